using System.Numerics;

namespace Engine;

// The rectangle transform of a node.
public sealed partial class Node
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Where the pivot sits, relative to the anchor point in the parent's rectangle.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Added to the size of the anchors' area (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation in degrees, counter-clockwise, around the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>Size of the root rectangle of a tree (the canvas); ignored for nodes that have a parent.</summary>
    internal Vector2? RootSize { get; set; }

    /// <summary>The rectangle's size in the node's own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (Parent is null) return RootSize ?? SizeDelta;
            if (AnchorMin == AnchorMax) return SizeDelta;  // a point anchor: the parent's size does not matter
            return Parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
        set
        {
            var area = Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);
            SizeDelta = value - area;
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the node's own space: the pivot is the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position in the parent's space (origin at the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    Vector2 AnchorReference()
    {
        if (Parent is null) return Vector2.Zero;
        var parentRect = Parent.LocalRect;
        return parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
    }

    /// <summary>
    /// Size and local matrix from a known parent size and pivot, without walking up the tree
    /// (the drawing pass hands them down).
    /// </summary>
    internal void ComputeLocal(Vector2? parentSize, Vector2 parentPivot, out Vector2 size, out Matrix3x2 local)
    {
        Vector2 position;
        if (parentSize is { } ps)
        {
            size = ps * (AnchorMax - AnchorMin) + SizeDelta;
            position = -parentPivot * ps + ps * Vector2.Lerp(AnchorMin, AnchorMax, Pivot) + AnchoredPosition;
        }
        else
        {
            size = RootSize ?? SizeDelta;
            position = AnchoredPosition;
        }
        local = Matrix3x2.CreateScale(LocalScale);
        if (Rotation != 0f) local *= Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f);
        local.M31 += position.X;
        local.M32 += position.Y;
    }

    /// <summary>From the node's space to the parent's.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>From the node's space to canvas space.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The pivot in canvas space.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>The scale of the node in canvas space (the product of its and its ancestors' scales).</summary>
    public Vector2 WorldScale => Parent is null ? LocalScale : LocalScale * Parent.WorldScale;

    /// <summary>The rectangle's corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Quad WorldCorners => Quad.FromRect(LocalRect, WorldMatrix);

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect WorldRect => WorldCorners.Bounds;

    /// <summary>Fills the parent's rectangle, minus the given margins.</summary>
    public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Anchors the node at one point of the parent (0..1 on each axis) with its pivot there too.</summary>
    public Node Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Whether a canvas point lies inside the node's (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }

    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
}
