using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.UI;

namespace Game;

/// <summary>
/// The two level scenes, built in code: a backdrop, the grid area with the game grid and its layers,
/// and the driver with its timers, HUD and input controller. The game's <see cref="LevelParts"/> make
/// the HUD, the input controller, the effects layer and the feedback.
/// </summary>
public static class LevelScenes
{
    public const string LevelGrid = "Level Grid";
    public const string EndlessGrid = "Endless Grid";

    /// <summary>Room of the grid inside the portrait canvas, between the HUD's top and bottom bands.</summary>
    public static readonly Vector2 GridArea = new(960, 1440);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(LevelGrid, root => Build<LevelManager>(root));
        scenes.Register(EndlessGrid, root => Build<EndlessManager>(root));
    }

    /// <summary>
    /// Builds a level scene under the root and answers its driver (it starts on the next frame), with
    /// the game's level parts or the ones given.
    /// </summary>
    public static T Build<T>(Node root, LevelParts? with = null) where T : GridManager, new()
    {
        var backdrop = new Node("Backdrop", root).Stretch();
        var image = backdrop.AddComponent<Image>();
        image.Color = new Color(0.07f, 0.09f, 0.2f);
        image.RaycastTarget = false;

        var area = new Node("Grid Area", root);
        area.SizeDelta = GridArea;
        var parts = with ?? LevelParts.Current;
        var grid = GameGrid.Create(area, parts);

        var levelNode = new Node("Level", root);
        var driver = levelNode.AddComponent<T>();
        driver.Init(grid, parts.Input(levelNode, driver), parts.Hud(root, driver));
        return driver;
    }
}
