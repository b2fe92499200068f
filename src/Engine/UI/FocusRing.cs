using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>A rounded outline drawn as quads: four sides and a fan of segments at each corner.</summary>
static class FocusRing
{
    const int CornerSegments = 8;

    /// <summary>How much wider the dark halo under the ring is on each side: it keeps the ring clear on light and gold colours.</summary>
    const float Halo = 3f;
    static readonly Color HaloColor = new(0.02f, 0.03f, 0.1f, 0.7f);

    /// <summary>Adds a ring <paramref name="gap"/> outside <paramref name="around"/>, <paramref name="thickness"/> wide, over a thin dark halo.</summary>
    public static void Add(DrawList list, Rect around, float cornerRadius, float gap, float thickness, Color color, Node source)
    {
        Band(list, around, cornerRadius, gap - Halo, thickness + 2 * Halo, HaloColor, source);
        Band(list, around, cornerRadius, gap, thickness, color, source);
    }

    static void Band(DrawList list, Rect around, float cornerRadius, float gap, float thickness, Color color, Node source)
    {
        var inner = new Rect(around.X - gap, around.Y - gap, around.Width + 2 * gap, around.Height + 2 * gap);
        // Concentric with the control's own corners.
        var rIn = Math.Clamp(cornerRadius + gap, 0f, MathF.Min(inner.Width, inner.Height) / 2f);
        var rOut = rIn + thickness;
        // Sides, between the corners: left, right, bottom, top.
        Side(list, new Rect(inner.X - thickness, inner.Y + rIn, thickness, inner.Height - 2 * rIn), color, source);
        Side(list, new Rect(inner.XMax, inner.Y + rIn, thickness, inner.Height - 2 * rIn), color, source);
        Side(list, new Rect(inner.X + rIn, inner.Y - thickness, inner.Width - 2 * rIn, thickness), color, source);
        Side(list, new Rect(inner.X + rIn, inner.YMax, inner.Width - 2 * rIn, thickness), color, source);
        // Corners: centres inset by the inner radius, arcs from the inner to the outer radius.
        Corner(list, new Vector2(inner.X + rIn, inner.Y + rIn), MathF.PI, rIn, rOut, color, source);
        Corner(list, new Vector2(inner.X + rIn, inner.YMax - rIn), MathF.PI / 2, rIn, rOut, color, source);
        Corner(list, new Vector2(inner.XMax - rIn, inner.YMax - rIn), 0f, rIn, rOut, color, source);
        Corner(list, new Vector2(inner.XMax - rIn, inner.Y + rIn), -MathF.PI / 2, rIn, rOut, color, source);
    }

    static void Side(DrawList list, Rect rect, Color color, Node source)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        list.Add(DrawCommand.SolidQuad(Quad.FromRect(rect), color, source));
    }

    static void Corner(DrawList list, Vector2 centre, float start, float rIn, float rOut, Color color, Node source)
    {
        for (var i = 0; i < CornerSegments; i++)
        {
            var a0 = start + MathF.PI / 2 * i / CornerSegments;
            var a1 = start + MathF.PI / 2 * (i + 1) / CornerSegments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            // Wound as the rectangles are (clockwise on the canvas).
            list.Add(DrawCommand.SolidQuad(new Quad(centre + d1 * rIn, centre + d1 * rOut, centre + d0 * rOut, centre + d0 * rIn), color, source));
        }
    }
}
