using SkiaSharp;

namespace Pillfall.Content.Sidekicks;

public enum HeadShape { Round, Oval, Square, Pear, Wide }
public enum EarKind { None, Cat, Bunny, Bear, Elf, Horns, Fins, Antennae }
public enum HairKind { Bald, Spiky, Bob, Mohawk, Bun, Curly, Swept, Long, Tuft }
public enum EyeKind { Round, Dot, Sleepy, Big, Visor }
public enum Accessory { None, Glasses, TopHat, Cap, Headband, Eyepatch, Bow, Crown, Beard, Goggles, Freckles, Mustache, Flower, Monocle, Scar }

/// <summary>How one sidekick looks and sounds: colour, head, ears, hair, eyes, one accessory, and its voice.</summary>
public sealed record SidekickLook(
    string Name, SKColor Color, HeadShape Head, EarKind Ears, HairKind Hair, EyeKind Eyes, Accessory Accessory,
    float VoicePitch, float VoiceSize, string Cheer, string Shout)
{
    /// <summary>The hair is a deep shade of the sidekick's own colour, so each character stays one family of colour.</summary>
    public SKColor HairColor => Shade(Color, 0.45f);

    public SKColor SkinShadow => Shade(Color, 0.75f);

    public SKColor SkinLight => Lighten(Color, 0.35f);

    public static SKColor Shade(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    public static SKColor Lighten(SKColor c, float f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);
}
