/*
 * Configures CooldownGerm for the kamo kind; the inherited SubFolder comes from the class name,
 * giving "kamo/", so renaming the class moves its sprite path.
 */
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Changes its own colour.</summary>
public class KamoGerm : CooldownGerm
{
    public const int CooldownTurns = 5;

    /// <summary>
    /// The placement's health is not used: the base constructor sets it to 1.
    /// </summary>
    public KamoGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    public KamoGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Kamo;

    public override SoundLabel AttackSound => SoundLabel.Virus;
}
