using Data;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Level.Sidekicks;
using Menu;
using Player;
using Player.Achievements;
using Singletons;
using UI.Level;

namespace Shell;

/// <summary>
/// The composition root: the one place the game is put together in a game loop. It gives the loop
/// the game's services (the attacks' builders and sidekick makers for the data, the parts of a level
/// scene), registers the templates of the application-wide services and every scene, and writes the
/// profile when the loop quits. The desktop executable, the tests and the benchmarks all start the
/// game through it.
/// </summary>
public static class PillfallGame
{
    /// <summary>
    /// A game before its loop exists, its profile kept in <paramref name="store"/>: its data can be read
    /// (on a worker, made current there) while the window opens; <see cref="Start(GameLoop, GameServices, Func{LevelParts, LevelParts}?)"/> then moves it into the loop.
    /// </summary>
    public static GameServices NewGame(IPlayerDataStore? store = null)
    {
        var game = new GameServices();
        Provide(game, store);
        return game;
    }

    /// <summary>The whole game in <paramref name="loop"/>, made before by <see cref="NewGame"/>.</summary>
    public static void Start(GameLoop loop, GameServices game, Func<LevelParts, LevelParts>? customize = null)
    {
        loop.Adopt(game);
        StartWhole(loop, customize);
    }

    /// <summary>
    /// The whole game in <paramref name="loop"/>, its profile kept in <paramref name="store"/> (in memory
    /// when none is given); <paramref name="customize"/> may change the parts of its levels (tests).
    /// </summary>
    public static void Start(GameLoop loop, IPlayerDataStore? store = null, Func<LevelParts, LevelParts>? customize = null)
    {
        Provide(loop.GameServices, store);
        StartWhole(loop, customize);
    }

    static void StartWhole(GameLoop loop, Func<LevelParts, LevelParts>? customize)
    {
        var full = LevelParts.Bare with
        {
            Hud = LevelHudBuilder.Create,
            Input = Controls.LevelControls.Build,
            Effects = HudEffectLayer.Create,
            EffectStack = EffectStackController.AttachTo,
            AchievementObserver = AchievementObserver.InstanceOf,
            // Every cooldown germ's attack, queued or not, sends its notice: a spike germ can hurt the player's own explosive.
            GermAttackNotice = AchievementObserver.OnGermAttack,
        };
        StartServices(loop, customize?.Invoke(full) ?? full);
        BootScene.Register(loop.Scenes, loop.Templates);
        MenuScenes.Register(loop);
        // The level screens open team selection, which the menus make.
        loop.GameServices.GetOrAdd(() => new UI.Screens.TeamMenus(SidekickMenuPanel.Build));
        Editor.Scene.EditorScenes.Register(loop);
        AchievementSetup.Register(loop, ResourceStore.Current);
        loop.Quitting += PlayerDataContainer.Release;
        // The player's keys and colour assist, from the controls file when the game has one, before anything reads them.
        Controls.ControlSettings.Of(loop.GameServices);
        loop.Focus.RingColor = UI.Palette.Gold;
    }

    /// <summary>
    /// The game's services and its level scenes, without the boot, the menus or the achievements:
    /// a level played bare, as tests and benchmarks build it, with <paramref name="parts"/> or none.
    /// </summary>
    public static void StartServices(GameLoop loop, LevelParts? parts = null)
    {
        var services = loop.GameServices;
        Provide(services, null);
        if (parts is not null) services.Replace(parts);
        else services.GetOrAdd(() => LevelParts.Bare);
        ShellTemplates.Register(loop.Templates);
        LevelScenes.Register(loop.Scenes);
    }

    /// <summary>What every game has; a test may have given its own sidekick maker, attack builders or translator first.</summary>
    static void Provide(GameServices services, IPlayerDataStore? store)
    {
        services.GetOrAdd(() => new LevelSidekicks(LevelTeam.Make));
        services.GetOrAdd(SidekickAttackCatalogue.AsBuilders);
        services.GetOrAdd(() => new TextTranslator(() => PlayerDataContainer.Preferences.Language));
        if (store is not null) services.Replace(store);
    }
}
