using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Attacks;

[Collection(GameStateCollection.Name)]
public sealed class GermTurnTests
{
    [Fact]
    public void A_germ_whose_countdown_runs_out_attacks_in_bullet_time_and_the_next_pill_spawns_after_it()
    {
        SpikeGerm? spike = null;
        using var f = new AttackFixture(colors =>
        {
            var g = new Grid(6, 8);
            spike = new SpikeGerm(new Coordinates(0, 0), colors[0]);
            g.Put(spike);
            g.Put(new PillFrag(new Coordinates(1, 0), colors[1]));
            return g;
        }, lockPill: false);
        // Shown with a full countdown: one turn left from here.
        spike!.Cooldown.SetValue(1);
        var during = new List<string>();
        var previous = GermAttacker.GermAttackNotice;
        GermAttacker.GermAttackNotice = (type, attack) =>
            during.Add($"{type} attack ends: bullet time {f.Driver.InBulletTime}, {f.play.Grid.PillCount} pills, {attack.DestroyedCount} destroyed");
        try
        {
            var pill = f.play.FocusedPill;
            pill.Drop();
            Assert.True(f.play.StepUntilLanded(pill));
        }
        finally
        {
            GermAttacker.GermAttackNotice = previous;
        }

        Assert.Equal(["Spike attack ends: bullet time True, 0 pills, 1 destroyed"], during);
        Assert.True(f.Board[new Coordinates(1, 0)].IsEmpty());
        Assert.Equal(SpikeGerm.CooldownTurns, spike.Cooldown.Value);
        var order = f.hud.calls.Where(c => c is "focus" or "sound Slice" or "spawned").ToList();
        Assert.Equal(["focus", "sound Slice", "spawned"], order);
        Assert.False(f.Driver.InBulletTime);
        Assert.Equal(1, f.play.Grid.PillCount);
        Assert.False(f.play.FocusedPill.Locked);
    }
}
