/*
 * Checks the level selection screen: which boxes are listed, what they show, and how taps, long
 * presses, keys, drags and the wheel act on them. Most tests write progress to the profile, open
 * the level menu, then read the boxes or send input; a test that changes progress afterwards opens
 * the menu again. Where a scene change is expected, FinishTransition runs before Loads is read.
 * The classes differ mainly in the levels given to their MenuFixture, and the preview test builds
 * its component directly, without the menu.
 */
using System.Numerics;
using Data;
using Engine;
using Engine.Input;
using Engine.UI;
using Level;
using Level.Germs;
using Menu;
using Pillfall.Tests.Data;
using Serializable;
using Services;

namespace Pillfall.Tests.Menus;

public sealed class LevelSelectionTests : IDisposable
{
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Searches the open menu at each call, so it still works after the menu is opened again.
    /// Single fails if the level is not listed or is listed twice.
    /// </summary>
    LevelPreviewBoxController Box(int level) => menu.Find<LevelGridController>().Boxes.Single(b => b.LevelNum == level);

    [Fact]
    public void A_first_profile_opens_the_tutorial_and_locks_the_rest()
    {
        menu.Open(SceneLabel.LevelMenu);

        var tutorial = Box(0);
        Assert.Equal("tuto", tutorial.Parts.LevelNumber.Value);
        Assert.Equal("-", tutorial.Parts.ScoreLabel.Value);
        Assert.True(tutorial.Parts.Button.Interactable);
        Assert.False(tutorial.Parts.Padlock.ActiveSelf);
        // The slots exist even without a recorded team; they are switched off, so later tests
        // count the active ones.
        Assert.All(tutorial.Parts.TeamSlots, slot => Assert.False(slot.Node.ActiveSelf));

        var locked = Box(1);
        Assert.False(locked.Parts.Button.Interactable);
        Assert.True(locked.Parts.Padlock.ActiveSelf);
        Assert.False(locked.Parts.HighScoreZone.ActiveSelf);
        Assert.Equal(0.5f, locked.Parts.LevelNumber.Alpha);
    }

    [Fact]
    public void A_locked_box_ignores_presses_and_an_open_one_plays_its_level()
    {
        menu.Open(SceneLabel.LevelMenu);
        menu.Host.Tap(Box(1).Node);
        // Sixty steps give an unwanted scene load time to show up; checking right after the tap
        // would prove little.
        menu.Host.Step(60);
        Assert.Empty(menu.Loads);
        Assert.Equal(0, menu.Profile.CurrentMissionNum);

        menu.Record(0, 500, SidekickEnum.Orrin);
        menu.Profile.MissionInfo[1].Unlock();
        // Opened again so that the boxes are read with level 1 unlocked. Loads still holds one
        // entry at the end, so opening the menu does not count as a load.
        menu.Open(SceneLabel.LevelMenu);
        menu.Host.Tap(Box(1).Node);
        menu.FinishTransition();
        Assert.Equal(1, menu.Profile.CurrentMissionNum);
        Assert.Equal(["Level Grid"], menu.Loads);
    }

