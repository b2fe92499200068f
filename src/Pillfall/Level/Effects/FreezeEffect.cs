using Level.Germs;

namespace Level.Effects;

/// <summary>Stops a cooldown germ's countdown for good.</summary>
public class FreezeEffect : Effect
{
    // Made on first use, once for every game (it is only a key).
    private static readonly Lazy<FreezeEffect> sample = new(() => new FreezeEffect(CooldownGerm.Sample));

    public FreezeEffect(CooldownGerm germ)
    {
        germ.BlockTicking();
    }

    /// <summary>The key to test, find or remove a freeze.</summary>
    public static FreezeEffect Sample => sample.Value;
}
