/*
 * Plays one aimed sidekick attack through the whole level interface and checks that competing
 * presses and the targeting countdown settle each offer once. A level with one sidekick is charged
 * and activated, targets are pressed in a burst, then the clock runs until bullet time ends and
 * the activation count and statistics are read.
 */
using Data;
using Engine.Hosting;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Serializable;

namespace Pillfall.Tests.Hud;

public sealed class AimedAttackTests : IDisposable
{
    readonly HudLevel level = new(profile: p =>
    {
        // The profile callback runs before the services start and the scene loads, so the level
        // finds this team when it is built.
        GameServices.Current.Replace(new LevelSidekicks(LevelTeam.Make));
        p.SetTeam([FullGameData.GetSidekick(SidekickEnum.Orrin)]);
    });

    public void Dispose() => level.Dispose();

    [Fact]
    public void Presses_racing_each_other_and_the_countdown_play_the_attack_once()
    {
        level.PassCountdown();
        var orrin = (ActiveSidekick)level.Driver.sidekicks.Single();
        orrin.Mana.Fill();
        orrin.TryActivating();
        level.Run(0.1f);

        // Copied to a list because the live one is empty by the end, while these targets are still
        // checked after the presses.
        var targets = level.Hud.Targeting.Targets.ToList();
        Assert.NotEmpty(targets);
        Assert.True(level.Hud.Targeting.CountingDown);
        targets[0].Press();
        targets[0].Press();
        targets[^1].Press();
        level.Run(0.1f);
        Assert.All(targets, t => Assert.False(t.Offered));

        // Whatever follows is answered by the countdown, once per offer.
        level.Host.StepUntil(() => !level.Driver.InBulletTime, 60 * 30);
        level.Run(6f);

        Assert.False(level.Driver.InBulletTime);
        Assert.Single(level.Driver.DataTracker.Activations);
        Assert.Equal(1, level.Profile.Statistics.totalSdkAttacks);
        Assert.Empty(level.Hud.Targeting.Targets);
    }
}
