using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>
/// One germ look: a body, what grows behind it (spikes, stalks), what sits on it (masks, badges)
/// and a face. Everything is drawn around the body centre in a 128-pixel frame, with the body
/// standing on the same ground line in every frame so the idle loop does not drift.
/// </summary>
public abstract class GermArt
{
    public const int FrameSize = 128;
    protected const float R = 37f;
    const float CentreY = 69f;

    /// <summary>Sub-folder under "germs/", ending with '/'.</summary>
    public abstract string Folder { get; }

    public virtual int IdleFrames => 8;

    protected virtual Face Face => new();

    protected virtual float Outline => 4.5f;

    protected virtual SKPath Body(GermPose pose)
    {
        var path = new SKPath();
        path.AddCircle(0, 0, R);
        return path;
    }

    protected virtual void Behind(SKCanvas canvas, GermPose pose) { }

    protected virtual void OnBody(SKCanvas canvas, GermPose pose) { }

    protected virtual void InFront(SKCanvas canvas, GermPose pose) { }

    public void Draw(SKCanvas canvas, GermPose pose)
    {
        canvas.Save();
        canvas.Translate(FrameSize / 2f, CentreY + R);
        canvas.RotateDegrees(pose.Tilt);
        canvas.Scale((1f - 0.035f * pose.Breath) * pose.Grow, (1f + 0.05f * pose.Breath) * pose.Grow);
        canvas.Translate(0, -R);
        DrawLayers(canvas, pose);
        canvas.Restore();
    }

    void DrawLayers(SKCanvas canvas, GermPose pose)
    {
        Behind(canvas, pose);
        using var body = Body(pose);
        using var shading = Ink.Ball(SKPoint.Empty, R, Ink.Light, Ink.Shade);
        Ink.Shape(canvas, body, shading, Outline);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        Gloss(canvas);
        OnBody(canvas, pose);
        canvas.Restore();
        Face.Draw(canvas, R, pose);
        InFront(canvas, pose);
    }

    static void Gloss(SKCanvas canvas)
    {
        using var shine = Ink.Fill(SKColors.White.WithAlpha(150));
        canvas.Save();
        canvas.RotateDegrees(-35);
        canvas.DrawOval(new SKPoint(0, -R * 0.74f), new SKSize(R * 0.34f, R * 0.12f), shine);
        canvas.Restore();
    }

    /// <summary>A closed path through points at radius(angle) around the centre.</summary>
    protected static SKPath Radial(Func<float, float> radius, int steps = 72)
    {
        var path = new SKPath();
        for (var i = 0; i < steps; i++)
        {
            var a = i / (float)steps * MathF.Tau;
            var p = new SKPoint(MathF.Cos(a) * radius(a), MathF.Sin(a) * radius(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    protected static SKPoint Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
