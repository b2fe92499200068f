/*
 * Checks the container that holds effects for germs and sidekicks. It keeps one effect per class,
 * so lookups and removals work with any instance of the class, such as a shared Sample. The tests
 * cover stacking, removal, absent kinds, and ticking while effects leave the list, which is where
 * an index or a loop is easily upset.
 */
using Level.Effects;
using Level.Germs;
using Level;
using Pillfall.Tests.Germs;

namespace Pillfall.Tests.Effects;

public class EffectHandlerTests
{
    [Fact]
    public void ASecondEffectOfAKindIsAbsorbedByTheFirst()
    {
        var holder = new EffectHandler();
        var first = new FogEffect();
        var second = new FogEffect();
        var stacked = 0;
        first.onStack.Add(() => stacked++);
        var freeze = new FreezeEffect(new SpikeGerm(new Coordinates(0, 0), TestColors.Red));

        holder.AddEffect(first);
        holder.AddEffect(freeze);
        holder.AddEffect(second);

        Assert.Equal<Effect>([first, freeze], holder.Effects);
        // Effects are equal by class, so the list comparison above would also pass with the second
        // fog in place; only a reference check proves that the first one stayed.
        Assert.Same(first, holder.Effects[0]);
        Assert.Equal(1, stacked);
    }

    /// <summary>
    /// The sample only selects the kind: the held fog's own onComplete runs. The second removal
    /// finds nothing, so the completion list keeps a single entry.
    /// </summary>
    [Fact]
    public void RemovingByASampleEndsTheHeldEffectWithItsOwnCompletion()
    {
        var holder = new EffectHandler();
        var fog = new FogEffect();
        var completed = new List<Effect>();
        fog.onComplete.Add(completed.Add);
        holder.AddEffect(fog);

        holder.RemoveEffect(FogEffect.Sample);
        holder.RemoveEffect(FogEffect.Sample);

        Assert.Empty(holder.Effects);
        Assert.Equal([fog], completed);
        Assert.Same(fog, completed[0]);
    }

    [Fact]
    public void LookingUpAnAbsentKindDoesNothing()
    {
        var holder = new EffectHandler();
        holder.AddEffect(new FogEffect());
        var found = false;

        holder.FindEffect(FreezeEffect.Sample, _ => found = true);
        holder.RemoveEffect(FreezeEffect.Sample);

        Assert.False(found);
        Assert.False(holder.HasEffect(FreezeEffect.Sample));
        Assert.Single(holder.Effects);
    }

    /// <summary>
    /// The counted effect has one occurrence and the spell one turn, so both act and finish on this
    /// tick, while the fog has no end of its own and stays. The expected order is the reverse of
    /// the order of addition.
    /// </summary>
    [Fact]
    public void EffectsEndingOnTheSameTickAreEachTickedOnceAndAllEnd()
    {
        var holder = new EffectHandler();
        var actions = 0;
        var ended = new List<Effect>();
        Effect[] effects = [new CountedEffect(() => actions++, 1, 1), new SpellEffect(() => actions++, 1), new FogEffect()];
        foreach (var effect in effects)
        {
            effect.onComplete.Add(ended.Add);
            holder.AddEffect(effect);
        }

        holder.TickEffects();

        Assert.Equal(2, actions);
        Assert.Equal([effects[1], effects[0]], ended);
        Assert.Equal<Effect>([effects[2]], holder.Effects);
    }

    [Fact]
    public void AnEffectLiftedWhileTheOthersTickMakesNoneTickTwice()
    {
        // The burn's hit lifts the fog laid before it, as a spoof germ's fog lifts when its germ is hit.
        var germ = new BlockGerm(new BasicGerm(new Coordinates(2, 2), TestColors.Red), 4);
        var fog = new FogEffect();
        germ.AddEffect(fog);
        germ.OnHit.Add(_ => germ.RemoveEffect(fog));
        germ.AddEffect(new BurnEffect(germ, 1, 1));

        germ.TickEffects();

        // The fog sits at index 0 and the burn at 1. Removing the fog during the burn's tick
        // shifts the burn to 0, where a walk down the indexes would meet it again and leave health
        // at 2.
        Assert.Equal(3, germ.health.Value);
        Assert.False(germ.HasEffect(FogEffect.Sample));
    }
}
