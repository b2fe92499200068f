using Data;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.Resources;
using Game;
using Pillfall.Tests.Data;
using Player;
using Services;
using Shell;
using Singletons;
using UI;
using UI.Navigation;
using Utils;

namespace Pillfall.Tests.Shell;

/// <summary>
/// The game's start-up, headless: the shipped data with blank pictures and sounds, one profile in
/// memory that outlives every launch, and a host per launch with the boot scene, the shell's
/// templates and an empty scene for each label. Scene loads, toasts, links and errors are recorded.
/// </summary>
public sealed class BootFixture : IDisposable
{
    public const float Step = 0.05f;

    static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The pictures and the sound the boot, the doors and the update log ask for.</summary>
    public static readonly string[] Content =
    [
        "Images/Icons/Eng Icon", "Images/Icons/Fra Icon", "Images/Icons/Arrow Icon", "Sprites/UI/circle",
        TransitionScreen.GermSprite, TransitionScreen.PillHalfSprite, "Sounds/Interface/nextscreen",
    ];

    readonly GameDataScope scope;
    readonly SceneLabel? missing;

    /// <param name="missing">A scene this build lacks.</param>
    public BootFixture(string? dataFolder = null, SceneLabel? missing = null)
    {
        this.missing = missing;
        scope = new GameDataScope();
        var store = new ResourceStore(dataFolder ?? ShippedResources, FakeSidekickContent.ForRoster(), new FakeResources(Content));
        FullGameData.Use(null);
        FullGameData.Load(store);
        ResourceStore.Current = store;
        Launch();
    }

    public HeadlessHost Host { get; private set; } = null!;
    public GameLoop Loop => Host.Loop;
    public PlayerData Profile => scope.Profile;
    public Language Language { get => scope.Language; set => scope.Language = value; }
    public List<string> Errors { get; } = [];
    public List<string> Loads { get; } = [];
    public NullToast Toast { get; private set; } = null!;
    public NullLinkOpener Links { get; private set; } = null!;
    public NullAudioBackend Audio { get; private set; } = null!;
    public Node Root => Host.SceneRoot;

    /// <summary>A new run of the application on the same profile; the boot scene is not loaded yet.</summary>
    public void Launch()
    {
        Toast = new NullToast();
        Links = new NullLinkOpener();
        Audio = new NullAudioBackend();
        Host = new HeadlessHost(new PlatformServices { Toast = Toast, Links = Links, Audio = Audio }, Step);
        Loads.Clear();
        scope.Join(Host.Loop);
        Host.Loop.GameServices.Add(new ErrorLog(Errors.Add));
        ShellTemplates.Register(Host.Loop.Templates);
        BootScene.Register(Host.Loop.Scenes, Host.Loop.Templates);
        foreach (var label in Enum.GetValues<SceneLabel>().Where(l => l != missing))
            Host.Loop.Scenes.Register(SceneLabelUtils.Name(label), _ => { });
        Host.Loop.Scenes.Register("Test", _ => { });
        Host.Loop.Scenes.SceneLoaded += Loads.Add;
    }

    /// <summary>Loads the boot scene and runs its first frame.</summary>
    public void Boot()
    {
        Host.LoadScene(BootScene.Name);
        Host.Step();
    }

    /// <summary>An empty scene to navigate from, with the transition screen already made.</summary>
    public void StartInTestScene()
    {
        Host.LoadScene("Test");
        _ = TransitionScreenManager.Instance;
        Host.Step();
        Loads.Clear();
    }

    public TransitionScreenManager Transition => TransitionScreenManager.Instance;

    /// <summary>Steps until the running transition is over (doors open again).</summary>
    public void FinishTransition()
    {
        Assert.True(Host.StepUntil(() => !Transition.Locked, 400), "the transition never ended");
    }

    public Node? Find(string name) => Host.FindNode(name);

    /// <summary>The dialogs on screen, oldest first, that are not closing.</summary>
    public List<DialogController> OpenDialogs() =>
        [.. Root.GetComponentsInChildren<DialogController>().Where(d => d.Node.Parent is { IsDestroyed: false })];

    public void Dispose()
    {
        scope.Dispose();
    }
}
