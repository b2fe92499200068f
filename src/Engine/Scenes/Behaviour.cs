namespace Engine;

/// <summary>
/// A component with a per-frame life: <see cref="Start"/> once before its first <see cref="Update"/>,
/// then <see cref="Update"/> and <see cref="LateUpdate"/> every frame while enabled and active.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool Started { get; set; }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> framed = new();

    /// <summary>Whether the type overrides Start, Update or LateUpdate: the loop skips the others each frame.</summary>
    bool? hasFrameHooks;

    internal bool HasFrameHooks => hasFrameHooks ??= framed.GetOrAdd(GetType(), static t =>
        new[] { nameof(Start), nameof(Update), nameof(LateUpdate) }.Any(name =>
            t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour)));

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            var wasLive = IsActiveAndEnabled;
            enabled = value;
            if (IsDestroyed) return;
            var live = IsActiveAndEnabled;
            if (live && !wasLive) OnEnable();
            else if (!live && wasLive) OnDisable();
        }
    }

    public override bool IsActiveAndEnabled => enabled && base.IsActiveAndEnabled;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }

    /// <summary>The application is about to quit (window closed or <see cref="Application.Quit"/>).</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
}
