/*
 * Checks the panel that presents an achievement: first the static masking function alone, then a
 * panel built and filled through Init. Panel cases write the step count into the shared player
 * profile before Init and read the visible texts back from the panel's parts. The fixture supplies
 * the running game and is disposed after each case.
 */
using Pillfall.Tests.Data;
using Player;
using Serializable;
using UI;
using Utils;

namespace Pillfall.Tests.Achievements;

public sealed class AchievementPanelTests : IDisposable
{
    readonly Shell.ShellFixture game = AchievementGame.Start().Game;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each word keeps three quarters of its length, rounded down: 8 letters give 6 marks, 6 give
    /// 4, and 1 gives none, so "a b" leaves just the space.
    /// </summary>
    [Theory]
    [InlineData("SMASHING SQUADS", "?????? ????")]
    [InlineData("a b", " ")]
    [InlineData("four", "???")]
    [InlineData("two  spaces", "??  ????")]
    public void Masking_keeps_single_spaces_and_three_quarters_of_each_word(string text, string masked) =>
        Assert.Equal(masked, AchievementController.Mask(text));

    /// <summary>
    /// A secret achievement hides its description and an ordinary one its title. With goal 0 the
    /// counter is inactive, so its text goes unchecked.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, "??? ???", "Clear a level", "1/3")]
    [InlineData(true, 3, true, "SMASH TEAM", "???  ???", "1/3")]
    [InlineData(false, 0, false, "??? ???", "Clear a level", null)]
    public void A_locked_achievement_masks_one_text_and_counts_its_steps(bool secret, int goal, bool counted, string title, string desc, string? count)
    {
        var panel = UI.AchievementPopup.Build().GetComponentInChildren<AchievementController>()!;
        var profile = PlayerDataContainer.PlayerData;
        profile.Achievements[AchievementLabel.SmashingTeam].progression = 1;
        var achievement = new Achievement(AchievementLabel.SmashingTeam, new TranslatableText("Smash team", "Équipe"),
            new TranslatableText("Clear a level", "Finis"), null, secret, goal);

        panel.Init(achievement, popup: false);

        Assert.Equal((title, desc), (panel.Parts.Title.Value, panel.Parts.Description.Value));
        Assert.Equal(counted, panel.Parts.Count.Node.ActiveSelf);
        if (count is not null) Assert.Equal(count, panel.Parts.Count.Value);
    }
}
