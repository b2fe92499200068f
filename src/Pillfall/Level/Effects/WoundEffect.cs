using Level.Germs;

namespace Level.Effects;

/// <summary>Each activation of the wounded cooldown germ hurts it by 1.</summary>
public class WoundEffect : Effect
{
    public WoundEffect(CooldownGerm germ)
    {
        germ.onGermActivation.Add(() => HurtIfHeld(germ));
    }

    // Only the wound the germ carries acts: a second wound stacked into it adds no second hit.
    private void HurtIfHeld(CooldownGerm germ)
    {
        germ.FindEffect(this, held =>
        {
            if (ReferenceEquals(held, this))
                germ.TakeHit(1);
        });
    }
}
