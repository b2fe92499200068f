/*
 * Checks the achievements scene: the list of trophies, what a locked one hides, the welcome dialog
 * and the way home. Each test changes the profile first and then calls Open, which sets the
 * welcome flag, loads the scene and returns its list manager. Panels are then looked up by label
 * and compared with the achievement records. A change to the profile is checked by opening the
 * scene again and fetching the panels anew.
 */
using Menu;
using Pillfall.Tests.Data;
using Player;
using Services;
using UI;

namespace Pillfall.Tests.Menus;

public sealed class TrophyGalleryTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test and each theory row, so
    /// each gets its own profile and menu, released by Dispose.
    /// </summary>
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    AchievementListManager Open(bool introSeen = true)
    {
        // Has to be written before the scene opens, because it decides whether the welcome dialog
        // appears. It also overwrites whatever value an earlier step left in the profile.
        menu.Profile.Preferences.achievementsChecked = introSeen;
        menu.Open(SceneLabel.Achievements);
        return menu.Find<AchievementListManager>();
    }

    /// <summary>
    /// Single throws when a label is shown on no panel or on two, so the lookup also checks that
    /// the list has no gaps or doubles.
    /// </summary>
    AchievementController PanelOf(AchievementListManager gallery, AchievementLabel label) => gallery.Panels.Single(p => p.Shown == label);

    [Fact]
    public void Every_achievement_is_listed_in_record_order_counted_and_marked_seen()
    {
        var progress = menu.Profile.Achievements;
        progress[AchievementLabel.Combo5].unlocked = true;
        progress[AchievementLabel.Bullseye].unlocked = true;
        // Fixes the starting state: the two unlocked trophies are pending, and the counter below
        // must show the same 2.
        Assert.Equal(2, progress.Values.Count(p => p.Pending));

        var gallery = Open();

        Assert.Equal(AchievementRecord.List.Select(a => a.Label), gallery.Panels.Select(p => p.Shown!.Value));
        Assert.Equal($"2 / {AchievementRecord.List.Count}", gallery.Counter.Value);
        // Opening the gallery marks the locked records as seen too, not just the two that were
        // won.
        Assert.All(menu.Profile.Achievements.Values, p => Assert.True(p.Checked));
    }

    /// <summary>
    /// A locked trophy hides one of its two texts: a secret one shows its title and masks the
    /// description, a plain one does the reverse.
    /// </summary>
    [Fact]
    public void A_secret_trophy_keeps_its_description_hidden_until_won_and_a_plain_one_its_title()
    {
        var secret = AchievementRecord.List.First(a => a.HideDesc);
        var plain = AchievementRecord.List.First(a => !a.HideDesc);
        var gallery = Open();

        var secretPanel = PanelOf(gallery, secret.Label);
        Assert.Equal(secret.Title, secretPanel.Parts.Title.Value);
        Assert.Equal(AchievementController.Mask(secret.Desc), secretPanel.Parts.Description.Value);
        // The expected text above comes from Mask itself, so this separate check makes sure that
        // no letter gets through the masking.
        Assert.DoesNotContain(secretPanel.Parts.Description.Value, c => char.IsLetter(c));
        var plainPanel = PanelOf(gallery, plain.Label);
        Assert.Equal(AchievementController.Mask(plain.Title), plainPanel.Parts.Title.Value);
        Assert.Equal(plain.Desc, plainPanel.Parts.Description.Value);
        Assert.NotSame(secretPanel.Parts.Gradient, secretPanel.Parts.Background.Sprite);

        menu.Profile.Achievements[secret.Label].unlocked = true;
        // The old panel belongs to the previous opening, so both the gallery and the panel are
        // fetched again after the unlock.
        gallery = Open();
        secretPanel = PanelOf(gallery, secret.Label);
        Assert.Equal((secret.Title, secret.Desc), (secretPanel.Parts.Title.Value, secretPanel.Parts.Description.Value));
        Assert.Same(secretPanel.Parts.Gradient, secretPanel.Parts.Background.Sprite);
        Assert.Equal(Engine.Color.White, secretPanel.Parts.Illustration.Color);
        Assert.False(secretPanel.Parts.Count.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("yellow", true)]
    [InlineData("ok", false)]
    [InlineData("backdrop", false)]
    public void Only_the_yellow_key_marks_the_welcome_as_read(string answer, bool read)
    {
        var gallery = Open(introSeen: false);
        var intro = gallery.Introduction!;
        Assert.Equal(AchievementListManager.IntroHeight, intro.Rect.Height);
        Assert.Equal("ok but yellow", intro.ConfirmButton.Text.Value);
        Assert.Equal("ok", intro.CancelButton.Text.Value);
        Assert.Equal(AchievementListManager.YellowKey, intro.ConfirmButton.BadgedImage.Color);

        menu.Host.Run(0.6f);
        switch (answer)
        {
            case "yellow": intro.ConfirmButton.Button.Press(); break;
            case "ok": intro.CancelButton.Button.Press(); break;
            // The backdrop is itself a button, and pressing it closes the dialog like "ok",
            // without marking it read.
            default: intro.Background!.Press(); break;
        }
        menu.Host.Run(0.6f);
        Assert.Equal(read, menu.Profile.Preferences.achievementsChecked);

        // Passes on the flag as the dialog left it. Open's default of true would overwrite the
        // answer and hide the welcome in all three cases.
        gallery = Open(introSeen: menu.Profile.Preferences.achievementsChecked);
        Assert.Equal(!read, gallery.Introduction is not null);
    }

    [Fact]
    public void Escape_goes_home_without_asking()
    {
        Open();
        menu.Host.PressKey(Engine.Input.Key.Escape);
        menu.FinishTransition();
        // The exact list shows that escape loaded the main menu once, with no dialog to answer on
        // the way.
        Assert.Equal(["Main Menu"], menu.Loads);
    }
}
