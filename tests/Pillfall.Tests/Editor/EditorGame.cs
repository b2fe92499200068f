using Controls;
using UI.Navigation;
using Shell;
using Editor.Scene;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Resources;
using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Hud;
using Pillfall.Tests.Menus;
using Pillfall.Tests.Play;
using Pillfall.Tests.Shell;
using Services;
using Singletons;
using UI.Level;

namespace Pillfall.Tests.Editor;

/// <summary>
/// The editor's scenes with the real level scene behind them, headless: shipped data, a fresh
/// profile, a profile folder in a temporary directory, the level's real controls and interface,
/// and empty stand-ins for the other scenes.
/// </summary>
public sealed class EditorGame : IDisposable
{
    readonly GameDataScope scope;

    public EditorGame()
    {
        Host = new HeadlessHost(new PlatformServices { Storage = new DirectoryStorage(ProfileFolder) }, HudLevel.Frame);
        scope = new GameDataScope(loop: Host.Loop);
        scope.LoadShippedRoot();
        scope.Profile.ResetData();
        scope.Language = Language.Eng;
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        ResourceStore.Current.AddProvider(new BlankSidekickFaces());
        ResourceStore.Current.AddProvider(new FakeResources(HudLevel.Sounds));
        ResourceStore.Current.AddProvider(new MenuPictures());
        PillfallGame.StartServices(Host.Loop, LevelParts.Bare with
        {
            Hud = LevelHudBuilder.Create,
            Effects = HudEffectLayer.Create,
            Input = LevelControls.Build,
        });
        BootScene.Register(Host.Loop.Scenes, Host.Loop.Templates);
        EditorScenes.Register(Host.Loop);
        foreach (var label in Enum.GetValues<SceneLabel>())
            if (!Host.Loop.Scenes.IsRegistered(SceneLabelUtils.Name(label))) Host.Loop.Scenes.Register(SceneLabelUtils.Name(label), _ => { });
        Host.Loop.Scenes.SceneLoaded += Loads.Add;
    }

    public string ProfileFolder { get; } = Directory.CreateTempSubdirectory("pillfall-editor-").FullName;
    public HeadlessHost Host { get; }
    public Player.PlayerData Profile => scope.Profile;
    public List<string> Loads { get; } = [];
    public EditorSession Session => EditorSession.Instance;

    public LevelEditorController Editor => Host.SceneRoot.GetComponentInChildren<LevelEditorController>()
        ?? throw new InvalidOperationException("The editor is not open.");

    public T Find<T>() where T : class => Host.SceneRoot.GetComponentInChildren<T>()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public Node Node(string name) => Host.SceneRoot.SelfAndDescendants().FirstOrDefault(n => n.Name == name)
        ?? throw new InvalidOperationException($"No node '{name}' in the scene.");

    public void Open(SceneLabel label)
    {
        Host.LoadScene(SceneLabelUtils.Name(label));
        Host.Step(2);
    }

    /// <summary>Steps until the scene change asked for has happened and its doors are open.</summary>
    public void FinishTransition()
    {
        Host.Step();
        Assert.True(Host.StepUntil(() => !TransitionScreenManager.Instance.Locked, 900), "the transition never ended");
    }

    public void Press(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++) Host.PressKey(key);
    }

    public void PressWithControl(Key key)
    {
        Host.Loop.Feed.KeyDown(Key.LeftControl);
        Host.PressKey(key);
        Host.Loop.Feed.KeyUp(Key.LeftControl);
        Host.Step();
    }

    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(ProfileFolder, recursive: true);
    }
}

/// <summary>
/// Blank pictures for the menus' icons and interface kit only: a provider answering every path would
/// make the level's effect animations count 64 frames, a count the game keeps for the whole process.
/// </summary>
public sealed class MenuPictures : IResourceProvider
{
    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = type == typeof(Sprite) && (path.StartsWith(UI.Kit.IconsFolder, StringComparison.Ordinal) || path.StartsWith(UI.Kit.KitFolder, StringComparison.Ordinal))
            ? new Sprite(path, 4, 4, new byte[4 * 4 * 4])
            : null;
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) => [];
}
