using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Shell;
using Singletons;

namespace Game;

/// <summary>
/// The two level scenes, built in code: a backdrop, the grid area with the game grid and its layers,
/// and the driver with its timers, HUD and input controller. The HUD and the input controller are made
/// by the factories below, which the interface and controls code replace.
/// </summary>
public static class LevelScenes
{
    public const string LevelGrid = "Level Grid";
    public const string EndlessGrid = "Endless Grid";

    /// <summary>Room of the grid inside the portrait canvas, between the HUD's top and bottom bands.</summary>
    public static readonly Vector2 GridArea = new(960, 1440);

    /// <summary>Makes the HUD under the scene root for the driver.</summary>
    public static Func<Node, GridManager, ILevelHud> HudFactory { get; set; } = (_, _) => new NullLevelHud();

    /// <summary>Makes the input controller on the driver's node.</summary>
    public static Func<Node, GridManager, ILevelInput> InputFactory { get; set; } =
        (node, _) => node.AddComponent<BasicKeyboardInput>();

    /// <summary>Makes the grid's effects layer (pops, hits, floating scores).</summary>
    public static Func<Node, IGridEffects> EffectsFactory { get; set; } = _ => new NullGridEffects();

    /// <summary>Makes the grid's sounds, vibrations and shakes.</summary>
    public static Func<Node, IGridFeedback> FeedbackFactory { get; set; } = grid => new ShellGridFeedback(grid);

    /// <summary>The level's delays and sounds come from services made from their templates; the boot registers them, a bare host gets them here.</summary>
    static void EnsureServiceTemplates()
    {
        var templates = GameLoop.Current.Templates;
        if (!templates.Contains(DelayManager.TemplateName) || !templates.Contains(Services.AudioChannelsManager.TemplateName))
            ShellTemplates.Register(templates);
    }

    public static void Register(SceneManager scenes)
    {
        scenes.Register(LevelGrid, root => Build<LevelManager>(root));
        scenes.Register(EndlessGrid, root => Build<EndlessManager>(root));
    }

    /// <summary>Builds a level scene under the root and answers its driver (it starts on the next frame).</summary>
    public static T Build<T>(Node root) where T : GridManager, new()
    {
        EnsureServiceTemplates();
        var backdrop = new Node("Backdrop", root).Stretch();
        var image = backdrop.AddComponent<Image>();
        image.Color = new Color(0.07f, 0.09f, 0.2f);
        image.RaycastTarget = false;

        var area = new Node("Grid Area", root);
        area.SizeDelta = GridArea;
        var gridNode = new Node("Game Grid", area);
        var grid = gridNode.AddComponent<GameGrid>();
        grid.tilesLayer = new Node("Tiles Layer", gridNode).AddComponent<GridTilesManager>();
        grid.germsLayer = new Node("Germs Layer", gridNode).Stretch();
        grid.pool = new Node("Pool", gridNode).Stretch().AddComponent<PillPool>();
        grid.fxLayer = EffectsFactory(gridNode);
        grid.feedback = FeedbackFactory(gridNode);

        var levelNode = new Node("Level", root);
        var driver = levelNode.AddComponent<T>();
        driver.grid = grid;
        driver.levelController = InputFactory(levelNode, driver);
        driver.levelUI = HudFactory(root, driver);
        return driver;
    }
}
