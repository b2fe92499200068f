/*
 * Draws the colour-assist symbols as vector shapes and offers each pairing of shape and ink as a
 * named picture. Draw splits a name into its two parts, gets the shape's path from Outline and
 * layers dark and white strokes and fills according to the ink. Measures are written for a
 * 64-pixel symbol and scaled to the size asked for. A new shape needs both an entry in Shapes and
 * a case in Outline.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Assist;

/// <summary>
/// The colour-assist symbols, "Sprites/Colour Symbols/" + shape + "-" + ink ("star-dark"): bold shapes
/// the game lays over a pill half, a germ or a sidekick's colour so that colours are told apart
/// by more than their hue. Drawn in their final colours (not tinted) so they read on any hue and on
/// the dark board: light ink is white with a dark outline, dark ink the reverse, ringed ink a small
/// white shape inside a white ring.
/// </summary>
public static class ColourSymbolArt
{
    public const string Folder = "Sprites/Colour Symbols/";
    public const int Size = 64;

    /// <summary>
    /// Inside this class the name Shapes means this list, which is why the drawing helpers are
    /// reached as Drawing.Shapes.
    /// </summary>
    public static readonly IReadOnlyList<string> Shapes =
    [
        "circle", "triangle", "square", "diamond", "star", "plus", "crown", "heart", "moon", "bolt", "bar", "pillar", "arrow", "hourglass", "drop",
    ];

    public static readonly IReadOnlyList<string> Inks = ["light", "dark", "ringed"];

    public static IEnumerable<string> Names => from shape in Shapes from ink in Inks select $"{shape}-{ink}";

    public static IEnumerable<Picture> Pictures =>
        Names.Select(name => new Picture(Folder + name, Size, c => Draw(c, name, new SKPoint(Size / 2f, Size / 2f), Size)));

    static readonly SKColor Dark = Ink.Outline;

    /// <summary>Draws the symbol <paramref name="name"/> centred on <paramref name="centre"/>, <paramref name="size"/> pixels across.</summary>
    public static void Draw(SKCanvas canvas, string name, SKPoint centre, float size)
    {
        // For "star-dark" the dash is at 4, giving "star" and "dark". The test for a missing dash
        // comes first, because slicing at -1 would throw a range error instead.
        var dash = name.LastIndexOf('-');
        if (dash < 0 || !Shapes.Contains(name[..dash]) || !Inks.Contains(name[(dash + 1)..]))
            throw new ArgumentException($"'{name}' is not a colour-assist symbol.", nameof(name));
        var (shape, ink) = (name[..dash], name[(dash + 1)..]);
        var k = size / Size;
        switch (ink)
        {
            case "light":
                Inked(canvas, Outline(shape, centre, 24 * k), fill: SKColors.White, outline: 5 * k);
                break;
            case "dark":
            {
                // The shape reaches 20.5, the white band 5 further and the dark rim 8.5 further,
                // to 29 in all, the same reach as light ink's 24 + 5. The fill comes last to cover
                // the strokes' inner halves.
                using var path = Outline(shape, centre, 20.5f * k);
                using var rim = Ink.Stroke(Dark, 2 * 8.5f * k);
                canvas.DrawPath(path, rim);
                using var band = Ink.Stroke(SKColors.White, 2 * 5f * k);
                canvas.DrawPath(path, band);
                using var fill = Ink.Fill(Dark);
                canvas.DrawPath(path, fill);
                break;
            }
            // Ringed ink, as the name was checked above. The dark ring spans radii 19 to 30 and
            // the white one 22 to 27, leaving 3 of dark on both sides.
            default:
            {
                using var rim = Ink.Stroke(Dark, 11 * k);
                canvas.DrawCircle(centre, 24.5f * k, rim);
                using var band = Ink.Stroke(SKColors.White, 5 * k);
                canvas.DrawCircle(centre, 24.5f * k, band);
                Inked(canvas, Outline(shape, centre, 12.5f * k), fill: SKColors.White, outline: 3.5f * k);
                break;
            }
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers must pass one they don't use again.
    /// </summary>
    static void Inked(SKCanvas canvas, SKPath path, SKColor fill, float outline)
    {
        using (path)
        {
            // A stroke is centred on the path and the fill hides its inner half, so double width
            // leaves the wanted outline outside.
            using var rim = Ink.Stroke(Dark, 2 * outline);
            canvas.DrawPath(path, rim);
            using var paint = Ink.Fill(fill);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>The shape's outline in a box of half-width <paramref name="r"/> around <paramref name="c"/>.</summary>
    static SKPath Outline(string shape, SKPoint c, float r)
    {
        // Maps shape units to canvas pixels, with y growing downwards: for centre (32, 32) and r
        // 24, P(0, -1) is (32, 8).
        SKPoint P(float x, float y) => new(c.X + x * r, c.Y + y * r);
        switch (shape)
        {
            case "circle": return Drawing.Shapes.Circle(c.X, c.Y, r * 0.9f);
            case "triangle": return Drawing.Shapes.Polygon(P(0, -1f), P(1f, 0.8f), P(-1f, 0.8f));
            case "square": return Drawing.Shapes.RoundRect(new SKRect(c.X - r * 0.8f, c.Y - r * 0.8f, c.X + r * 0.8f, c.Y + r * 0.8f), r * 0.12f);
            case "diamond": return Drawing.Shapes.Polygon(P(0, -1.05f), P(0.8f, 0), P(0, 1.05f), P(-0.8f, 0));
            case "star": return Drawing.Shapes.Star(P(0, 0.06f), r * 1.05f, r * 0.48f);
            case "plus": return Plus(c, r);
            case "crown": return Drawing.Shapes.Polygon(P(-1f, 0.75f), P(-1f, -0.75f), P(-0.5f, -0.05f), P(0, -0.95f), P(0.5f, -0.05f), P(1f, -0.75f), P(1f, 0.75f));
            case "heart":
            {
                var path = new SKPath();
                path.MoveTo(P(0, 0.95f));
                path.CubicTo(P(-0.55f, 0.5f), P(-1.05f, 0.1f), P(-0.95f, -0.38f));
                path.CubicTo(P(-0.85f, -0.95f), P(-0.15f, -1f), P(0, -0.5f));
                path.CubicTo(P(0.15f, -1f), P(0.85f, -0.95f), P(0.95f, -0.38f));
                path.CubicTo(P(1.05f, 0.1f), P(0.55f, 0.5f), P(0, 0.95f));
                path.Close();
                return path;
            }
            case "moon":
            {
                using var full = Drawing.Shapes.Circle(c.X - r * 0.08f, c.Y, r * 0.95f);
                using var bite = Drawing.Shapes.Circle(c.X + r * 0.42f, c.Y - r * 0.22f, r * 0.72f);
                // The bite removes the upper right of the disc. Op can return null, and full is
                // disposed on return, so the fallback is a copy of the whole disc.
                return full.Op(bite, SKPathOp.Difference) ?? new SKPath(full);
            }
            case "bolt": return Drawing.Shapes.Polygon(P(0.2f, -1.05f), P(-0.72f, 0.15f), P(-0.05f, 0.15f), P(-0.3f, 1.05f), P(0.72f, -0.2f), P(0.05f, -0.2f));
            case "bar": return Drawing.Shapes.RoundRect(new SKRect(c.X - r, c.Y - r * 0.36f, c.X + r, c.Y + r * 0.36f), r * 0.12f);
            case "pillar": return Drawing.Shapes.RoundRect(new SKRect(c.X - r * 0.36f, c.Y - r, c.X + r * 0.36f, c.Y + r), r * 0.12f);
            case "arrow": return Drawing.Shapes.Arrow(P(0, 1f), P(0, -1.05f), r * 0.62f, r * 1.05f);
            case "hourglass": return Drawing.Shapes.Polygon(P(-0.85f, -1f), P(0.85f, -1f), P(0.22f, 0), P(0.85f, 1f), P(-0.85f, 1f), P(-0.22f, 0));
            case "drop":
            {
                var path = new SKPath();
                path.MoveTo(P(0, -1.05f));
                path.CubicTo(P(0.35f, -0.5f), P(0.8f, -0.05f), P(0.8f, 0.35f));
                // Sweeps from the right side through the bottom to the left; passing false joins
                // the arc to the curve before it, keeping one closed contour.
                path.ArcTo(new SKRect(c.X - r * 0.8f, c.Y - r * 0.45f, c.X + r * 0.8f, c.Y + r * 1.05f), 0, 180, false);
                path.CubicTo(P(-0.8f, -0.05f), P(-0.35f, -0.5f), P(0, -1.05f));
                path.Close();
                return path;
            }
            default: throw new ArgumentException($"'{shape}' is not a colour-assist shape.", nameof(shape));
        }
    }

    static SKPath Plus(SKPoint c, float r)
    {
        var arm = r * 0.34f;
        using var across = Drawing.Shapes.RoundRect(new SKRect(-r, -arm, r, arm), arm * 0.3f);
        using var down = Drawing.Shapes.RoundRect(new SKRect(-arm, -r, arm, r), arm * 0.3f);
        // The union gives a single outline, so a stroke draws no lines across the middle. The bars
        // are built around the origin, hence the move to the centre afterwards.
        var path = across.Op(down, SKPathOp.Union) ?? new SKPath(across);
        path.Transform(SKMatrix.CreateTranslation(c.X, c.Y));
        return path;
    }
}
