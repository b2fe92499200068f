/*
 * Presses buttons on the game-over, level-cleared and pause screens and checks which scene gets
 * loaded. Each test builds a HudLevel, calls Watch to set up the scenes and start recording loads,
 * then presses a button by its node name and runs the level so the transition can finish. Watch
 * has to come before the press, because loads are recorded only from that call on.
 */
using Engine;
using Game;
using Pillfall.Tests.Data;
using Services;
using Shell;
using UI;
using UI.Screens;

namespace Pillfall.Tests.Hud;

/// <summary>The end and pause screens' buttons lead through the navigation, asking first only while the level runs.</summary>
public class ScreenNavigationTests
{
    public enum Screen { GameOver, LevelCleared, Pause }

    static Node ScreenOf(HudLevel level, Screen screen) => screen switch
    {
        Screen.GameOver => level.Hud.Parts.GameOverScreen.Node,
        Screen.LevelCleared => level.Hud.Parts.LevelClearedScreen.Node,
        _ => level.Hud.Parts.PauseScreen.Node,
    };

    [Theory]
    [InlineData(LevelScenes.LevelGrid, Screen.GameOver, "Home", "Main Menu")]
    [InlineData(LevelScenes.LevelGrid, Screen.GameOver, "Retry", "Level Grid")]
    [InlineData(LevelScenes.LevelGrid, Screen.LevelCleared, "Retry", "Level Grid")]
    [InlineData(LevelScenes.LevelGrid, Screen.LevelCleared, "Next", "Level Grid")]
    [InlineData(LevelScenes.LevelGrid, Screen.LevelCleared, "Missions", "Level Selection")]
    [InlineData(LevelScenes.EndlessGrid, Screen.GameOver, "Retry", "Endless Grid")]
    [InlineData(LevelScenes.EndlessGrid, Screen.GameOver, "Home", "Main Menu")]
    public void An_end_screen_button_goes_straight_to_its_scene(string scene, Screen screen, string button, string loaded)
    {
        using var level = new HudLevel(scene);
        var loads = Watch(level);

        Press(ScreenOf(level, screen), button);
        // Checked before any time passes, so a confirmation opened by the press itself would be
        // caught here; the four seconds that follow leave room for the transition and the load.
        Assert.Empty(Dialogs(level));
        level.Run(4f);

        Assert.Equal([loaded], loads);
    }

    [Fact]
    public void The_pause_screen_s_home_button_asks_before_leaving_the_running_level()
    {
        using var level = new HudLevel();
        var loads = Watch(level);

        Press(level.Hud.Parts.PauseScreen.Node, "Home");
        level.Run(0.5f);
        Assert.Empty(loads);
        var dialog = Assert.Single(Dialogs(level));
        dialog.CancelButton.Button.Press();
        // Time for the cancelled dialog to go. The second press must then find exactly one dialog,
        // so one left over from the first round would fail the test.
        level.Run(1f);
        Assert.Empty(loads);

        Press(level.Hud.Parts.PauseScreen.Node, "Home");
        level.Run(0.5f);
        Assert.Single(Dialogs(level)).ConfirmButton.Button.Press();
        level.Run(4f);
        Assert.Equal(["Main Menu"], loads);
    }

    /// <summary>The game's transition screen, the menus as empty scenes, and the names of the scenes loaded from now on.</summary>
    static List<string> Watch(HudLevel level)
    {
        var scenes = level.Host.Loop.Scenes;
        BootScene.Register(scenes, level.Host.Loop.Templates);
        // Labels that already have a scene keep it; the rest get an empty one, so a button can
        // load any label without building a real menu.
        foreach (var label in Enum.GetValues<SceneLabel>())
            if (!scenes.IsRegistered(SceneLabelUtils.Name(label))) scenes.Register(SceneLabelUtils.Name(label), _ => { });
        var loads = new List<string>();
        scenes.SceneLoaded += loads.Add;
        return loads;
    }

    /// <summary>Presses the named button of the screen, shown as the level shows it.</summary>
    static void Press(Node screen, string name)
    {
        screen.SetActive(true);
        // Single throws unless exactly one button bears the name, so a renamed or doubled button
        // fails here and not later as a missing load.
        var button = screen.GetComponentsInChildren<BadgedButton>(true).Single(b => b.Node.Name == name);
        button.Button.Press();
    }

    /// <summary>
    /// Counts a dialog only while its parent node exists and is not destroyed, which leaves out
    /// those already detached or being torn down.
    /// </summary>
    static List<DialogController> Dialogs(HudLevel level) =>
        [.. level.Host.SceneRoot.GetComponentsInChildren<DialogController>().Where(d => d.Node.Parent is { IsDestroyed: false })];
}
