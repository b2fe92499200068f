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
/// The instance belongs to the running game: it is kept with the loop's services, and one whose
/// node is gone or that belongs to another loop counts as absent.
/// </remarks>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    GameLoop? owner;

    /// <summary>The running game's instance holder.</summary>
    static Optional<T> Stored => GameServices.Current.GetOrAdd(() => new Optional<T>());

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
        if (owner?.GameServices.Find<Optional<T>>() is { } stored && stored.IsPresent() && ReferenceEquals(stored.Get(), this)) stored.Clear();
    }
}
