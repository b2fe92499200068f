using Engine.Text;

namespace Engine.Drawing;

/// <summary>Walks active trees in order (parent before children, children in order) and fills a draw list.</summary>
public sealed class DrawListBuilder
{
    readonly DrawContext context;
    readonly List<IDrawScope> scopes = [];

    public DrawListBuilder(DrawList list, IFontMetrics fonts) => context = new DrawContext(list, fonts);

    public DrawList List => context.List;

    public void Build(params ReadOnlySpan<Node> roots)
    {
        context.List.Clear();
        foreach (var root in roots)
            if (root.ActiveSelf) Visit(root, System.Numerics.Matrix3x2.Identity, 1f);
    }

    void Visit(Node node, System.Numerics.Matrix3x2 parentWorld, float parentAlpha)
    {
        var world = node.LocalMatrix * parentWorld;
        var alpha = parentAlpha;
        var components = node.Components;
        int scopeStart = scopes.Count;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour { Enabled: false } || c.IsDestroyed) continue;
            if (c is IGroupAlpha g) alpha *= g.GroupAlpha;
            if (c is IDrawScope s) scopes.Add(s);
        }
        if (alpha <= 0f) { scopes.RemoveRange(scopeStart, scopes.Count - scopeStart); return; }

        context.Node = node;
        context.World = world;
        context.Alpha = alpha;
        for (var i = scopeStart; i < scopes.Count; i++)
            if (scopes[i].CoversOwnGraphic) scopes[i].Enter(context);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d && components[i] is not Behaviour { Enabled: false } && !components[i].IsDestroyed)
                d.Draw(context);
        }
        for (var i = scopeStart; i < scopes.Count; i++)
            if (!scopes[i].CoversOwnGraphic) scopes[i].Enter(context);

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Visit(children[i], world, alpha);

        context.Node = node;
        context.World = world;
        context.Alpha = alpha;
        for (var i = scopes.Count - 1; i >= scopeStart; i--) scopes[i].Exit(context);
        scopes.RemoveRange(scopeStart, scopes.Count - scopeStart);
    }
}

/// <summary>A component that fades its whole subtree (a canvas group).</summary>
public interface IGroupAlpha
{
    float GroupAlpha { get; }
}
