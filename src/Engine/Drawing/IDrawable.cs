namespace Engine.Drawing;

/// <summary>A component that draws its node: called in tree order, parents before children.</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}

/// <summary>
/// A component that changes how a subtree draws (a clip, a cut-out). <see cref="Enter"/> runs before
/// the node's own drawing (when <see cref="CoversOwnGraphic"/>) or before its children,
/// <see cref="Exit"/> after the children.
/// </summary>
public interface IDrawScope
{
    bool CoversOwnGraphic { get; }
    void Enter(DrawContext context);
    void Exit(DrawContext context);
}

/// <summary>A component that lays out its node's children once per frame, after LateUpdate (children's layouts first).</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
