/*
 * Configures CooldownGerm for the spike kind and also serves as the concrete germ behind
 * CooldownGerm.Sample.
 */
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Strikes a pill frag around it.</summary>
public class SpikeGerm : CooldownGerm
{
    public const int CooldownTurns = 5;

    public SpikeGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    /// <summary>
    /// The shared sample is built here with a fixed colour, so this path must not depend on a
    /// level's colour set.
    /// </summary>
    public SpikeGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Spike;

    public override SoundLabel AttackSound => SoundLabel.Slice;
}
