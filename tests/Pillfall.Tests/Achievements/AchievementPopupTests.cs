/*
 * Drives the achievement observer inside a running fake game and checks what the player sees and
 * hears. Events go in through the observer or the level's tracker, and the results are read from
 * the observer's current panel, its queue, the scene tree and the audio log. Time passes only when
 * a test runs or steps the host, so the durations given there decide which panel is up. The
 * constructor starts the game and registers the achievements before it asks for the observer.
 */
using Engine;
using Engine.Resources;
using Game;
using Level.Attacks;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using Player;
using Player.Achievements;
using Singletons;
using UI;

namespace Pillfall.Tests.Achievements;

public sealed class AchievementPopupTests : IDisposable
{
    readonly ShellFixture game;
    readonly FakeAchievementLevel level = new();
    readonly AchievementObserver observer;

    public AchievementPopupTests()
    {
        (game, var store) = AchievementGame.Start();
        AchievementSetup.Register(game.Host.Loop, store);
        PlayerDataContainer.PlayerData.ResetData();
        game.Language = Language.Eng;
        observer = AchievementObserver.InstanceOf(level);
    }

    public void Dispose()
    {
        game.Dispose();
    }

    /// <summary>
    /// Searches the whole scene tree rather than the observer, so a finished panel left behind in
    /// the tree would be counted too.
    /// </summary>
    AchievementController[] Panels => [.. game.Root.SelfAndDescendants().Select(n => n.GetComponent<AchievementController>()).OfType<AchievementController>()];

    AchievementLabel? OnScreen => observer.Current.IsPresent() ? observer.Current.Get().Shown : null;

    string LastSound => game.Audio.Log[^1].Clip.Name;

    [Fact]
    public void The_record_holds_every_achievement_once_and_the_profile_follows_its_order()
    {
        // Sorting both sides leaves order out of this check, while a missing or doubled label
        // still fails it. The next check keeps the record's order.
        Assert.Equal(Enum.GetValues<AchievementLabel>().Order(), AchievementRecord.List.Select(a => a.Label).Order());
        Assert.Equal(AchievementRecord.List.Select(a => a.Label), PlayerDataContainer.PlayerData.Achievements.Keys);
        Assert.All(AchievementRecord.List, a => Assert.False(a.TitleText.IsEmpty || a.DescText.IsEmpty || a.Goal < 1));
    }

    [Fact]
    public void An_unlock_during_a_pop_up_waits_until_the_panel_is_gone()
    {
        observer.OnComboUpdated(5);
        Assert.Equal(AchievementLabel.Combo5, OnScreen);
        Assert.Equal("achievement", LastSound);
        Assert.True(PlayerDataContainer.PlayerData.Achievements[AchievementLabel.Combo5].Pending);

        // Both combos arrive one second into the first pop-up. Combo 8 waits in the queue, while
        // the repeated combo 5 adds nothing.
        game.Host.Run(1f);
        observer.OnComboUpdated(8);
        observer.OnComboUpdated(5);
        Assert.Equal([AchievementLabel.Combo8], observer.Queue);
        Assert.Single(Panels);

        // The first panel is still up at 3.4 seconds and has given way to the second by 4.2
        // seconds, with one panel in the tree at a time.
        game.Host.Run(2.4f);
        Assert.Equal(AchievementLabel.Combo5, OnScreen);
        game.Host.Run(0.8f);
        Assert.Equal(AchievementLabel.Combo8, OnScreen);
        Assert.Single(Panels);
        Assert.Empty(observer.Queue);

        game.Host.Run(4f);
        Assert.Null(OnScreen);
        Assert.Empty(Panels);
    }

    [Fact]
    public void A_secret_achievement_plays_its_own_sound_and_the_queue_survives_a_scene_change()
    {
        // One kill and one remaining germ are both needed for the loss to count. Combo 5 takes the
        // screen first, so the secret unlock has to queue.
        level.GermCount = 1;
        level.Tracker.OnGermKilled(null!, 1);
        observer.OnComboUpdated(5);
        observer.OnGameOver();
        Assert.Equal([AchievementLabel.Kills99], observer.Queue);

        // The waiting unlock appears two steps after the scene change, without the first pop-up
        // running its full time.
        game.Host.LoadScene("Other");
        game.Host.Step(2);
        Assert.Equal(AchievementLabel.Kills99, OnScreen);
        Assert.Equal("achievementsecret", LastSound);
        Assert.Single(Panels);
    }

    [Fact]
    public void The_pop_up_shows_the_unlocked_title_and_description_in_the_current_language()
    {
        // The language is set before the unlock, because the panel's texts are compared as filled
        // at that moment. The title is shown in capitals, the description as written.
        game.Language = Language.Fra;
        observer.OnComboUpdated(10);
        var panel = observer.Current.Get();
        var achievement = AchievementObserver.Record[AchievementLabel.Combo10];
        Assert.Equal(achievement.TitleText[Language.Fra].ToUpperInvariant(), panel.Parts.Title.Value);
        Assert.Equal(achievement.DescText[Language.Fra], panel.Parts.Description.Value);
        Assert.False(panel.Parts.Count.Node.ActiveSelf);
    }
}
