/*
 * Follows the dialogs that scene navigation opens before it resets the profile or quits, and the
 * links it opens outside the game. The constructor starts a booted game in a test scene with the
 * profile at level 2, so a reset shows as a drop to 0. Tests press buttons directly and use
 * OnlyDialog to let one dialog leave and the next arrive. Loads, toasts, opened links and copied
 * text are read back from the fixture's recorders.
 */
using Pillfall.Tests.Data;
using Services;
using UI;
using UI.Navigation;

namespace Pillfall.Tests.Shell;

public sealed class NavigationDialogTests : IDisposable
{
    readonly BootFixture game = new();

    public NavigationDialogTests()
    {
        game.StartInTestScene();
        game.Profile.ResetData();
        game.Language = Singletons.Language.Eng;
        // Set after ResetData, which would put the level back to 0; a non-zero level is what lets
        // the tests tell a kept profile from a reset one.
        game.Profile.SetCurrentLevel(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Steps 12 frames first so that a dialog closed by the last press is gone and its successor is
    /// open; without them Assert.Single could meet two dialogs or none.
    /// </summary>
    DialogController OnlyDialog()
    {
        game.Host.Step(12);
        return Assert.Single(game.OpenDialogs());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Cancelling_any_reset_dialog_ends_the_chain_and_keeps_the_profile(int confirmsBeforeCancel)
    {
        new SceneNavigationManager().ResetData();
        // With 2 confirms the cancel falls on the third and last dialog, the one whose confirm
        // would reset the profile.
        for (var i = 0; i < confirmsBeforeCancel; i++) OnlyDialog().ConfirmButton.Button.Press();
        OnlyDialog().CancelButton.Button.Press();
        game.Host.Step(12);

        Assert.Empty(game.OpenDialogs());
        Assert.Equal(2, game.Profile.CurrentMissionNum);
        Assert.Empty(game.Loads);
    }

    [Fact]
    public void The_third_confirm_resets_the_profile_and_goes_to_the_main_menu()
    {
        var shown = new List<(string Message, string Confirm, string Cancel)>();
        new SceneNavigationManager().ResetData();
        for (var i = 0; i < 3; i++)
        {
            var dialog = OnlyDialog();
            shown.Add((dialog.DialogText.Value, dialog.ConfirmButton.Text.Value, dialog.CancelButton.Text.Value));
            // Checked before the press, at the second and third dialogs too for i up to 1, so
            // neither of the first two confirms may touch the profile.
            if (i < 2) Assert.Equal(2, game.Profile.CurrentMissionNum);
            dialog.ConfirmButton.Button.Press();
        }
        // The last confirm also starts a scene change, and the load is recorded only as the
        // transition plays out.
        game.FinishTransition();

        Assert.Equal(
        [
            ("Warning ! This action will reset all your progression in the game", "I'm aware\nof it.", "Not yet"),
            ("You sure ?", "Sure", "All considered"),
            ("I mean are you really sure ?", "I swear to God\nif you don't-", "You know what ?\nforget it"),
        ], shown);
        Assert.Equal(0, game.Profile.CurrentMissionNum);
        Assert.Equal(["Main Menu"], game.Loads);
    }

    [Fact]
    public void Destructive_confirms_wear_the_error_colour_and_the_others_keep_their_own()
    {
        new SceneNavigationManager().ResetData();
        var own = OnlyDialog().ConfirmButton.BadgedImage.Color;
        OnlyDialog().ConfirmButton.Button.Press();
        // The second dialog is compared with the first, whose colour serves as the plain one; only
        // the third, which really resets, must use ErrorColor.
        Assert.Equal(own, OnlyDialog().ConfirmButton.BadgedImage.Color);
        OnlyDialog().ConfirmButton.Button.Press();
        Assert.Equal(SceneNavigationManager.ErrorColor, OnlyDialog().ConfirmButton.BadgedImage.Color);
    }

    [Fact]
    public void The_exit_dialog_quits_only_on_confirm()
    {
        SceneNavigationManager.ExitGame();
        var dialog = OnlyDialog();
        Assert.Equal(("Exit the game ?", "cya !", "cancel"), (dialog.DialogText.Value, dialog.ConfirmButton.Text.Value, dialog.CancelButton.Text.Value));
        dialog.CancelButton.Button.Press();
        Assert.False(game.Loop.ExitRequested);

        // The cancelled dialog is still closing here; OnlyDialog's steps let it go before the new
        // one is confirmed.
        SceneNavigationManager.ExitGame();
        OnlyDialog().ConfirmButton.Button.Press();
        Assert.True(game.Loop.ExitRequested);
    }

    [Fact]
    public void Links_the_game_does_not_have_yet_say_they_are_coming_and_open_nothing()
    {
        var navigation = new SceneNavigationManager();
        navigation.GoToDiscord();
        navigation.GoToWebsite();
        game.Language = Singletons.Language.Fra;
        navigation.GoToWebsite();

        // The visit is recorded in the preferences even though there was no address to open.
        Assert.True(game.Profile.Preferences.discordChecked);
        Assert.Empty(game.Links.Opened);
        // The language changes between the two website calls, so the last toast must be translated
        // when it is shown, not when the navigation object is made.
        Assert.Equal(["Our community chat opens soon!", "Our website is coming soon!", "Notre site arrive bientôt !"], game.Toast.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_opens_in_the_browser_or_is_copied_and_shown_when_none_opens(bool browser)
    {
        var resources = Directory.CreateTempSubdirectory("pillfall-links-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(resources, "Data"));
            File.WriteAllText(Path.Combine(resources, "Data", "Links.json"), """{ "community": "https://chat.example.org/invite", "website": "" }""");
            // The current store is static, so it is swapped only for the one call and put back in
            // a finally; a later test would otherwise read from a folder that has been deleted.
            var shipped = Engine.Resources.ResourceStore.Current;
            Engine.Resources.ResourceStore.Current = new Engine.Resources.ResourceStore(resources);
            game.Links.HasBrowser = browser;
            try { new SceneNavigationManager().GoToDiscord(); }
            finally { Engine.Resources.ResourceStore.Current = shipped; }
        }
        finally { Directory.Delete(resources, recursive: true); }

        // The attempt is recorded in both cases: HasBrowser decides only whether it succeeds, and
        // so whether the copy and the toast follow.
        Assert.Equal(["https://chat.example.org/invite"], game.Links.Opened.Select(u => u.AbsoluteUri));
        var clipboard = (Engine.Platform.NullClipboard)game.Loop.Services.Clipboard;
        if (browser)
        {
            Assert.Empty(clipboard.Copied);
            Assert.Empty(game.Toast.Shown);
        }
        else
        {
            Assert.Equal(["https://chat.example.org/invite"], clipboard.Copied);
            // The toast drops the scheme from the address for reading, while the clipboard keeps
            // it whole so that it can be pasted.
            Assert.Equal(["No browser opened. Copied: chat.example.org/invite"], game.Toast.Shown);
        }
    }
}
