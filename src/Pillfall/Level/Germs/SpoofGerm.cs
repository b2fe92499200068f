/*
 * Configures CooldownGerm for the spoof kind, whose attack is signalled by the inherited
 * onGermActivation event.
 */
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Hides another germ in fog.</summary>
public class SpoofGerm : CooldownGerm
{
    /// <summary>
    /// From a full 10, the ninth step makes the germ ready and the tenth activates it; steps
    /// blocked by a stun don't count.
    /// </summary>
    public const int CooldownTurns = 10;

    public SpoofGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    public SpoofGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Spoof;

    public override SoundLabel AttackSound => SoundLabel.Spoof;
}
