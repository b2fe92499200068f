using Engine.Drawing;

namespace Engine.UI;

/// <summary>Clips the node's children to its rectangle (drawing and pointer hits alike).</summary>
public sealed class Mask : Behaviour, IDrawScope
{
    Rect? previous;

    /// <summary>Whether the node's own image still draws (false: it only shapes the clip).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public bool CoversOwnGraphic => false;

    /// <summary>The clip rectangle in canvas space.</summary>
    public Rect ClipRect => Node.WorldRect;

    public void Enter(DrawContext context)
    {
        previous = context.Clip;
        var clip = previous is { } outer ? outer.Intersect(ClipRect) : ClipRect;
        context.Clip = clip;
        context.Add(DrawCommand.Clip(clip, inverted: false, Node));
    }

    public void Exit(DrawContext context)
    {
        context.Clip = previous;
        context.Add(DrawCommand.EndClip(inverted: false, Node));
    }
}

/// <summary>
/// Draws the node and its children only outside a hole: the rectangle of <see cref="Hole"/>
/// (the parent when none is set). Pointer hits inside the hole go through. Used for cut-outs
/// such as a focus overlay around a highlighted control.
/// </summary>
public sealed class InvertedMask : Behaviour, IDrawScope
{
    public Node? Hole { get; set; }

    public bool CoversOwnGraphic => true;

    Node? HoleNode => Hole ?? Node.Parent;

    public Rect? HoleRect => HoleNode is { ActiveInHierarchy: true } hole ? hole.WorldRect : null;

    public void Enter(DrawContext context)
    {
        if (HoleRect is { } hole) context.Add(DrawCommand.Clip(hole, inverted: true, Node));
    }

    public void Exit(DrawContext context)
    {
        if (HoleRect is not null) context.Add(DrawCommand.EndClip(inverted: true, Node));
    }
}
