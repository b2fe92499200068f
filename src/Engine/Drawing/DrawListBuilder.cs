/*
 * Turns node trees into one frame's draw commands by a depth-first walk. Build empties the shared
 * list, so commands from the previous build are gone, then Visit recurses with size, pivot, world
 * matrix and alpha passed down as arguments. One DrawContext is rewritten for each node, and one
 * scopes list serves as a stack for the whole recursion.
 */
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
            if (root.ActiveSelf) Visit(root, null, default, System.Numerics.Matrix3x2.Identity, 1f);
    }

    void Visit(Node node, System.Numerics.Vector2? parentSize, System.Numerics.Vector2 parentPivot, System.Numerics.Matrix3x2 parentWorld, float parentAlpha)
    {
        node.ComputeLocal(parentSize, parentPivot, out var size, out var local);
        var world = local * parentWorld;
        var alpha = parentAlpha;
        var components = node.ComponentList;
        // This visit owns the entries from here up; those below belong to ancestors still being
        // visited.
        int scopeStart = scopes.Count;
        var drawables = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var roles = c.Roles;
            if (roles == 0 || !c.IsEnabledAndAlive) continue;
            if ((roles & ComponentRoles.GroupAlpha) != 0) alpha *= ((IGroupAlpha)c).GroupAlpha;
            if ((roles & ComponentRoles.DrawScope) != 0) scopes.Add((IDrawScope)c);
            if ((roles & ComponentRoles.Drawable) != 0) drawables = true;
        }
        // Alpha multiplies downwards, so a zero hides the whole subtree. No scope has been entered
        // yet, so they are dropped without Exit.
        if (alpha <= 0f) { scopes.RemoveRange(scopeStart, scopes.Count - scopeStart); return; }

        context.Node = node;
        context.World = world;
        context.Size = size;
        context.Alpha = alpha;
        for (var i = scopeStart; i < scopes.Count; i++)
            if (scopes[i].CoversOwnGraphic) scopes[i].Enter(context);
        if (drawables)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if ((c.Roles & ComponentRoles.Drawable) != 0 && c.IsEnabledAndAlive) ((IDrawable)c).Draw(context);
            }
        }
        // These scopes enter after the node's own drawing, so they affect only its children.
        for (var i = scopeStart; i < scopes.Count; i++)
            if (!scopes[i].CoversOwnGraphic) scopes[i].Enter(context);

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Visit(children[i], size, node.Pivot, world, alpha);

        // Visiting children overwrote the shared context, and Exit must see this node's values
        // again.
        context.Node = node;
        context.World = world;
        context.Size = size;
        context.Alpha = alpha;
        // Backwards, so that of scopes entered in the same pass the last one in closes first.
        for (var i = scopes.Count - 1; i >= scopeStart; i--) scopes[i].Exit(context);
        scopes.RemoveRange(scopeStart, scopes.Count - scopeStart);
    }
}

/// <summary>A component that fades its whole subtree (a canvas group).</summary>
public interface IGroupAlpha
{
    float GroupAlpha { get; }
}
