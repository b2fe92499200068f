/*
 * Drives the main menu headlessly and checks what its hub shows for a given profile and what taps
 * and keys lead to. A test writes to the fixture's profile, opens the scene, then reads the hub's
 * parts; after a further profile change it opens the scene again and takes the new hub. Input goes
 * through the host, which must then be stepped or run until slides and scene changes have ended.
 * The fixture records toasts and scene loads, and tests compare them as whole lists.
 */
using Data;
using Engine.Input;
using Menu;
using Pillfall.Tests.Data;
using Player;
using Serializable;
using Services;
using Singletons;
using UI;
using UI.Navigation;

namespace Pillfall.Tests.Menus;

public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the profile, host and recorded loads
    /// start fresh. Dispose drops the static text subscriptions.
    /// </summary>
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    MainMenuManager Open()
    {
        menu.Open(SceneLabel.MainMenu);
        return menu.Find<MainMenuManager>();
    }

    [Fact]
    public void A_first_profile_reads_tuto_and_hides_the_level_list()
    {
        var hub = Open();
        Assert.Equal("tuto", hub.Parts.Current.Value);
        Assert.False(hub.Parts.History.ActiveSelf);

        // With level 0 scored and level 1 unlocked and current, the label turns from tuto to the
        // level's number.
        menu.Record(0, 100);
        menu.Profile.MissionInfo[1].Unlock();
        menu.Profile.SetCurrentLevel(1);
        hub = Open();
        Assert.Equal("1", hub.Parts.Current.Value);
        Assert.True(hub.Parts.History.ActiveSelf);
    }

    [Fact]
    public void Replaying_the_tutorial_from_the_level_list_keeps_the_way_back_to_the_levels()
    {
        menu.Record(0, 100);
        menu.Record(1, 200);
        menu.Profile.MissionInfo[2].Unlock();
        menu.Profile.SetCurrentLevel(2);
        menu.Host.Tap(Open().Parts.History);
        menu.FinishTransition();
        Assert.Equal(["Level Selection"], menu.Loads);

        // Single fails unless exactly one box stands for level 0. The tap makes that level the
        // current mission, although level 2 is unlocked.
        menu.Host.Tap(menu.Find<LevelGridController>().Boxes.Single(b => b.LevelNum == 0).Node);
        menu.FinishTransition();
        Assert.Equal(0, menu.Profile.CurrentMissionNum);
        SceneNavigationManager.MainMenu(false);
        menu.FinishTransition();
        var hub = menu.Find<MainMenuManager>();
        Assert.Equal("tuto", hub.Parts.Current.Value);
        // The current level is 0, as in a first profile, yet the level list stays reachable: its
        // button follows the progress made, not the current level.
        Assert.True(hub.Parts.History.ActiveSelf);

        // A restart reads the profile back from its saved record.
        menu.Profile.LoadDataFrom(menu.Profile.ToSerializedData);
        Assert.True(Open().Parts.History.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(12500, "12,500")]
    [InlineData(1234567, "1,234,567")]
    public void Money_and_research_read_their_amount_under_a_plus_badge(int amount, string shown)
    {
        // Both currencies get the same amount, so one expected text serves the two items. An
        // amount of 0 still shows its badge.
        menu.Profile.Inventory.money = amount;
        menu.Profile.Inventory.research = amount;
        var hub = Open();
        foreach (var item in new[] { hub.Parts.Money, hub.Parts.Research })
        {
            Assert.Equal(shown, item.Text.Value);
            Assert.True(item.BadgeShown);
            Assert.Equal("+", item.BadgeText.Value);
        }
    }

    [Theory]
    [InlineData(Language.Eng, "Coins will buy boosters in the shop, soon!", "Research will unlock sidekicks, soon!")]
    [InlineData(Language.Fra, "Les pièces serviront à la boutique, bientôt !", "La recherche débloquera des sidekicks, bientôt !")]
    public void A_press_on_a_currency_or_its_plus_badge_says_what_it_is_for(Language language, string money, string research)
    {
        menu.Language = language;
        var hub = Open();
        menu.Host.Tap(hub.Parts.Money.Node);
        // This tap lands on the badge child instead of the item and must give the item's own
        // toast.
        menu.Host.Tap(hub.Parts.Research.Node.Children.Single(c => c.Name == "Badge"));
        Assert.Equal([money, research], menu.Toast.Shown);
    }

    [Fact]
    public void The_version_text_names_the_game_version_and_an_old_profile_is_brought_up_to_it()
    {
        menu.Profile.CurrentVersion = "0.1";
        var hub = Open();
        Assert.Equal(FullGameData.GameVersion, menu.Profile.CurrentVersion);
        Assert.Equal($"v {FullGameData.GameVersion}", hub.Parts.Version.Value);
    }

    [Fact]
    public void Badges_count_new_trophies_and_mark_unseen_screens_until_they_are_opened()
    {
        var progress = menu.Profile.Achievements;
        // Three trophies are unlocked and one of them is checked, so the badge counts 3 - 1 = 2.
        progress[AchievementLabel.Combo5].unlocked = true;
        progress[AchievementLabel.Combo8].unlocked = true;
        progress[AchievementLabel.Combo10].unlocked = true;
        progress[AchievementLabel.Combo10].Check();
        var hub = Open();
        Assert.Equal("2", hub.Parts.AchievementsButton.BadgeText.Value);
        Assert.True(hub.Parts.ProfileButton.BadgeShown);
        Assert.True(hub.Parts.DiscordButton.BadgeShown);

        hub.Parts.DiscordButton.Button.Press();
        Assert.False(hub.Parts.DiscordButton.BadgeShown);
        Assert.True(menu.Profile.Preferences.discordChecked);

        // Set by hand in place of a visit to the profile screen, which sets this flag when it
        // opens. The Discord flag was already set by the press above.
        menu.Profile.Preferences.profileChecked = true;
        hub = Open();
        Assert.False(hub.Parts.ProfileButton.BadgeShown);
        Assert.False(hub.Parts.DiscordButton.BadgeShown);
    }

    [Fact]
    public void Below_level_20_endless_is_faint_without_a_record_and_a_press_only_shows_the_lock_toast()
    {
        var hub = Open();
        Assert.Equal(MainMenuManager.LockedAlpha, hub.Parts.EndlessButton.BadgedImage.Alpha);
        Assert.False(hub.Parts.EndlessHighScore.ActiveSelf);
        // The button stays interactable while faint, since the press has to raise the toast that
        // explains the lock.
        Assert.True(hub.Parts.EndlessButton.Button.Interactable);

        menu.Host.Tap(hub.Parts.EndlessButton.Node);
        // Sixty steps of 1/60 s leave a full second in which an unwanted scene change would show
        // up in the loads.
        menu.Host.Step(60);
        Assert.Equal(["You have to unlock level 20 to play this mode !"], menu.Toast.Shown);
        Assert.Empty(menu.Loads);
    }

    [Fact]
    public void Escape_asks_once_whether_to_leave_the_game()
    {
        Open();
        menu.Host.PressKey(Key.Escape);
        menu.Host.PressKey(Key.Escape);
        var dialogs = menu.Root.GetComponentsInChildren<DialogController>();
        Assert.Single(dialogs);
        Assert.Equal("Exit the game ?", dialogs[0].DialogText.Value);
    }

    [Fact]
    public void The_language_key_switches_every_bound_text_and_its_flag()
    {
        var hub = Open();
        var play = menu.Node("Play Button").GetComponent<BadgedButton>()!;
        Assert.Equal("PLAY", play.Text.Value);
        // Taken before the switch to compare with afterwards; the scene is not reopened, so the
        // texts and the flag must change in place.
        var english = hub.Parts.LanguageSelection.Icon.Sprite;

        hub.Parts.LanguageSelection.Button.Press();
        Assert.Equal(Language.Fra, menu.Profile.Preferences.Language);
        Assert.Equal("JOUER", play.Text.Value);
        Assert.NotSame(english, hub.Parts.LanguageSelection.Icon.Sprite);
    }

    [Fact]
    public void The_team_is_shown_slot_by_slot_and_refreshed_when_a_new_one_is_confirmed()
    {
        menu.Profile.SetTeam([FullGameData.GetSidekick(SidekickEnum.Quill), FullGameData.RandomSidekickData]);
        var hub = Open();
        Assert.Equal(SidekickEnum.Quill, hub.Placeholders[0].GetSidekick().Serial);
        Assert.True(hub.Placeholders[1].GetSidekick().IsRandom);

        menu.Host.Tap(menu.Node("Team Card"));
        // The extra 0.05 s is three frames, a margin for the slide to end. Position zero is the
        // panel's place on screen.
        menu.Host.Run(MainMenuManager.ShowSeconds + 0.05f);
        Assert.True(hub.TeamMenu.Active);
        Assert.Equal(System.Numerics.Vector2.Zero, hub.Parts.SidekickCanvas.AnchoredPosition);
        // While the team panel is open, Escape closes it and must not raise the exit dialog as
        // well.
        menu.Host.PressKey(Key.Escape);
        Assert.Empty(menu.Root.GetComponentsInChildren<DialogController>());
        Assert.False(hub.TeamMenu.Active);

        hub.ShowSidekickMenu();
        // Emptying the slots first lets Orrin take the first one and leaves the second empty.
        // Confirming updates both the profile and the hub's own placeholders, without a reload.
        foreach (var slot in hub.TeamMenu.Team.Placeholders) slot.Clear(false);
        hub.TeamMenu.Team.AddToTeam(FullGameData.GetSidekick(SidekickEnum.Orrin), playSound: false);
        hub.TeamMenu.ConfirmButton.Press();
        Assert.Equal([SidekickEnum.Orrin], menu.Profile.SidekickTeam.Select(s => s.Serial));
        Assert.Equal(SidekickEnum.Orrin, hub.Placeholders[0].GetSidekick().Serial);
        Assert.True(hub.Placeholders[1].IsEmpty());
    }

    [Fact]
    public void The_settings_panel_slides_down_and_back_up_when_done()
    {
        var hub = Open();
        var panel = hub.Parts.ParametersCanvas;
        Assert.True(panel.AnchoredPosition.Y >= panel.Height);

        hub.ShowParameters();
        menu.Host.Run(MainMenuManager.ShowSeconds + 0.05f);
        Assert.Equal(System.Numerics.Vector2.Zero, panel.AnchoredPosition);

        hub.Settings!.Exit();
        menu.Host.Run(MainMenuManager.HideSeconds + 0.05f);
        // Compared to one decimal place, as the position is a float at the end of a slide.
        Assert.Equal(MainMenuManager.HideHeights * panel.Height, panel.AnchoredPosition.Y, 1);
    }
}

