/*
 * Drives the level editor scene headlessly through EditorGame, with keys, taps and drags, and
 * reads the outcome from the controller's document, the session and the saved files. The first two
 * tests stay in the editor. The last two put a small draft into the session before opening the
 * scene, go to test play, finish the level and come back with the Next button. The session carries
 * the document and the last test's outcome across those scene changes, so it must be filled before
 * Open.
 */
using Level;
using Editor;
using Editor.Files;
using Editor.Scene;
using Engine.Input;
using Game;
using Level.Germs;
using Pillfall.Tests.Data;
using Serializable;
using Services;

namespace Pillfall.Tests.Editor;

public class LevelEditorSceneTests
{
    [Fact]
    public void A_level_is_made_undone_redone_and_saved_with_the_keys_alone()
    {
        using var game = new EditorGame();
        game.Open(SceneLabel.LevelEditor);
        var editor = game.Editor;

        // The cursor starts at column 0, row 0, so these moves paint a basic germ at (2, 1). Tab
        // then switches the brush to a block, painted at (3, 1), and three lefts and a down lead
        // back to (0, 0).
        game.Press(Key.Right, 2);
        game.Press(Key.Up);
        game.Press(Key.Enter);
        game.Press(Key.Tab);
        game.Press(Key.Right);
        game.Press(Key.Space);
        game.Press(Key.Left, 3);
        game.Press(Key.Down);
        // One more push against the edge leaves the board for the keys beside it; the way back returns.
        var board = game.Host.Loop.Focus.Focused;
        game.Press(Key.Down);
        Assert.NotSame(board, game.Host.Loop.Focus.Focused);
        game.Press(Key.Up);
        Assert.Same(board, game.Host.Loop.Focus.Focused);
        game.Press(Key.Enter);
        var painted = editor.Document.Draft;
        Assert.Equal([((0, 0), GermType.Block), ((2, 1), GermType.Basic), ((3, 1), GermType.Block)],
            painted.Germs.Select(g => (g.Key, g.Value.Type)));

        game.Press(Key.Delete);
        Assert.Null(editor.Document.Draft.At(0, 0));
        // The first undo brings back the deleted block, the second takes back its painting, which
        // leaves two germs. One redo paints it again and so matches the earlier draft.
        game.PressWithControl(Key.Z);
        game.PressWithControl(Key.Z);
        Assert.Equal(2, editor.Document.Draft.GermCount);
        game.PressWithControl(Key.Y);
        Assert.Equal(painted, editor.Document.Draft);

        game.Press(Key.F2);
        // Eight backspaces are enough to empty the starting title before the new one is typed.
        game.Press(Key.Backspace, 8);
        // Shift is held through the feed so that T types a capital. While a name is being typed,
        // letters are text: T doesn't start test play and Space doesn't paint, which the unchanged
        // germs confirm below.
        game.Host.Loop.Feed.KeyDown(Key.LeftShift);
        game.Press(Key.T);
        game.Host.Loop.Feed.KeyUp(Key.LeftShift);
        foreach (var key in new[] { Key.O, Key.W, Key.E, Key.R, Key.Space, Key.Alpha2, Key.Enter }) game.Press(key);
        Assert.Equal(("Tower 2", painted.Germs), (editor.Document.Draft.Title, editor.Document.Draft.Germs));
        Assert.Null(editor.Naming);

        game.PressWithControl(Key.S);
        var file = Path.Combine(game.ProfileFolder, LevelFolder.FolderName, "tower-2.txt");
        var reading = OwnLevelFormat.Read(File.ReadAllBytes(file));
        // The play key is compared because the title was changed after this draft was taken.
        Assert.Equal(painted.PlayKey, reading.Level!.PlayKey);
        Assert.Equal("Tower 2", reading.Level.Title);
        Assert.False(reading.Verified);
        Assert.Contains("tower-2.txt", editor.Message);
    }

