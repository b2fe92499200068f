/*
 * Follows the start-up from the boot scene, through the language panel of a first launch, to the
 * main menu and its update log. BootFixture keeps one profile across launches while making a new
 * host for each, so a test can launch repeatedly and see what the profile remembers. The fixture
 * has already launched once when a test begins, so a test may call game.Boot directly, while the
 * Launch helper starts a new run first.
 */
using Data;
using Game;
using Engine.Hosting;
using Pillfall.Tests.Data;
using Player;
using Services;
using Shell;
using Singletons;
using UI;

namespace Pillfall.Tests.Shell;

public sealed class BootTests : IDisposable
{
    readonly BootFixture game = new();

    public void Dispose() => game.Dispose();

    const string MainMenu = "Main Menu";

    bool LanguagePanelShown => game.Find(BootScene.LanguagePickName) is not null;
    bool UpdateLogShown => game.Find(UpdateLogManager.TemplateName) is not null;

    /// <summary>Boots, answers the language panel when it shows, and runs until the main menu is revealed.</summary>
    (bool Panel, bool Log) Launch(Language pick = Language.Eng)
    {
        game.Launch();
        game.Boot();
        // Noted before the tap, as the panel belongs to the boot scene, which the transition
        // leaves. The update log is looked for once the menu is active.
        var panel = LanguagePanelShown;
        if (panel) game.Host.Tap(game.Find(pick == Language.Eng ? BootScene.EngButtonName : BootScene.FraButtonName)!);
        game.FinishTransition();
        Assert.Equal(MainMenu, game.Loop.Scenes.ActiveScene);
        return (panel, UpdateLogShown);
    }

    [Fact]
    public void A_first_launch_asks_the_language_then_opens_the_menu_with_the_update_log_and_the_next_launches_go_straight_to_the_menu()
    {
        game.Boot();
        Assert.True(LanguagePanelShown);
        // Forty steps of 0.05 seconds are two seconds in which the boot must keep waiting for an
        // answer.
        game.Host.Step(40);
        Assert.DoesNotContain(MainMenu, game.Loads);

        game.Host.Tap(game.Find(BootScene.FraButtonName)!);
        game.FinishTransition();
        Assert.Equal(Language.Fra, game.Profile.Preferences.language);
        Assert.Equal(MainMenu, game.Loop.Scenes.ActiveScene);
        Assert.True(UpdateLogShown);
        Assert.Equal(1, game.Profile.LoginCount);
        Assert.Equal(FullGameData.GameVersion, game.Profile.CurrentVersion);

        Assert.Equal((false, false), Launch());
        Assert.Equal((false, false), Launch());
        // One login from the first launch and one from each of the two later ones.
        Assert.Equal(3, game.Profile.LoginCount);
    }

    [Fact]
    public void After_the_version_changes_the_next_launch_shows_the_update_log_once()
    {
        // The first launch uses up the language panel and the first update log, so what shows
        // later is due to the changed version alone.
        Launch();
        Launch();
        game.Profile.CurrentVersion = "0.9.0";

        Assert.Equal((false, true), Launch());
        Assert.Equal((false, false), Launch());
    }

    [Fact]
    public void Two_presses_on_the_language_panel_count_one_launch_and_make_one_transition()
    {
        game.Boot();
        game.Host.Tap(game.Find(BootScene.EngButtonName)!);
        // This tap comes before the transition is finished and must change nothing: the language
        // stays English and one login is counted.
        game.Host.Tap(game.Find(BootScene.FraButtonName)!);
        game.FinishTransition();

        Assert.Equal(Language.Eng, game.Profile.Preferences.language);
        Assert.Equal(1, game.Profile.LoginCount);
        // The boot scene's own load is recorded too, so it is filtered out.
        Assert.Equal([MainMenu], game.Loads.Where(s => s != BootScene.Name));
        Assert.Single(game.Root.GetComponentsInChildren<UpdateLogManager>());
    }

    [Fact]
    public void The_language_chosen_on_a_first_launch_is_saved_at_once()
    {
        var store = new InMemoryPlayerDataStore();
        // The profile in use is dropped and the store replaced before the boot, so that the choice
        // is saved where the test can look.
        PlayerDataContainer.Forget();
        GameServices.Current.Replace<IPlayerDataStore>(store);
        game.Boot();
        game.Host.Tap(game.Find(BootScene.FraButtonName)!);

        // Checked without waiting for the transition, so the save cannot depend on reaching the
        // menu.
        Assert.Equal(Language.Fra, store.Saved!.Preferences!.language);
        // The launch is counted in what was saved: the next one does not ask again.
        Assert.Equal(PlayerDataContainer.PlayerData.LoginCount, store.Saved.LoginCount);
        Assert.False(PlayerDataContainer.PlayerData.FirstEverLogin);
    }

    [Fact]
    public void A_player_who_leaves_at_the_language_panel_is_asked_again_next_time()
    {
        game.Boot();
        game.Host.Step(10);
        // Quitting before an answer must leave the launch uncounted, so the next one is again a
        // first launch and brings the count to 1.
        game.Loop.Quit();

        Assert.Equal((true, true), Launch(Language.Eng));
        Assert.Equal(1, game.Profile.LoginCount);
    }

    [Fact]
    public void The_boot_asks_for_sixty_frames_per_second()
    {
        // Starts from a different rate, so the assertion shows that the boot sets it.
        game.Host.Loop.TargetFrameRate = 30;
        game.Boot();
        Assert.Equal(ApplicationBoot.FrameRate, game.Host.Loop.TargetFrameRate);
    }
}
