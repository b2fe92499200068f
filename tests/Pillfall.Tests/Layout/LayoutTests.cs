/*
 * Runs LayoutProbe over the game's screens in English and French and fails on any fault it
 * reports. The language tests build a screen through a fixture made for that language, let frames
 * pass until it is at rest, and hand its root and the canvas size to AssertClean. Three other
 * tests measure more directly: the line of end-screen buttons, the sidekicks' bubbles, and the
 * probe itself against faults planted on purpose.
 */
using Engine;
using Pillfall.Tests.Hud;
using Pillfall.Tests.Menus;
using Pillfall.Tests.Shell;
using Services;
using Singletons;
using UI.Screens;

namespace Pillfall.Tests.Layout;

/// <summary>
/// Every screen at rest, in both languages: no text runs out of its box or off the canvas, and no two
/// buttons lie on top of each other. Text is measured with the headless metrics, half a font size a
/// character, close to the game's rounded font.
/// </summary>
public class LayoutTests
{
    /// <summary>
    /// One row per menu scene and language; a new menu scene needs a row for both, or its layout
    /// goes unchecked in the missing language.
    /// </summary>
    public static TheoryData<Language, SceneLabel> Menus() => new()
    {
        { Language.Eng, SceneLabel.MainMenu }, { Language.Fra, SceneLabel.MainMenu },
        { Language.Eng, SceneLabel.LevelMenu }, { Language.Fra, SceneLabel.LevelMenu },
        { Language.Eng, SceneLabel.Achievements }, { Language.Fra, SceneLabel.Achievements },
        { Language.Eng, SceneLabel.Profile }, { Language.Fra, SceneLabel.Profile },
    };

