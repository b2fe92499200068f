/*
 * Gives the healer its type, attack sound and countdown length, while the inherited CooldownGerm
 * counts the turns and raises the activation event.
 */
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Heals block germs and turns basic germs into blocks.</summary>
public class HealerGerm : CooldownGerm
{
    /// <summary>
    /// After a refill to 6, the fifth countdown step makes the germ ready and the sixth activates
    /// it.
    /// </summary>
    public const int CooldownTurns = 6;

    public HealerGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    public HealerGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Healer;

    public override SoundLabel AttackSound => SoundLabel.Virus;
}
