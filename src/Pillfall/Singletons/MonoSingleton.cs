using Engine;
using Engine.Hosting;
using Services;
using UI.Navigation;
using Utils;

namespace Singletons;

/// <summary>
/// An application-wide service: made on first use from a named template at the top level of the
/// active scene, kept across scene loads, and forgotten when the application quits.
/// </summary>
/// <remarks>
/// Each game loop runs on its own thread (the engine's current loop is per thread), so the stored
/// instance is kept per thread too; an instance whose node is gone or that belongs to another loop
/// counts as absent.
/// </remarks>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    [ThreadStatic] static Optional<T>? instance;

    static Optional<T> Stored => instance ??= new Optional<T>();

    GameLoop? owner;

    /// <summary>The live instance, made from <paramref name="resourceName"/> when there is none.</summary>
    protected static T GetInstance(string resourceName, Action<T>? initAction = null)
    {
        if (Stored.IsPresent() && !IsLive(Stored.Get())) Stored.Clear();
        if (Stored.IsEmpty())
        {
            var node = GameLoop.Current.Templates.Instantiate(resourceName, GameLoop.Current.Scenes.Root);
            var created = node.GetComponent<T>()
                ?? throw new InvalidOperationException($"Template '{resourceName}' has no {typeof(T).Name} on its root.");
            Stored.Set(created);
            created.KeepAcrossLoads();
            initAction?.Invoke(created);
        }
        return Stored.Get();
    }

    static bool IsLive(T candidate) =>
        !candidate.IsDestroyed && !candidate.Node.IsDestroyed && candidate.owner == GameLoop.CurrentOrNull;

    void KeepAcrossLoads()
    {
        owner = GameLoop.Current;
        owner.Scenes.KeepAcrossLoads(Node);
    }

    /// <summary>Made from its template directly, the service still survives scene loads. Overrides call this first.</summary>
    protected override void Start()
    {
        if (owner is null) KeepAcrossLoads();
    }

    protected override void OnApplicationQuit()
    {
        if (Stored.IsPresent() && ReferenceEquals(Stored.Get(), this)) Stored.Clear();
    }
}
