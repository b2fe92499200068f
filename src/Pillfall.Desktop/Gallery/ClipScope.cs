using Engine;
using Engine.Drawing;

namespace Pillfall.Desktop.Gallery;

/// <summary>Clips its node's children to the node's rectangle, or with <see cref="CutOut"/> keeps them out of it.</summary>
public sealed class ClipScope : Component, IDrawScope
{
    public bool CutOut { get; set; }
    /// <summary>True to clip the node's own drawing as well as its children's.</summary>
    public bool CoversOwnGraphic { get; set; }

    public void Enter(DrawContext context) => context.Add(DrawCommand.Clip(Node.WorldRect, CutOut, Node));
    public void Exit(DrawContext context) => context.Add(DrawCommand.EndClip(CutOut, Node));
}
