using Level.Effects;
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Steals mana from the sidekicks; every ten units stolen make it one life stronger.</summary>
public class VampGerm : CooldownGerm
{
    public const int CooldownTurns = 6;
    public const int ManaPerLife = 10;

    /// <summary>Units stolen toward the next life.</summary>
    public readonly Gauge stolenMana = new(0, ManaPerLife);

    public VampGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
        stolenMana.OnMaxReached.Add(GrowStronger);
    }

    public VampGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
        stolenMana.OnMaxReached.Add(GrowStronger);
    }

    public override GermType Type => GermType.Vamp;

    public override SoundLabel AttackSound => SoundLabel.Virus;

    public override void StealMana(ISidekickEffectHolder sidekick)
    {
        base.StealMana(sidekick);
        stolenMana.Increase();
    }

    // A full-health vamp gains a life it can lose; a hurt one heals one.
    private void GrowStronger()
    {
        if (health.IsFull)
            health.UpdateMax(health.Max + 1);
        health.Increase();
        stolenMana.Drain();
    }
}
