using System.Numerics;
using Engine.Drawing;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.Tweens;

namespace Engine.Hosting;

/// <summary>
/// The frame loop every host drives. A host pushes input into <see cref="Feed"/>, calls
/// <see cref="Step"/> once per frame with the real seconds elapsed, then draws
/// <see cref="BuildDrawList"/>; it stops when <see cref="ExitRequested"/> turns true.
/// </summary>
/// <remarks>
/// One frame: input events are applied and pointer events routed; the focus navigator reads the
/// keys and the pad for the topmost open screen; behaviours that have not started
/// get Start; every live behaviour gets Update; tweens advance; every live behaviour gets LateUpdate;
/// layouts are applied. Behaviours run in tree order, the scene before the kept nodes.
/// </remarks>
public sealed class GameLoop
{
    public static readonly Vector2 PortraitCanvas = new(1080, 1920);

    [ThreadStatic] static GameLoop? current;

    readonly List<Behaviour> live = [];
    readonly List<ILayoutController> layouts = [];
    readonly DrawListBuilder drawer;

    public GameLoop(PlatformServices? services = null, Vector2? canvasSize = null)
    {
        Services = services ?? PlatformServices.Headless();
        CanvasSize = canvasSize ?? PortraitCanvas;
        Scenes = new SceneManager(CanvasSize);
        Pointers = new PointerRouter(this);
        Focus = new UI.FocusNavigator(() => CanvasSize);
        drawer = new DrawListBuilder(new DrawList(), Services.Fonts);
        MakeCurrent();
    }

    /// <summary>The loop of this thread (the one made or stepped last).</summary>
    public static GameLoop Current => current ?? throw new InvalidOperationException("No game loop is running on this thread.");
    public static GameLoop? CurrentOrNull => current;

    public void MakeCurrent() => current = this;

    public Vector2 CanvasSize { get; }
    public PlatformServices Services { get; }
    public GameClock Clock { get; } = new();
    public InputFeed Feed { get; } = new();
    public InputState Input { get; } = new();
    public PointerRouter Pointers { get; }
    /// <summary>Keyboard and gamepad focus over the topmost open screen's controls.</summary>
    public UI.FocusNavigator Focus { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; } = new();
    public TweenManager Tweens { get; } = new();

    /// <summary>This loop's resource store, when it has one of its own (see <see cref="Resources.ResourceStore.Current"/>).</summary>
    public Resources.ResourceStore? Resources { get; set; }

    /// <summary>The services of the game running in this loop (its profile, data, translator…), set up by the game.</summary>
    public GameServices GameServices { get; private set; } = new();

    /// <summary>The game started before its window (its data read meanwhile) moves into this loop.</summary>
    public void Adopt(GameServices services) => GameServices = services;

    /// <summary>Frames per second the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The application asked to end (a quit request or <see cref="Quit"/>); the host should close.</summary>
    public bool ExitRequested { get; private set; }

    public event Action? Quitting;
    public event Action<bool>? FocusChanged;

    public int FrameCount => Clock.FrameCount;

    /// <summary>Runs one frame of <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        foreach (var e in Feed.TakeAll())
        {
            Input.Apply(e);
            switch (e.Kind)
            {
                case InputEventKind.FocusChanged: NotifyFocus(e.Focused); break;
                case InputEventKind.QuitRequested: Quit(); break;
                default: Pointers.Handle(e); break;
            }
        }
        Focus.Update(Input, Clock.UnscaledDeltaTime);

        CollectLive();
        foreach (var b in live)
        {
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            b.Start();
        }
        foreach (var b in live)
            if (b.IsActiveAndEnabled) b.Update();

        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);

        foreach (var b in live)
            if (b.Started && b.IsActiveAndEnabled) b.LateUpdate();
        live.Clear();

        ApplyLayouts();
    }

    /// <summary>The frame's draw list: the scene, then the kept nodes over it.</summary>
    public DrawList BuildDrawList()
    {
        drawer.Build(Scenes.Root, Scenes.KeptRoot);
        Focus.DrawRing(drawer.List);
        return drawer.List;
    }

    /// <summary>Lays out every active layout controller now (children first), as the end of a frame does.</summary>
    public void ApplyLayouts()
    {
        CollectLayouts(Scenes.Root);
        CollectLayouts(Scenes.KeptRoot);
        foreach (var l in layouts) l.ApplyLayout();
        layouts.Clear();
    }

    /// <summary>Tells every behaviour, then the listeners, that the application quits; then asks the host to close.</summary>
    public void Quit()
    {
        if (ExitRequested) return;
        ExitRequested = true;
        foreach (var b in AllBehaviours()) b.OnApplicationQuit();
        Quitting?.Invoke();
    }

    void NotifyFocus(bool focused)
    {
        foreach (var b in AllBehaviours()) b.OnApplicationFocus(focused);
        FocusChanged?.Invoke(focused);
    }

    List<Behaviour> AllBehaviours()
    {
        var all = Scenes.Root.GetComponentsInChildren<Behaviour>();
        all.AddRange(Scenes.KeptRoot.GetComponentsInChildren<Behaviour>());
        all.RemoveAll(b => !b.IsActiveAndEnabled);
        return all;
    }

    void CollectLive()
    {
        live.Clear();
        CollectLive(Scenes.Root);
        CollectLive(Scenes.KeptRoot);
    }

    void CollectLive(Node node)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in node.ComponentList)
            if (c is Behaviour { Enabled: true, HasFrameHooks: true } b && !b.IsDestroyed) live.Add(b);
        foreach (var child in node.ChildList) CollectLive(child);
    }

    void CollectLayouts(Node node)
    {
        if (!node.ActiveSelf) return;
        foreach (var child in node.ChildList) CollectLayouts(child);
        foreach (var c in node.ComponentList)
            if ((c.Roles & ComponentRoles.Layout) != 0 && c.IsEnabledAndAlive) layouts.Add((ILayoutController)c);
    }
}
