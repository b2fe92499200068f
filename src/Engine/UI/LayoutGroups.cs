using System.Numerics;
using Engine.Drawing;
using Engine.Text;

namespace Engine.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}

/// <summary>Tells a layout group to leave a child alone or to give it another size than its own.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    /// <summary>Width a layout should give the child; negative: the child's own.</summary>
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
}

/// <summary>
/// Places the active children of its node (those not ignoring layout) one after another. Children
/// are anchored at the node's top-left corner. With <see cref="FitContent"/> the node's own size
/// along the layout's axis becomes the size of its content.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    public Padding Padding { get; set; }
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;
    public bool FitContent { get; set; }
    public bool ReverseArrangement { get; set; }

    readonly List<Node> laidOut = [];
    protected readonly List<Vector2> sizes = [];

    public void ApplyLayout()
    {
        LaidOutChildren();
        sizes.Clear();
        foreach (var child in laidOut) sizes.Add(SizeOf(child));
        Arrange(laidOut);
    }

    /// <summary>Lays out now, without waiting for the end of the frame.</summary>
    public void Rebuild() => ApplyLayout();

    /// <summary>Places the children; <see cref="sizes"/> holds their sizes, in the same order.</summary>
    protected abstract void Arrange(List<Node> children);

    void LaidOutChildren()
    {
        laidOut.Clear();
        foreach (var c in Node.ChildList)
            if (c.ActiveSelf && c.GetComponent<LayoutElement>() is not { IgnoreLayout: true }) laidOut.Add(c);
        if (ReverseArrangement) laidOut.Reverse();
    }

    static Vector2 SizeOf(Node child)
    {
        var size = child.Size;
        if (child.GetComponent<LayoutElement>() is { } e)
        {
            if (e.PreferredWidth >= 0) size.X = e.PreferredWidth;
            if (e.PreferredHeight >= 0) size.Y = e.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's rectangle with its top-left corner at (x, y) down from the node's top-left, at a size.</summary>
    protected static void Place(Node child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -y - (1 - child.Pivot.Y) * size.Y);
    }

    protected static (float H, float V) AlignmentFactors(TextAlignment a) => TextLayout.Factors(a);

    /// <summary>Resizes the node along one axis, keeping its top edge (vertical) or left edge (horizontal) in place.</summary>
    protected void FitSize(bool vertical, float content)
    {
        var size = Node.Size;
        var old = vertical ? size.Y : size.X;
        if (MathF.Abs(old - content) < 0.001f) return;
        if (vertical)
        {
            Node.Height = content;
            Node.AnchoredPosition += new Vector2(0, -(content - old) * (1 - Node.Pivot.Y));
        }
        else
        {
            Node.Width = content;
            Node.AnchoredPosition += new Vector2((content - old) * Node.Pivot.X, 0);
        }
    }
}

/// <summary>Children one after another along an axis, <see cref="Spacing"/> apart.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected abstract bool Vertical { get; }

    /// <summary>Stretches every child across the inner size of the other axis.</summary>
    protected abstract bool StretchAcross { get; }

    protected override void Arrange(List<Node> children)
    {
        var vertical = Vertical;
        var pad = Padding;
        var main = Spacing * Math.Max(0, children.Count - 1);
        foreach (var s in sizes) main += vertical ? s.Y : s.X;
        var content = main + (vertical ? pad.Top + pad.Bottom : pad.Left + pad.Right);
        if (FitContent) FitSize(vertical, content);

        var size = Node.Size;
        var inner = new Vector2(size.X - pad.Left - pad.Right, size.Y - pad.Top - pad.Bottom);
        var (h, v) = AlignmentFactors(ChildAlignment);
        var cursor = vertical ? pad.Top + (inner.Y - main) * v : pad.Left + (inner.X - main) * h;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            if (StretchAcross) s = vertical ? s with { X = inner.X } : s with { Y = inner.Y };
            if (vertical)
            {
                Place(children[i], pad.Left + (inner.X - s.X) * h, cursor, s);
                cursor += s.Y + Spacing;
            }
            else
            {
                Place(children[i], cursor, pad.Top + (inner.Y - s.Y) * v, s);
                cursor += s.X + Spacing;
            }
        }
    }
}

/// <summary>Children in a column from the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Stretches every child to the inner width.</summary>
    public bool ControlChildWidth { get; set; }

    protected override bool Vertical => true;
    protected override bool StretchAcross => ControlChildWidth;
}

/// <summary>Children in a row from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Stretches every child to the inner height.</summary>
    public bool ControlChildHeight { get; set; }

    protected override bool Vertical => false;
    protected override bool StretchAcross => ControlChildHeight;
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of <see cref="CellSize"/>, row by row from the top-left. The number of columns
/// follows the width (flexible) or a fixed count; with <see cref="LayoutGroup.FitContent"/> the
/// node's height follows the rows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns for <paramref name="count"/> children at the current width.</summary>
    public int Columns(int count)
    {
        var inner = Node.Size.X - Padding.Left - Padding.Right;
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount)),
            _ => (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
        };
        return Math.Max(1, columns);
    }

    protected override void Arrange(List<Node> children)
    {
        var columns = Columns(children.Count);
        var rows = (int)MathF.Ceiling(children.Count / (float)columns);
        var usedColumns = Math.Min(columns, Math.Max(children.Count, 1));
        var blockW = usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitContent) FitSize(vertical: true, blockH + Padding.Top + Padding.Bottom);

        var size = Node.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var (h, v) = AlignmentFactors(ChildAlignment);
        var left = Padding.Left + (inner.X - blockW) * h;
        var top = Padding.Top + (inner.Y - blockH) * v;
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            Place(children[i], left + col * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
