using Level.Germs;

namespace Level.Effects;

/// <summary>Stops a cooldown germ's countdown for a number of turns.</summary>
public class StunEffect : TimedEffect
{
    public StunEffect(CooldownGerm germ, int turns) : base(null, _ => Release(germ), turns, 0)
    {
        germ.BlockTicking();
    }

    /// <summary>A second stun refreshes the turns left, never beyond the first stun's own turns.</summary>
    public override void Stack(Effect effect) => LimitedStack(effect);

    // A germ frozen while stunned stays frozen: only an unfrozen germ counts again.
    private static void Release(CooldownGerm germ)
    {
        if (!germ.HasEffect(FreezeEffect.Sample))
            germ.ResumeTicking();
    }
}
