/*
 * Maps an attack class to its strike's look and sound through three separate switches, so a new
 * class needs an arm in Stem, DefaultColor and Sound. The compiler doesn't flag a forgotten one,
 * because the discard arm turns it into an exception at run time.
 */
using Services;
using Utils;

namespace Level;

/// <summary>Per-class defaults of a strike: its hit-effect sprites, its colour and its sound.</summary>
public static class SidekickClassMethods
{
    public const string VisualsFolder = "Sprites/Visual FX/";

    /// <summary>The prefix of the class's hit-effect sprite names ("Sprites/Visual FX/slice_").</summary>
    public static string SpritePath(SidekickClass @class) => VisualsFolder + Stem(@class) + "_";

    public static Rgba DefaultColor(SidekickClass @class) => @class switch
    {
        SidekickClass.Brush => new Rgba(0.6f, 0.7f, 0.8f),
        SidekickClass.Magic => new Rgba(0.8f, 0.7f, 0.9f),
        SidekickClass.Melee => new Rgba(0.9f, 0.85f, 0.95f),
        SidekickClass.Firearm => new Rgba(1f, 0.95f, 0.25f),
        SidekickClass.Fire => new Rgba(0.9f, 1f, 0.55f),
        SidekickClass.Slice => new Rgba(0.9f, 0.9f, 1f),
        _ => throw OutOfRange(@class),
    };

    public static SoundLabel Sound(SidekickClass @class) => @class switch
    {
        SidekickClass.Brush => SoundLabel.Paint,
        SidekickClass.Magic => SoundLabel.Virus,
        SidekickClass.Melee => SoundLabel.Hit,
        SidekickClass.Firearm => SoundLabel.Shot,
        SidekickClass.Fire => SoundLabel.Fire,
        SidekickClass.Slice => SoundLabel.Slice,
        _ => throw OutOfRange(@class),
    };

    /// <summary>
    /// Classes can share a stem: Firearm and Fire both lead SpritePath to "Sprites/Visual
    /// FX/fire_", and only their colour and sound tell them apart here.
    /// </summary>
    static string Stem(SidekickClass @class) => @class switch
    {
        SidekickClass.Brush => "paint",
        SidekickClass.Magic or SidekickClass.Melee => "core",
        SidekickClass.Firearm or SidekickClass.Fire => "fire",
        SidekickClass.Slice => "slice",
        _ => throw OutOfRange(@class),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so each switch can use it in a throw
    /// expression.
    /// </summary>
    static ArgumentOutOfRangeException OutOfRange(SidekickClass @class) => new(nameof(@class), @class, "Not an attack class.");
}
