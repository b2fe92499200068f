namespace Engine;

/// <summary>
/// Something attached to a <see cref="Engine.Node"/>. Components are made by
/// <see cref="Node.AddComponent{T}"/> and live until they or their node are destroyed.
/// </summary>
[Flags]
internal enum ComponentRoles { Drawable = 1, DrawScope = 2, GroupAlpha = 4, Layout = 8 }

public abstract class Component
{
    Node? node;

    /// <summary>The node this component is on.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public string Name => Node.Name;
    public bool IsDestroyed { get; private set; }

    internal void Attach(Node owner)
    {
        node = owner;
        Roles = (this is Drawing.IDrawable ? ComponentRoles.Drawable : 0)
            | (this is Drawing.IDrawScope ? ComponentRoles.DrawScope : 0)
            | (this is Drawing.IGroupAlpha ? ComponentRoles.GroupAlpha : 0)
            | (this is Drawing.ILayoutController ? ComponentRoles.Layout : 0);
    }

    /// <summary>What the drawing and layout passes do with this component, worked out once.</summary>
    internal ComponentRoles Roles { get; private set; }

    /// <summary>Enabled (for behaviours) and not destroyed: what the drawing pass asks.</summary>
    internal bool IsEnabledAndAlive => !IsDestroyed && (this is not Behaviour b || b.Enabled);

    /// <summary>True when the component takes part in the frame: enabled (for behaviours) and its node active in the hierarchy.</summary>
    public virtual bool IsActiveAndEnabled => !IsDestroyed && Node.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    /// <summary>Removes this component from its node (the node stays).</summary>
    public void Destroy() => Node.RemoveComponent(this);

    /// <summary>Called once, right after the component is added.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called once when the component or its node is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the component starts or stops taking part (node activated, behaviour enabled).</summary>
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }

    internal void MarkDestroyed() => IsDestroyed = true;

    public override string ToString() => $"{GetType().Name} on {node?.Path ?? "(detached)"}";
}
