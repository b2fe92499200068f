using Engine.Drawing;

namespace Engine.Raylib.Drawing;

/// <summary>Where a draw command can paint, in canvas units, and whether it paints at all.</summary>
public static class CommandReach
{
    /// <summary>The area the command can touch (generous for text); null when it is not known (clips, blurs).</summary>
    public static Rect? Of(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad:
                var q = command.Quad.Bounds;
                return q with { X = q.X - 1, Y = q.Y - 1, Width = q.Width + 2, Height = q.Height + 2 };
            case DrawKind.RoundedRect:
                return command.Rect;
            case DrawKind.Text when command.Text is { } run:
                // A glyph is never wider than its size, nor a run taller than two sizes; a turned run
                // stays within that reach of its corner.
                var size = run.FontSize;
                var reach = size * (run.Glyphs.Length + 2);
                var p = run.Position;
                return run.Rotation == 0
                    ? new Rect(p.X - size, p.Y - 2 * size, reach, 3 * size)
                    : new Rect(p.X - reach, p.Y - reach, 2 * reach, 2 * reach);
            default:
                return null;
        }
    }

    /// <summary>
    /// True when the command leaves the canvas as it was: wholly transparent, or wholly outside
    /// <paramref name="canvas"/> (a panel parked beside the screen until it slides in).
    /// </summary>
    public static bool PaintsNothing(in DrawCommand command, Rect canvas)
    {
        if (command.Kind is DrawKind.Quad or DrawKind.RoundedRect or DrawKind.Text && command.Color.A <= 0) return true;
        if (Of(command) is not { } reach) return false;
        return reach.XMax <= canvas.X || reach.X >= canvas.XMax || reach.YMax <= canvas.Y || reach.Y >= canvas.YMax;
    }
}
