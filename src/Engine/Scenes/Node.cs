using System.Numerics;

namespace Engine;

/// <summary>
/// An object of the scene graph: a name, a rectangle transform placed in its parent's rectangle,
/// an active flag, ordered children and components.
/// </summary>
/// <remarks>
/// Canvas space has its origin at the lower-left corner and y pointing up. A node's rectangle is
/// found from its parent's: the anchors pick a point (or a stretched area) of the parent's rectangle,
/// <see cref="AnchoredPosition"/> moves the pivot from there and <see cref="SizeDelta"/> is added to
/// the stretched area's size. Scale and rotation turn around the pivot.
/// </remarks>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public Node(string name, Node? parent) : this(name) => parent?.AddChild(this);

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public IReadOnlyList<Component> Components => components;
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>The path from the topmost ancestor ("Canvas/Panel/Title").</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    // ---- activity ----

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
                if (!n.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        NotifyActivity(was);
    }

    void NotifyActivity(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now != wasActive) PropagateActivity(now);
    }

    void PropagateActivity(bool nowActive)
    {
        using (var snapshot = new ListSnapshot<Component>(components))
            for (var i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed || c is Behaviour { Enabled: false }) continue;
                if (nowActive) c.OnEnable(); else c.OnDisable();
            }
        using (var snapshot = new ListSnapshot<Node>(children))
            for (var i = 0; i < snapshot.Count; i++)
                if (snapshot[i].activeSelf) snapshot[i].PropagateActivity(nowActive);
    }

    // ---- hierarchy ----

    public Node GetChild(int index) => children[index];

    /// <summary>The first child, or null for a leaf.</summary>
    public Node? FirstChild => children.Count > 0 ? children[0] : null;

    public void AddChild(Node child, int index = -1) => child.SetParent(this, index);

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null detaches it) at <paramref name="index"/>
    /// (-1: last). Its transform values are kept, so it takes its place in the new parent's rectangle.
    /// </summary>
    public void SetParent(Node? parent, int index = -1)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var was = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            if (index < 0 || index > parent.children.Count) parent.children.Add(this);
            else parent.children.Insert(index, this);
        }
        NotifyActivity(was);
    }

    /// <summary>The place among the parent's children (0 is drawn first, under the others).</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            var list = Parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The direct child called <paramref name="name"/>, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>The descendant at a slash-separated path of child names ("Panel/Buttons/Ok"), or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>This node and every descendant, parents before children, children in order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Destroys this node and its subtree at once: it leaves its parent, its components get
    /// OnDisable (when live) then OnDestroy, children first. Destroying twice does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var was = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = null;
        DestroyTree(was);
    }

    void DestroyTree(bool wasActive)
    {
        using (var snapshot = new ListSnapshot<Node>(children))
            for (var i = 0; i < snapshot.Count; i++) snapshot[i].DestroyTree(wasActive && snapshot[i].activeSelf);
        using (var snapshot = new ListSnapshot<Component>(components))
            for (var i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed) continue;
                if (wasActive && c is not Behaviour { Enabled: false }) c.OnDisable();
                c.MarkDestroyed();
                c.OnDestroy();
            }
        IsDestroyed = true;
        children.Clear();
    }

    /// <summary>Destroys every child (the node itself stays).</summary>
    public void DestroyChildren()
    {
        using var snapshot = new ListSnapshot<Node>(children);
        for (var i = 0; i < snapshot.Count; i++) snapshot[i].Destroy();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        components.Add(component);
        component.Attach(this);
        component.Awake();
        if (component.IsActiveAndEnabled) component.OnEnable();
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed || !components.Remove(component)) return;
        if (component.IsActiveAndEnabled) component.OnDisable();
        component.MarkDestroyed();
        component.OnDestroy();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The component of type <typeparamref name="T"/>, added when the node has none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this node or below, depth first (inactive nodes skipped unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below, parents first, children in order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        foreach (var child in children) child.Collect(found, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The subtree as indented text, one node a line with its components (inactive nodes marked), for tests and logs.</summary>
    public string DescribeTree()
    {
        var text = new System.Text.StringBuilder();
        Describe(text, 0);
        return text.ToString();
    }

    void Describe(System.Text.StringBuilder text, int depth)
    {
        text.Append(' ', depth * 2).Append(Name);
        if (!activeSelf) text.Append(" (inactive)");
        if (components.Count > 0) text.Append(" [").AppendJoin(", ", components.Select(c => c.GetType().Name)).Append(']');
        text.Append('\n');
        foreach (var c in children) c.Describe(text, depth + 1);
    }

    public override string ToString() => Path;
}
