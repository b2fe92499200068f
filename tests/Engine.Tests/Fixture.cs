using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

/// <summary>A headless host with an empty scene "Test" loaded, 10 frames per second for round numbers.</summary>
sealed class Fixture
{
    public Fixture(float step = 0.1f)
    {
        Host = new HeadlessHost(timeStep: step);
        Host.Loop.Scenes.Register("Scenes/Test", _ => { });
        Host.LoadScene("Test");
    }

    public HeadlessHost Host { get; }
    public GameLoop Loop => Host.Loop;
    public Node Root => Host.SceneRoot;

    /// <summary>A node under <paramref name="parent"/> (the scene root by default) at a canvas rectangle's place.</summary>
    public Node Box(string name, float x, float y, float w, float h, Node? parent = null, bool image = true)
    {
        var node = new Node(name, parent ?? Root).Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        node.Pivot = Vector2.Zero;
        if (image) node.AddComponent<Image>();
        return node;
    }
}

/// <summary>A behaviour that writes what happens to it into a shared log.</summary>
sealed class Probe : Behaviour
{
    public List<string> Log { get; set; } = [];
    public Action? OnUpdate { get; set; }
    protected internal override void Awake() => Log.Add($"{Name}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Name}.OnEnable");
    protected internal override void Start() => Log.Add($"{Name}.Start");
    protected internal override void Update() { Log.Add($"{Name}.Update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate() => Log.Add($"{Name}.LateUpdate");
    protected internal override void OnDisable() => Log.Add($"{Name}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Name}.OnDestroy");
}
