using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;

namespace Pillfall.Tests.Soak;

/// <summary>Faults the soak found, reduced to their smallest form.</summary>
public class OverlappingAttackTests
{
    // A sidekick fired while another's attack plays, or a germ whose countdown ran out while a sidekick
    // fired during the landing's matches, begins a sequence during a running attack: it must wait its
    // turn, and bullet time must last until the last attack ends.
    [Fact]
    public void An_attack_begun_while_another_plays_waits_its_turn()
    {
        using var h = new PlayHarness();
        var (first, second) = (new ManualAttacker(), new ManualAttacker());
        h.driver.BeginAttackSequence(first);
        h.driver.BeginAttackSequence(second);
        Assert.Empty(second.starts);

        first.Finish();
        h.Run(GridManager.AttackGap + 0.1f);
        Assert.Single(second.starts);
        Assert.True(h.driver.InBulletTime);
        Assert.True(h.FocusedPill.Locked);

        second.Finish();
        Assert.False(h.driver.InBulletTime);
        Assert.False(h.FocusedPill.Locked);
    }
}
