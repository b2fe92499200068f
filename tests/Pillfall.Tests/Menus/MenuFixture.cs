using Data;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.Resources;
using Game;
using Menu;
using Pillfall.Tests.Data;
using Player;
using Services;
using Shell;
using Singletons;
using UI.Navigation;

namespace Pillfall.Tests.Menus;

/// <summary>
/// The menu scenes, headless: the shipped data (or a root built in code) with blank pictures for
/// every path, a fresh profile, and a host with the shell's templates, the menu scenes and empty
/// stand-ins for the level scenes. Scene loads and toasts are recorded.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public const float Step = 1f / 60f;
    static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    readonly GameDataScope scope = new();
    readonly ResourceStore store = new(ShippedResources, FakeSidekickContent.ForRoster(), new AnyPicture());

    /// <param name="levels">Level numbers of a data root built in code; the shipped levels when absent.</param>
    public MenuFixture(IEnumerable<int>? levels = null)
    {
        ResourceStore.Current = store;
        FullGameData.Use(null);
        FullGameData.Load(store);
        if (levels is not null)
        {
            var roster = FullGameData.SidekickList;
            FullGameData.Use(FullGameData.Build(FullGameData.GameVersion, levels, roster));
        }
        Profile.ResetData();
        Language = Language.Eng;
        Toast = new NullToast();
        Host = new HeadlessHost(new PlatformServices { Toast = Toast, Links = new NullLinkOpener(), Audio = new NullAudioBackend() }, Step);
        scope.Join(Host.Loop);
        ShellTemplates.Register(Host.Loop.Templates);
        BootScene.Register(Host.Loop.Scenes, Host.Loop.Templates);
        MenuScenes.Register(Host.Loop);
        foreach (var label in new[] { SceneLabel.LevelGrid, SceneLabel.EndlessGrid })
            if (!Host.Loop.Scenes.IsRegistered(SceneLabelUtils.Name(label)))
                Host.Loop.Scenes.Register(SceneLabelUtils.Name(label), _ => { });
        Host.Loop.Scenes.SceneLoaded += Loads.Add;
    }

    public HeadlessHost Host { get; }
    public PlayerData Profile => scope.Profile;
    public NullToast Toast { get; }
    public List<string> Loads { get; } = [];
    public Node Root => Host.SceneRoot;

    public Language Language { get => scope.Language; set => scope.Language = value; }

    /// <summary>Loads a scene and runs its first frames; earlier loads are forgotten.</summary>
    public void Open(SceneLabel label)
    {
        Host.LoadScene(SceneLabelUtils.Name(label));
        Host.Step(2);
        Loads.Clear();
    }

    /// <summary>Steps until the scene change asked for has happened (the transition doors are open again).</summary>
    public void FinishTransition()
    {
        Host.Step();
        Assert.True(Host.StepUntil(() => !TransitionScreenManager.Instance.Locked, 600), "the transition never ended");
    }

    public T Find<T>() where T : class =>
        Root.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public Node Node(string name) =>
        Root.SelfAndDescendants().FirstOrDefault(n => n.Name == name) ?? throw new InvalidOperationException($"No node '{name}' in the scene.");

    /// <summary>Gives a level a high score set by a team.</summary>
    public void Record(int level, int score, params Serializable.SidekickEnum[] team)
    {
        var data = Profile.MissionInfo[level];
        data.Unlock();
        data.UpdateDataIfHighScore(score, team);
    }

    public void Dispose()
    {
        TextTranslator.UnsubscribeAll();
        scope.Dispose();
    }
}

/// <summary>A blank picture for every picture path, and a silent clip for every sound.</summary>
public sealed class AnyPicture : IResourceProvider
{
    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = null;
        if (type == typeof(Sprite)) resource = new Sprite(path, 4, 4, new byte[4 * 4 * 4]);
        else if (type == typeof(AudioClip) && path.StartsWith("Sounds/", StringComparison.Ordinal)) resource = new AudioClip(path, 8000, new float[8]);
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) => [];
}