public sealed class EndlessUnlockedTests : IDisposable
{
    /// <summary>
    /// Range(0, 21) yields the numbers 0 to 20, so there is a level 20 to unlock.
    /// </summary>
    readonly MenuFixture menu = new(levels: Enumerable.Range(0, 21));

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(0, "", true)]
    [InlineData(12500, "12,500", false)]
    public void From_level_20_endless_is_bright_with_its_record_and_a_badge_until_one_is_set(int record, string shown, bool badge)
    {
        menu.Profile.MissionInfo[20].Unlock();
        // A high score of 0 counts as no record and keeps the badge; 12500 reads 12,500 and
        // removes it.
        menu.Profile.Statistics.endlessHighScore = record;
        menu.Open(SceneLabel.MainMenu);
        var hub = menu.Find<MainMenuManager>();

        Assert.Equal(1f, hub.Parts.EndlessButton.BadgedImage.Alpha);
        Assert.True(hub.Parts.EndlessHighScore.ActiveSelf);
        Assert.Equal(shown, hub.Parts.EndlessHighScoreText.Value);
        Assert.Equal(badge, hub.Parts.EndlessButton.BadgeShown);

        menu.Host.Tap(hub.Parts.EndlessButton.Node);
        menu.FinishTransition();
        Assert.Equal(["Endless Grid"], menu.Loads);
        Assert.Empty(menu.Toast.Shown);
    }
}