    [Fact]
    public void A_high_score_reads_in_thousands_with_its_team_in_their_colours()
    {
        menu.Record(2, 12500, SidekickEnum.Orrin, SidekickEnum.Quill);
        menu.Open(SceneLabel.LevelMenu);

        var box = Box(2);
        Assert.Equal("12,500", box.Parts.ScoreLabel.Value);
        var shown = box.Parts.TeamSlots.Where(s => s.Node.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        var orrin = FullGameData.GetSidekick(SidekickEnum.Orrin).Color.ColorValue;
        // The expected alpha is copied from the slot itself, so red, green and blue are compared
        // and the opacity is left free.
        Assert.Equal(new Color(orrin.R, orrin.G, orrin.B, shown[0].Color.A), shown[0].Color);
        Assert.NotEqual(shown[0].Color, shown[1].Color);
    }

    [Fact]
    public void Only_a_cleared_level_has_a_gold_star_and_a_tutorial_is_marked_without_one()
    {
        menu.Record(0, 300, SidekickEnum.Orrin);
        // Unlocked but without a score: level 1 can be played, yet its star must not be gold.
        menu.Profile.MissionInfo[1].Unlock();
        menu.Open(SceneLabel.LevelMenu);

        Assert.Equal(UI.Palette.Gold, Box(0).Parts.ScoreStar.Color);
        Assert.NotEqual(UI.Palette.Gold, Box(1).Parts.ScoreStar.Color);
        var tutorial = menu.Find<LevelGridController>().Boxes.First(b => b.HasTutorial);
        // Gathers the sprite names of the whole tutorial mark, nested images included, so a star
        // anywhere inside it would be caught.
        var marks = tutorial.Parts.TutorialIcon.GetComponentsInChildren<Image>().Select(i => i.Sprite?.Name);
        Assert.DoesNotContain(UI.Kit.KitFolder + "star", marks);
    }

    [Fact]
    public void Beating_the_last_level_announces_more_in_the_second_column()
    {
        // Takes the levels to be numbered from 0 without gaps, so that the count less one is the
        // last level's number.
        var last = FullGameData.LevelGrids.Count - 1;
        menu.Open(SceneLabel.LevelMenu);
        Assert.Null(menu.Find<LevelGridController>().ComingSoonBox);

        menu.Record(last, 100);
        menu.Open(SceneLabel.LevelMenu);
        var grid = menu.Find<LevelGridController>();
        var soon = grid.ComingSoonBox!;
        Assert.Same(grid.Scroller.Children[1], soon.Parent);
        var side = soon.Parent!.Width;
        // When the last level's number is a multiple of 3 it sits in the first column, and the box
        // is half a column wide and one and a half high; otherwise it is a square. A column 120
        // wide gives 60 × 180 or 120 × 120.
        var expected = last % 3 == 0 ? new Vector2(side / 2, side * 1.5f) : new Vector2(side);
        Assert.Equal(expected, soon.SizeDelta);
    }

    [Fact]
    public void A_press_held_three_quarters_of_a_second_replays_a_tutorial()
    {
        // Hiding the tutorial first sets SkipTutorial, so the long press has something to clear.
        menu.Profile.MissionInfo[0].HideTutorial();
        menu.Open(SceneLabel.LevelMenu);
        var box = Box(0);
        Assert.True(box.HasTutorial);

        menu.Host.Loop.Feed.PointerDown(0, box.Node.WorldRect.Center);
        // The two runs straddle the threshold: at 0.7 s the flag is untouched, at 0.8 s it is
        // cleared, with the pointer still down.
        menu.Host.Run(0.7f);
        Assert.True(menu.Profile.MissionInfo[0].SkipTutorial);
        menu.Host.Run(0.1f);
        Assert.False(menu.Profile.MissionInfo[0].SkipTutorial);
        // The release after a long press must not count as a second press: one load is expected in
        // all.
        menu.Host.Loop.Feed.PointerUp(0, box.Node.WorldRect.Center);
        menu.FinishTransition();
        Assert.Equal(["Level Grid"], menu.Loads);
    }

    [Fact]
    public void A_long_press_on_a_level_without_tutorial_is_a_plain_press()
    {
        // Picks the level from the data instead of naming a number; First throws if every level
        // has a tutorial.
        var plain = FullGameData.LevelGrids.Keys.First(k => FullGameData.GetTutorial(k).IsEmpty());
        menu.Record(plain, 100);
        // SkipTutorial starts out true, so the last assertion would notice a long press that
        // wrongly cleared it.
        menu.Profile.MissionInfo[plain].HideTutorial();
        menu.Open(SceneLabel.LevelMenu);
        var box = Box(plain);

        menu.Host.Loop.Feed.PointerDown(0, box.Node.WorldRect.Center);
        // One second is well past the long-press threshold, yet nothing may load until the pointer
        // is released.
        menu.Host.Run(1f);
        Assert.Empty(menu.Loads);
        menu.Host.Loop.Feed.PointerUp(0, box.Node.WorldRect.Center);
        menu.FinishTransition();
        Assert.Equal(["Level Grid"], menu.Loads);
        Assert.Equal(plain, menu.Profile.CurrentMissionNum);
        Assert.True(menu.Profile.MissionInfo[plain].SkipTutorial);
    }

    [Fact]
    public void Escape_goes_home_without_asking()
    {
        menu.Open(SceneLabel.LevelMenu);
        menu.Host.PressKey(Engine.Input.Key.Escape);
        // No key is pressed between Escape and the transition, so a confirmation question would
        // stop the test here.
        menu.FinishTransition();
        Assert.Equal(["Main Menu"], menu.Loads);
    }
}

public sealed class SecretLevelTests : IDisposable
{
    /// <summary>
    /// The numbers jump from 2 to 99, which brings in the secret level and its two-digit neighbour
    /// without a full campaign.
    /// </summary>
    readonly MenuFixture menu = new(levels: [0, 1, 2, 99, 100]);

