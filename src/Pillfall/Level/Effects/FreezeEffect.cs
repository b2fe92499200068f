using Level.Germs;

namespace Level.Effects;

/// <summary>Stops a cooldown germ's countdown for good.</summary>
public class FreezeEffect : Effect
{
    private static FreezeEffect? sample;

    public FreezeEffect(CooldownGerm germ)
    {
        germ.BlockTicking();
    }

    /// <summary>The key to test, find or remove a freeze.</summary>
    public static FreezeEffect Sample => sample ??= new FreezeEffect(CooldownGerm.Sample);
}
