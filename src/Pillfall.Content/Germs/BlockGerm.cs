/*
 * Draws one block germ by filling in the hooks that GermArt.Draw calls: Body gives the rounded
 * square, OnBody lays the armour on it, and Face supplies the features painted over both. Level,
 * fixed at construction, picks the folder, frame count, outline, corners, face and armour. Sizes
 * hang on Half, half the cube's side, measured from the body centre with y growing downward.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>
/// The block germ at one health level, 1 to 4: a soft cube at level 1 that gains bolts, a brick
/// shell and finally an iron helmet as it gets tougher, and frowns harder on the way.
/// </summary>
public sealed class BlockGerm(int level) : GermArt
{
    /// <summary>
    /// Rejects other levels at once, so the catch-all arm in Face can only mean level 4.
    /// </summary>
    public int Level { get; } = level is >= 1 and <= 4 ? level : throw new ArgumentOutOfRangeException(nameof(level));

    public override string Folder => $"block/level{Level}/";

    /// <summary>
    /// A count of four makes GermPose.Idle leave out the blink and cut the sway from 4 degrees to
    /// 1.5.
    /// </summary>
    public override int IdleFrames => Level < 3 ? 8 : 4;

    protected override float Outline => 4f + Level * 0.6f;

    protected override Face Face => Level switch
    {
        1 => new Face(Mouth: Mouth.Smile, EyeHeight: -0.05f),
        2 => new Face(Mouth: Mouth.Smirk, Brow: -0.4f, EyeHeight: -0.02f),
        3 => new Face(Mouth: Mouth.Frown, Brow: -1f, EyeSize: 0.19f, EyeHeight: 0.02f, MouthHeight: 0.42f),
        _ => new Face(Mouth: Mouth.Grin, Brow: -1.4f, EyeSize: 0.17f, EyeHeight: 0.1f, MouthHeight: 0.45f, MouthWidth: 0.36f),
    };

    static float Half => R * 1.02f;

    protected override SKPath Body(GermPose pose)
    {
        var path = new SKPath();
        // Corners sharpen with level: 0.47 R, about 17 pixels, at level 1, down to 0.23 R, about
        // 8.5, at level 4.
        var corner = R * (0.55f - Level * 0.08f);
        path.AddRoundRect(new SKRect(-Half, -Half, Half, Half), corner, corner);
        return path;
    }

    protected override void OnBody(SKCanvas canvas, GermPose pose)
    {
        // Bolts come last because the upper pair lies inside the helmet plate, which would
        // otherwise cover it. GermArt has clipped the canvas to the body, so the square plate
        // takes on the cube's rounded corners.
        if (Level >= 3) Bricks(canvas);
        if (Level >= 4) Helmet(canvas);
        if (Level >= 2) Bolts(canvas);
    }

    static void Bolts(SKCanvas canvas)
    {
        using var head = Ink.Ball(SKPoint.Empty, 5, Ink.Light, Ink.Deep);
        using var ink = Ink.Stroke(Ink.Outline, 2.5f);
        var d = Half * 0.72f;
        foreach (var (x, y) in new[] { (-d, d), (d, d), (-d, -d), (d, -d) })
        {
            canvas.DrawCircle(x, y, 4.5f, head);
            canvas.DrawCircle(x, y, 4.5f, ink);
        }
    }

    static void Bricks(SKCanvas canvas)
    {
        using var seam = Ink.Stroke(Ink.Deep.WithAlpha(170), 2.5f);
        var bottom = Half * 0.5f;
        canvas.DrawLine(-Half, bottom, Half, bottom, seam);
        canvas.DrawLine(-Half * 0.25f, bottom, -Half * 0.25f, Half, seam);
        canvas.DrawLine(Half * 0.55f, bottom, Half * 0.55f, Half, seam);
        using var chip = Ink.Fill(Ink.Shade.WithAlpha(140));
        canvas.DrawCircle(-Half * 0.75f, Half * 0.1f, 3f, chip);
    }

    static void Helmet(SKCanvas canvas)
    {
        using var plate = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -Half), new SKPoint(0, -Half * 0.3f),
                [Ink.Light, Ink.Deep], SKShaderTileMode.Clamp),
        };
        var rim = -Half * 0.38f;
        canvas.DrawRect(new SKRect(-Half, -Half, Half, rim), plate);
        using var ink = Ink.Stroke(Ink.Outline, 4f);
        canvas.DrawLine(-Half, rim, Half, rim, ink);
        using var rivet = Ink.Fill(Ink.Outline);
        for (var i = -2; i <= 2; i++) canvas.DrawCircle(i * Half * 0.36f, rim - 5.5f, 2.2f, rivet);
    }
}