    public void Dispose() => menu.Dispose();

    [Fact]
    public void Level_100_hides_until_reached_then_reads_a_question_mark_without_a_preview()
    {
        menu.Open(SceneLabel.LevelMenu);
        Assert.DoesNotContain(menu.Find<LevelGridController>().Boxes, b => b.LevelNum == 100);

        // Unlocking is enough to have the level listed; no score is recorded for it.
        menu.Profile.MissionInfo[100].Unlock();
        menu.Open(SceneLabel.LevelMenu);
        var secret = menu.Find<LevelGridController>().Boxes.Single(b => b.LevelNum == 100);
        Assert.Equal("?", secret.Parts.LevelNumber.Value);
        Assert.Empty(secret.Parts.GridPreview.Rows);
        var ordinary = menu.Find<LevelGridController>().Boxes.Single(b => b.LevelNum == 99);
        Assert.Equal(LevelPreviewBoxController.SecretLevel, secret.LevelNum);
        Assert.True(ordinary.Parts.LevelNumber.FontSize < secret.Parts.LevelNumber.FontSize, "two digits are drawn smaller");
    }
}

public sealed class GridPreviewTests : IDisposable
{
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void Germs_of_the_first_six_rows_show_in_their_kind_colour_at_their_tile()
    {
        var node = new Node("Preview", menu.Root) { SizeDelta = new Vector2(240, 120) };
        var preview = node.AddComponent<GridPreviewController>();
        // The colours are assigned before Init, which fills the rows.
        preview.pairs = [(GermType.Basic, Color.Red), (GermType.Virus, Color.Blue)];
        // The germs probe the edges of the shown area: (0, 0) is its first tile, (7, 5) its last,
        // and (3, 6) lies in the first row that is left out.
        var grid = new GridInfo(8, 16, 1f, 0f, [
            new GermInfo(0, 0, GermType.Basic, 1),
            new GermInfo(7, 5, GermType.Virus, 1),
            new GermInfo(3, 6, GermType.Basic, 1),
        ]);

        preview.Init(grid);

        Assert.Equal(GridPreviewController.MaxRows, preview.Rows.Count);
        Assert.All(preview.Rows, row => Assert.Equal(8, row.Count));
        // Flattens the rows from y = 0 upwards, so shown[0] is the germ at (0, 0) and shown[1] the
        // one at (7, 5); the assertions below rely on that order.
        var shown = preview.Rows.SelectMany((row, y) => row.Select((icon, x) => (icon, x, y))).Where(t => t.icon.Node.ActiveSelf).ToList();
        Assert.Equal([(0, 0), (7, 5)], shown.Select(t => (t.x, t.y)));
        Assert.Equal(Color.Red, shown[0].icon.Color);
        Assert.Equal(Color.Blue, shown[1].icon.Color);
        // Eight columns over 240 leave 30 each and six rows over 120 leave 20; the icon is a
        // square of the smaller.
        Assert.Equal(new Vector2(20, 20), shown[0].icon.Node.Size);
        Assert.True(shown[1].icon.Node.WorldRect.Y > shown[0].icon.Node.WorldRect.Y, "higher rows sit higher");
    }
}

public sealed class LongCampaignTests : IDisposable
{
    readonly MenuFixture menu = new(levels: Enumerable.Range(0, 24));

