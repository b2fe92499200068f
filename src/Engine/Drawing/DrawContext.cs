using System.Numerics;
using Engine.Text;

namespace Engine.Drawing;

/// <summary>What a drawing component needs: the list to add to, its node's world matrix and the inherited alpha.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list, IFontMetrics fonts)
    {
        List = list;
        Fonts = fonts;
    }

    public DrawList List { get; }
    public IFontMetrics Fonts { get; }
    public Node Node { get; internal set; } = null!;

    /// <summary>From the node's space to canvas space.</summary>
    public Matrix3x2 World { get; internal set; }

    /// <summary>The node's rectangle size (as <see cref="Node.Size"/>, handed down by the drawing pass).</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>The node's rectangle in its own space (as <see cref="Node.LocalRect"/>).</summary>
    public Rect LocalRect
    {
        get
        {
            var min = -Node.Pivot * Size;
            return new Rect(min.X, min.Y, Size.X, Size.Y);
        }
    }

    /// <summary>The product of the group alphas above (and on) the node.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The clip rectangle in force (canvas space), or null for none.</summary>
    public Rect? Clip { get; internal set; }

    public void Add(in DrawCommand command) => List.Add(command);

    /// <summary>Canvas-space corners of a rectangle of the node's own space.</summary>
    public Quad ToWorld(Rect local) => Quad.FromRect(local, World);

    public Color Fade(Color c) => Alpha >= 1f ? c : c with { A = c.A * Alpha };
}
