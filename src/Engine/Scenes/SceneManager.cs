using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Scenes built in code and loaded by name. Loading a scene destroys every node of the current
/// one (their components get OnDestroy) and builds the new one under a fresh canvas-sized root;
/// nodes kept across loads live under <see cref="KeptRoot"/> and are untouched.
/// </summary>
public sealed class SceneManager
{
    const string Prefix = "Scenes/";
    readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    readonly Vector2 canvasSize;

    public SceneManager(Vector2 canvasSize)
    {
        this.canvasSize = canvasSize;
        Root = NewRoot("(no scene)");
        KeptRoot = NewRoot("Kept across loads");
    }

    /// <summary>The top level of the active scene, as big as the canvas.</summary>
    public Node Root { get; private set; }

    /// <summary>The top level of nodes that survive scene loads (the singletons), drawn over the scene.</summary>
    public Node KeptRoot { get; }

    public string? ActiveScene { get; private set; }

    /// <summary>Raised after a scene is built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers the code that builds a scene under the root it is given. "Scenes/Main Menu" and "Main Menu" name the same scene.</summary>
    public void Register(string name, Action<Node> build) => builders[Normalize(name)] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(Normalize(name));

    public IEnumerable<string> Registered => builders.Keys;

    /// <summary>Replaces the current scene with <paramref name="name"/>.</summary>
    public void Load(string name)
    {
        var key = Normalize(name);
        if (!builders.TryGetValue(key, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered (known: {string.Join(", ", builders.Keys.Order())}).", nameof(name));
        Root.Destroy();
        Root = NewRoot(key);
        ActiveScene = key;
        build(Root);
        SceneLoaded?.Invoke(key);
    }

    /// <summary>Moves a node (with its subtree) to the kept root, so scene loads leave it alone.</summary>
    public void KeepAcrossLoads(Node node)
    {
        if (node.Parent != KeptRoot) node.SetParent(KeptRoot);
    }

    public bool IsKept(Node node) => node == KeptRoot || node.IsDescendantOf(KeptRoot);

    Node NewRoot(string name) => new(name) { RootSize = canvasSize, Pivot = Vector2.Zero, AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = canvasSize };

    static string Normalize(string name) => name.StartsWith(Prefix, StringComparison.Ordinal) ? name[Prefix.Length..] : name;
}
