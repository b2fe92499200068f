using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Drawing;

using Color = Raylib_cs.Color;

/// <summary>
/// Textured quads with any four corners, straight into raylib's batch: rotation, scale and the
/// slant of italic text all come from where the corners are put.
/// </summary>
public static class Quads
{
    /// <summary>
    /// Draws a quad with corners top-left, bottom-left, bottom-right, top-right and the texture
    /// coordinates (u0, v0) at the top left to (u1, v1) at the bottom right.
    /// </summary>
    public static void Draw(uint texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        float u0, float v0, float u1, float v1, Color colour) =>
        Draw(texture, topLeft, bottomLeft, bottomRight, topRight,
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), colour);

    /// <summary>A quad with its own texture coordinate at each corner, in the same corner order.</summary>
    public static void Draw(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color colour)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(p0, uv0);
        Vertex(p1, uv1);
        Vertex(p2, uv2);
        Vertex(p3, uv3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A quad of plain colour (raylib's white shapes texture).</summary>
    public static void Fill(Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color colour)
    {
        var white = Raylib_cs.Raylib.GetShapesTexture();
        var rect = Raylib_cs.Raylib.GetShapesTextureRectangle();
        float w = white.Width, h = white.Height;
        Draw(white.Id, topLeft, bottomLeft, bottomRight, topRight,
            rect.X / w, rect.Y / h, (rect.X + rect.Width) / w, (rect.Y + rect.Height) / h, colour);
    }

    /// <summary>A triangle fan around <paramref name="centre"/> (the radial fill of an image).</summary>
    public static void Fan(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color colour)
    {
        // raylib batches triangles as quads with the last corner repeated.
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Draw(texture, points[0], points[i], points[i + 1], points[i + 1], uvs[0], uvs[i], uvs[i + 1], uvs[i + 1], colour);
        }
    }
}
