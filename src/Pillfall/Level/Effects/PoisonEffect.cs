using Utils;
namespace Level.Effects;

/// <summary>Drains an active sidekick's mana or delays a passive sidekick, a number of times.</summary>
public class PoisonEffect : LimitedEffect
{
    // Made on first use, once for every game (it is only a key).
    private static readonly Lazy<PoisonEffect> sample = new(() => new PoisonEffect(new UnboundSidekick(), (0, 0), 1, 1));

    internal PoisonEffect(ISidekickEffectHolder sidekick, (int manaLoss, int cooldownGain) intensity, int frequency, int occurrences)
        : base(() => Afflict(sidekick, intensity), frequency, occurrences)
    {
    }

    /// <summary>The key to test, find or remove a poison.</summary>
    public static PoisonEffect Sample => sample.Value;

    private static void Afflict(ISidekickEffectHolder sidekick, (int manaLoss, int cooldownGain) intensity)
    {
        if (sidekick.IsPassive)
            sidekick.ChargeGauge.Increase(intensity.cooldownGain);
        else
            sidekick.ChargeGauge.Decrease(intensity.manaLoss);
    }
}
