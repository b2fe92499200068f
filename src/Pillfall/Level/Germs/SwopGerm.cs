/*
 * Configures CooldownGerm for the swop kind, which inherits its countdown and its one point of
 * health.
 */
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Jumps to a free tile next to it.</summary>
public class SwopGerm : CooldownGerm
{
    public const int CooldownTurns = 5;

    /// <summary>
    /// The colour is picked from colorSet on the way to the base constructor, so an empty set
    /// throws ArgumentException.
    /// </summary>
    public SwopGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    public SwopGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Swop;

    public override SoundLabel AttackSound => SoundLabel.Swop;
}
