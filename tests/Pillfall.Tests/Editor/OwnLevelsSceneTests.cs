/*
 * Tests the scene that lists the player's own levels, from the files on disk to a finished game.
 * Both tests write their files through LevelFolder before opening the scene. The first reads the
 * texts on the cards; the second presses Play, lets a LevelBot clear the level and returns with
 * Next, checking what is stored beside the file and what reaches the player's profile.
 */
using Editor;
using Editor.Files;
using Editor.Scene;
using Game;
using Level.Germs;
using Pillfall.Tests.Data;
using Services;

namespace Pillfall.Tests.Editor;

public class OwnLevelsSceneTests
{
    static LevelDraft Small(string title)
    {
        var doc = new LevelDocument(LevelDraft.Empty with { Width = 8, Height = 10, Title = title });
        doc.Paint(3, 0, new GermBrush(GermType.Basic));
        doc.Paint(4, 0, new GermBrush(GermType.Basic));
        return doc.Draft;
    }

    [Fact]
    public void My_levels_lists_every_file_with_its_title_verified_mark_and_best_score_and_a_damaged_one_with_its_reason()
    {
        using var game = new EditorGame();
        var folder = LevelFolder.InProfile(game.ProfileFolder);
        folder.Save("towers.txt", Small("Twin towers"), verified: true);
        folder.Scores().Record("towers.txt", 4200);
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, "dropped.txt"), "Pillfall level\ntitle: x\n---\n....\n..Q.\n");

        game.Open(SceneLabel.OwnLevels);
        var list = game.Find<OwnLevelsList>();
        Assert.Equal(["dropped.txt", "towers.txt"], list.Entries.Select(e => e.FileName));
        var texts = game.Node("Level Card towers.txt").GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value).ToList();
        Assert.Contains("Twin towers", texts);
        Assert.Contains(texts, t => t.Contains("✓ Verified") && t.Contains("Best: 4,200"));
        var damaged = game.Node("Level Card dropped.txt").GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value);
        Assert.Contains(damaged, t => t.Contains("line 5, column 3: 'Q' is not a tile"));
        // Searches below the damaged card only, because the sound card has a Play button of its
        // own.
        Assert.Null(game.Node("Level Card dropped.txt").SelfAndDescendants().FirstOrDefault(n => n.Name == "Play Button"));
    }

    [Fact]
    public void An_own_level_plays_through_the_campaign_driver_keeps_its_best_score_beside_the_file_and_Next_returns_to_My_levels()
    {
        using var game = new EditorGame();
        var folder = LevelFolder.InProfile(game.ProfileFolder);
        folder.Save("two.txt", Small("Two germs"), verified: false);
        var mission = game.Profile.CurrentMissionNum;
        var kills = game.Profile.Statistics.germsKilled;
        game.Open(SceneLabel.OwnLevels);

        // Only one level is saved, so the first Play button found belongs to it.
        game.Node("Play Button").GetComponent<Engine.UI.Button>()!.Press();
        game.FinishTransition();
        var driver = game.Find<LevelManager>();
        Assert.Equal("Two germs", driver.ownLevel!.Title);
        var player = new LevelBot(driver, game.Host.Loop.Feed);
        Assert.True(game.Host.StepUntil(() =>
        {
            player.Update();
            return driver.IsOver;
        }, 60 * 300), "the level never ended");
        Assert.Equal(0, driver.GermCount);

        Assert.True(folder.Scores().Best("two.txt") > 0);
        Assert.Equal(mission, game.Profile.CurrentMissionNum);
        // Winning an own level neither moves the campaign on nor unlocks the next mission, yet its
        // two germs do count in the statistics.
        Assert.False(game.Profile.MissionInfo[mission + 1].Unlocked);
        Assert.Equal(kills + 2, game.Profile.Statistics.germsKilled);

        game.Host.Step(60 * 4);
        // The score is read after 240 more steps, and the stored best must equal this final value,
        // not merely be above zero as before.
        var final = driver.Score;
        game.Node("Next").GetComponent<UI.BadgedButton>()!.Button.Press();
        game.FinishTransition();
        Assert.Equal("My Levels", game.Loads[^1]);
        Assert.Equal(final, folder.Scores().Best("two.txt"));
    }
}