    [Fact]
    public void The_palette_keys_pick_a_blocks_health_and_a_colour_and_the_steppers_resize_and_change_speeds()
    {
        using var game = new EditorGame();
        game.Open(SceneLabel.LevelEditor);
        var editor = game.Editor;
        // The order matters: the board must be 9 wide before column 8 can be tapped, and the
        // germ's health and colour must be picked before it is painted.
        foreach (var name in new[] { "Germ Block", "Health 4", "Colour Color3", "Width More", "Height Less", "Speed More", "Speed Step Less" })
            game.Host.Tap(game.Node(name));
        game.Host.Tap(editor.board.CellNode(8, 12)!);
        var draft = editor.Document.Draft;
        Assert.Equal((9, 13), (draft.Width, draft.Height));
        Assert.Equal((0.9f, 0.03f), (draft.Speed, draft.SpeedStep));
        Assert.Equal(new GermBrush(GermType.Block, 4, ColorSerial.Color3), draft.At(8, 12));
        // The germ sits on row 12, above the six rows the miniature shows.
        Assert.Equal(0, GermsShown(editor));

        game.Host.Tap(editor.board.CellNode(1, 1)!);
        // The same tile is tapped twice, first painting and then, with the erase pointer, clearing
        // it.
        game.Host.Tap(editor.board.CellNode(1, 1)!.WorldRect.Center, BoardView.ErasePointer);
        Assert.Null(editor.Document.Draft.At(1, 1));
        // The drag paints columns 0 to 4 as one stroke, so a single undo removes all five germs.
        game.Host.Drag(editor.board.CellNode(0, 2)!.WorldRect.Center, editor.board.CellNode(4, 2)!.WorldRect.Center);
        Assert.Equal(5, Enumerable.Range(0, 5).Count(x => editor.Document.Draft.At(x, 2) is not null));
        Assert.Equal(5, GermsShown(editor));
        game.PressWithControl(Key.Z);
        Assert.Equal(0, Enumerable.Range(0, 5).Count(x => editor.Document.Draft.At(x, 2) is not null));
    }

    /// <summary>Germs the miniature shows (its first six rows).</summary>
    static int GermsShown(LevelEditorController editor) => editor.miniature.Rows.Sum(r => r.Count(i => i.Node.ActiveSelf));

    static LevelDraft Small()
    {
        var doc = new LevelDocument(LevelDraft.Empty with { Width = 8, Height = 10, Title = "Two germs" });
        doc.Paint(3, 0, new GermBrush(GermType.Basic));
        doc.Paint(4, 0, new GermBrush(GermType.Basic));
        return doc.Draft;
    }

    [Fact]
    public void The_bot_clears_a_small_level_in_test_play_and_the_editor_says_in_how_many_pills_when_it_comes_back()
    {
        using var game = new EditorGame();
        game.Session.Edit(Small(), null, verified: false);
        game.Open(SceneLabel.LevelEditor);
        // Taken before the test so that the bot's pills can be shown to leave the player's
        // statistics alone.
        var statistics = game.Profile.Statistics.totalPillsSpawned;

        game.Press(Key.B);
        game.FinishTransition();
        var driver = game.Find<LevelManager>();
        Assert.NotNull(driver.ownLevel);
        // Gives the bot up to 18,000 steps, so a level it cannot finish fails the test instead of
        // hanging it.
        Assert.True(game.Host.StepUntil(() => driver.IsOver, 60 * 300), "the bot never finished the level");
        var outcome = game.Session.LastTest!;
        Assert.True(outcome.Cleared && outcome.Bot, $"{outcome}");
        Assert.Equal(statistics, game.Profile.Statistics.totalPillsSpawned);

        // Lets 240 steps pass after the end before the Next button is looked up.
        game.Host.Step(60 * 4);
        var next = game.Node("Next").GetComponent<UI.BadgedButton>()!;
        next.Button.Press();
        game.FinishTransition();
        Assert.Equal(["Level Editor", "Own Level Grid", "Level Editor"], game.Loads);
        Assert.Contains($"The bot won in {outcome.Pills} pills", game.Editor.Message);
        // A win by the bot does not verify the level; only a clear by the player does, as the next
        // test shows.
        Assert.False(game.Editor.Document.Verified);
    }

    [Fact]
    public void The_players_own_clear_in_test_play_verifies_the_level_and_a_save_then_says_so()
    {
        using var game = new EditorGame();
        game.Session.Edit(Small(), null, verified: false);
        game.Open(SceneLabel.LevelEditor);
        game.Press(Key.T);
        game.FinishTransition();
        var driver = game.Find<LevelManager>();
        // T starts test play for the player. This LevelBot belongs to the test and acts through
        // the input feed, so the game takes the clear as the player's own.
        var player = new LevelBot(driver, game.Host.Loop.Feed);
        var campaign = game.Profile.CurrentMission.HighScore;
        Assert.True(game.Host.StepUntil(() =>
        {
            // Runs inside the condition, so the bot acts on each check before the end is tested.
            player.Update();
            return driver.IsOver;
        }, 60 * 300), "the level never ended");
        Assert.True(game.Session.LastTest!.Cleared);
        Assert.True(game.Session.Document.Verified);
        Assert.Equal(campaign, game.Profile.CurrentMission.HighScore);

        game.Host.Step(60 * 4);
        game.Node("Next").GetComponent<UI.BadgedButton>()!.Button.Press();
        game.FinishTransition();
        // Saved only after the return to the editor, so the verified mark has to survive the scene
        // change to reach the file.
        game.PressWithControl(Key.S);
        var folder = LevelFolder.InProfile(game.ProfileFolder);
        Assert.True(Assert.Single(folder.List()).Verified);
    }
}
