/*
 * Configures CooldownGerm for the radioactivv kind, leaving the countdown, readiness and
 * activation event to that base class.
 */
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Repaints pill frags in colours foreign to the level.</summary>
public class RadioactivvGerm : CooldownGerm
{
    /// <summary>
    /// Six countdown steps take a full gauge from 7 to 1, which means ready; the seventh reaches 0,
    /// activates and refills.
    /// </summary>
    public const int CooldownTurns = 7;

    public RadioactivvGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    public RadioactivvGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Radioactivv;

    public override SoundLabel AttackSound => SoundLabel.Virus;
}