    public void Dispose() => menu.Dispose();

    [Fact]
    public void Boxes_fall_into_columns_by_level_number_and_the_list_opens_on_the_current_level()
    {
        foreach (var level in Enumerable.Range(0, 9)) menu.Record(level, 100);
        menu.Profile.SetCurrentLevel(9);
        menu.Open(SceneLabel.LevelMenu);

        var grid = menu.Find<LevelGridController>();
        var columns = grid.Scroller.Children;
        foreach (var box in grid.Boxes)
        {
            // The column is the level number modulo the column count: with three columns, level 9
            // goes to the first and level 10 to the second.
            Assert.Same(columns[box.LevelNum % columns.Count], box.Node.Parent);
            Assert.Equal(box.Node.Parent!.Width, box.Node.Width, 3);
            Assert.Equal(box.Node.Width, box.Node.Height, 3);
        }
        var n = FullGameData.LevelGrids.Count;
        // The position is 1 at the top and 0 at the bottom, and falls evenly with the level
        // number: with 24 levels, level 9 gives 1 − 9/23, about 0.61.
        Assert.Equal(1f - 9f / (n - 1), grid.ScrollView.VerticalNormalizedPosition, 2);
    }

}

public sealed class FullCampaignListTests : IDisposable
{
    readonly MenuFixture menu = new(levels: Enumerable.Range(0, 101));

    public void Dispose() => menu.Dispose();

    LevelGridController Grid => menu.Find<LevelGridController>();

    LevelPreviewBoxController Box(int level) => Grid.Boxes.Single(b => b.LevelNum == level);

    /// <summary>Clears every level below <paramref name="level"/> and makes it the current one.</summary>
    void ReachLevel(int level)
    {
        for (var k = 0; k < level; k++) menu.Record(k, 100);
        menu.Profile.MissionInfo[level].Unlock();
        menu.Profile.SetCurrentLevel(level);
    }

    /// <summary>The whole box is inside the list's view.</summary>
    bool InView(int level)
    {
        var view = Grid.ScrollView.Node.WorldRect;
        var box = Box(level).Node.WorldRect;
        // Both edges are tested, so a box cut off at the top or bottom fails; half a unit of slack
        // absorbs rounding.
        return box.Y >= view.Y - 0.5f && box.YMax <= view.YMax + 0.5f;
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(99, 100)]
    [InlineData(100, 101)]
    public void Levels_0_to_99_are_listed_and_100_only_once_reached(int reached, int listed)
    {
        ReachLevel(reached);
        menu.Open(SceneLabel.LevelMenu);
        // Comparing the whole sequence checks the order and the absence of gaps as well as the
        // count.
        Assert.Equal(Enumerable.Range(0, listed), Grid.Boxes.Select(b => b.LevelNum));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(47)]
    [InlineData(99)]
    public void The_list_opens_on_the_current_level_with_the_keyboard_focus_on_it(int level)
    {
        ReachLevel(level);
        menu.Open(SceneLabel.LevelMenu);
        // Levels 0 and 99 lie at the ends of the list, where it cannot scroll further to centre
        // them; 47 lies in the middle.
        Assert.True(InView(level), $"level {level} is out of view");
        Assert.True(Box(level).ShowsFocus);
        Assert.Single(Grid.Boxes, b => b.ShowsFocus);
    }