    static void AssertClean(Node root, System.Numerics.Vector2 canvas)
    {
        var faults = LayoutProbe.Faults(root, canvas);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void Menu_screens_lay_out_cleanly(Language language, SceneLabel scene)
    {
        using var menu = new MenuFixture { Language = language };
        menu.Open(scene);
        // The probe passes over nodes that are inactive, faded out, scaled to nothing or off the
        // canvas, so looking before the entrance is finished could miss faults.
        menu.Host.Step(120);
        AssertClean(menu.Root, menu.Host.Loop.CanvasSize);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void The_settings_panel_lays_out_cleanly(Language language)
    {
        using var menu = new MenuFixture { Language = language };
        menu.Open(SceneLabel.MainMenu);
        menu.Find<Menu.MainMenuManager>().ShowParameters();
        // Waits a little longer than the panel takes to appear, for a panel still off the canvas
        // would count as parked and pass unchecked.
        menu.Host.Run(Menu.MainMenuManager.ShowSeconds + 0.1f);
        // Probes the panel's own branch, leaving the menu behind it out. First throws if no node
        // has this name, so a renamed panel fails rather than passing empty.
        AssertClean(menu.Root.SelfAndDescendants().First(n => n.Name == "Parameters Canvas"), menu.Host.Loop.CanvasSize);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void The_boot_screen_lays_out_cleanly(Language language)
    {
        using var boot = new BootFixture { Language = language };
        boot.Host.Step(30);
        AssertClean(boot.Host.SceneRoot, boot.Loop.CanvasSize);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void Team_selection_lays_out_cleanly(Language language)
    {
        using var team = new TeamMenuFixture(p => p.Preferences.language = language);
        team.Host.Step(30);
        AssertClean(team.Host.SceneRoot, team.Host.Loop.CanvasSize);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void End_and_pause_screens_lay_out_cleanly(Language language)
    {
        using var shell = new ShellFixture { Language = language };
        var canvas = shell.Host.Loop.CanvasSize;
        // Builders rather than built screens: the loop makes one, checks it and destroys it before
        // the next goes onto the same root.
        Func<Node, Node>[] screens =
        [
            root => ScreenBuilder.BuildGameOver(root).Node,
            root => ScreenBuilder.BuildLevelCleared(root, endless: false).Node,
            root => ScreenBuilder.BuildLevelCleared(root, endless: true).Node,
            root => ScreenBuilder.BuildPause(root).Node,
        ];
        foreach (var build in screens)
        {
            var screen = build(shell.Root);
            shell.Host.Step(2);
            AssertClean(screen, canvas);
            screen.Destroy();
        }
    }

    /// <summary>
    /// The counts include home, so two means home and one button from the row.
    /// </summary>
    [Theory]
    [InlineData("game over", 2)]
    [InlineData("level cleared", 4)]
    [InlineData("endless over", 2)]
    public void The_end_screens_buttons_home_included_are_alike_and_centred_as_one_line(string screen, int count)
    {
        using var shell = new ShellFixture();
        EndScreenController built = screen switch
        {
            "game over" => ScreenBuilder.BuildGameOver(shell.Root),
            "level cleared" => ScreenBuilder.BuildLevelCleared(shell.Root, endless: false),
            _ => ScreenBuilder.BuildLevelCleared(shell.Root, endless: true),
        };
        shell.Host.Step(2);
        var boxes = built.Parts.ButtonsRow.Children.Prepend(built.Parts.HomeButton).Select(n => n.WorldRect).ToList();
        Assert.Equal(count, boxes.Count);
        Assert.All(boxes, b => Assert.Equal((boxes[0].Width, boxes[0].Height, boxes[0].Y), (b.Width, b.Height, b.Y)));
        // Halfway between the leftmost and rightmost edges of the whole group, whatever the order
        // or gaps of the buttons; it may miss the canvas centre by half a unit.
        var middle = (boxes.Min(b => b.X) + boxes.Max(b => b.XMax)) / 2f;
        Assert.Equal(shell.Host.Loop.CanvasSize.X / 2f, middle, 0.5f);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void A_level_s_hud_lays_out_cleanly(Language language)
    {
        using var level = new HudLevel(profile: p => p.Preferences.language = language);
        level.PassCountdown();
        AssertClean(level.Host.SceneRoot, level.Host.Loop.CanvasSize);
    }

    [Fact]
    public void Both_sidekicks_speech_bubbles_stay_on_the_canvas()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        var bubbles = level.Host.SceneRoot.GetComponentsInChildren<UI.Level.SpeechBubbleController>(true).ToList();
        Assert.Equal(2, bubbles.Count);
        var canvas = level.Host.Loop.CanvasSize;
        foreach (var bubble in bubbles)
        {
            // Full size is forced so that the box is as wide as an open bubble's; the left and
            // right edges are then checked, not the height.
            bubble.Node.LocalScale = System.Numerics.Vector2.One;
            var box = bubble.Node.WorldRect;
            Assert.InRange(box.X, 0f, canvas.X);
            Assert.InRange(box.XMax, 0f, canvas.X);
        }
    }

    /// <summary>
    /// Plants two faults and one harmless nesting. The label has 20 characters at half of 40 units
    /// each, 400 in a box 100 wide. A and B are 200 wide with centres 100 apart, so they share 100
    /// units. Badge lies on A but is its child, which the probe counts as one control, so the total
    /// stays at two.
    /// </summary>
    [Fact]
    public void The_probe_finds_a_text_too_long_for_its_box_and_buttons_on_top_of_each_other()
    {
        using var shell = new ShellFixture();
        var text = new Node("Label", shell.Root).Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(100, 50)).AddComponent<Engine.UI.Text>();
        text.FontSize = 40f;
        text.Wrap = false;
        text.Value = "far too long a label";
        var a = new Node("A", shell.Root).Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(200, 100), new System.Numerics.Vector2(0, 400));
        a.AddComponent<Engine.UI.Button>();
        var b = new Node("B", shell.Root).Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(200, 100), new System.Numerics.Vector2(100, 400));
        b.AddComponent<Engine.UI.Button>();
        new Node("Badge", a).Place(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(40)).AddComponent<Engine.UI.Button>();
        shell.Host.Step();

        var faults = LayoutProbe.Faults(shell.Root, shell.Host.Loop.CanvasSize);
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.Contains("far too long") && f.Contains("does not fit"));
        Assert.Contains(faults, f => f.Contains("/A and") && f.Contains("/B overlap"));
    }
}