    [Fact]
    public void Keys_move_the_focus_and_the_list_follows_it()
    {
        ReachLevel(10);
        menu.Open(SceneLabel.LevelMenu);
        var columns = LevelSelectionScene.Columns;

        // Up from the top row leaves the list for the home key, down from the last row for the play
        // key; the other way comes back in.
        const int Home = -1, Play = -2;
        (Key Key, int Level)[] presses =
        [
            (Key.Down, 10 + columns), (Key.Up, 10), (Key.Right, 11), (Key.Left, 10),
            (Key.End, 99), (Key.Down, Play), (Key.Up, 99), (Key.Home, 0), (Key.Right, 1), (Key.Left, 0), (Key.Up, Home), (Key.Down, 0),
        ];
        // Each press starts from the focus the previous one left, so the order of the pairs
        // matters: after Play, Up must return to 99, and after Home, Down must return to 0. The
        // negative markers cannot clash with level numbers.
        foreach (var (key, level) in presses)
        {
            menu.Host.PressKey(key);
            // Lets the list finish scrolling before the box's position is checked.
            menu.Host.Run(0.5f);
            if (level is Home or Play)
            {
                Assert.Null(Grid.Focused);
                Assert.Equal(level == Home ? "Home Button" : "Play Button", menu.Host.Loop.Focus.Focused!.Node.Name);
                continue;
            }
            Assert.Equal(level, Grid.Focused!.LevelNum);
            Assert.True(InView(level), $"after {key}, level {level} is out of view");
        }
        Assert.Equal(1f, Grid.ScrollView.VerticalNormalizedPosition, 2);

        menu.Host.PressKey(Key.PageDown);
        var paged = Grid.Focused!.LevelNum;
        // The page length is left open, but the focus has to move at least two rows and stay in
        // the first column: with three columns, 6 or 9 passes and 7 does not.
        Assert.True(paged >= 2 * columns && paged % columns == 0, $"a page down from level 0 went to {paged}");
        menu.Host.PressKey(Key.PageUp);
        Assert.Equal(0, Grid.Focused!.LevelNum);
    }

    [Fact]
    public void Enter_plays_the_focused_level_when_it_is_open()
    {
        ReachLevel(5);
        menu.Open(SceneLabel.LevelMenu);
        // Level 8, below, is locked: the focus may rest on it, Enter does nothing.
        menu.Host.PressKey(Key.Down);
        Assert.Equal(8, Grid.Focused!.LevelNum);
        menu.Host.PressKey(Key.Enter);
        menu.Host.Step(30);
        Assert.Empty(menu.Loads);

        // From 8, Up returns to 5 and Left goes to 4, which is cleared. The current level was 5,
        // so the final 4 proves that Enter follows the focus.
        menu.Host.PressKey(Key.Up);
        menu.Host.PressKey(Key.Left);
        menu.Host.PressKey(Key.Enter);
        menu.FinishTransition();
        Assert.Equal(["Level Grid"], menu.Loads);
        Assert.Equal(4, menu.Profile.CurrentMissionNum);
    }

    [Fact]
    public void Only_boxes_near_the_view_are_drawn_and_a_drag_or_the_wheel_brings_the_others_in()
    {
        menu.Open(SceneLabel.LevelMenu);
        var viewport = Grid.Viewport;
        // IsDrawn takes a position in the list of boxes, so the level number is translated first.
        int Index(int level) => Grid.Boxes.ToList().IndexOf(Box(level));
        Assert.True(viewport.IsDrawn(Index(0)));
        Assert.False(viewport.IsDrawn(Index(60)));
        var drawnAtTop = menu.Host.Draw().Commands.Count;

        var view = Grid.ScrollView.Node.WorldRect;
        var before = viewport.Scrolled;
        // The content follows the pointer, so moving it up by 600 brings later levels in. Asking
        // for more than 300 avoids pinning the exact distance.
        menu.Host.Drag(view.Center, view.Center + new Vector2(0, 600), frames: 6);
        menu.Host.Step(5);
        Assert.True(viewport.Scrolled > before + 300, "a drag upward scrolls the list down");

        // Measured afresh, so that the distance already dragged cannot pass for the wheel's work.
        before = viewport.Scrolled;
        menu.Host.Loop.Feed.Wheel(view.Center, -10);
        menu.Host.Step(2);
        Assert.True(viewport.Scrolled > before, "the wheel scrolls the list down");

        menu.Host.PressKey(Key.End);
        menu.Host.Run(1f);
        Assert.True(viewport.IsDrawn(Index(99)));
        Assert.False(viewport.IsDrawn(Index(0)));
        // The bottom of the list must cost about as much to draw as the top, from half to double:
        // 400 commands at the top would allow 200 to 800. Drawing boxes far outside the view would
        // push the count up.
        Assert.InRange(menu.Host.Draw().Commands.Count, drawnAtTop / 2, drawnAtTop * 2);
    }
}
