using Engine.Resources;
using Utils;

namespace UI;

// The kit's pictures of the HUD: the kit's sprite when the content has it ("Sprites/UI/..."), otherwise a
// small picture drawn here from pixels (soft gradients and shapes that rounded rectangles cannot give).
public static partial class Kit
{
    static readonly Dictionary<string, Sprite> made = [];

    /// <summary>The kit's sprite, else the drawn one.</summary>
    public static Sprite ArtOr(string name, Func<Sprite> draw) => TryArt(name) ?? Made(name, draw);

    static Sprite Made(string key, Func<Sprite> draw)
    {
        lock (made)
        {
            if (!made.TryGetValue(key, out var sprite)) made[key] = sprite = draw();
            return sprite;
        }
    }

    /// <summary>The level's backdrop: deep navy at the bottom to a lighter blue at the top, with a soft glow.</summary>
    public static Sprite LevelBackground => ArtOr("level-background", () => Draw("hud-backdrop", 64, 128, (x, y) =>
    {
        var t = y;
        var glow = MathF.Max(0f, 1f - Dist(x, y, 0.5f, 0.78f) * 1.6f);
        // Bright enough to be tinted down to navy by the level's background colour.
        var r = Lerp(0.1f, 0.3f, t) + glow * 0.14f;
        var g = Lerp(0.12f, 0.36f, t) + glow * 0.16f;
        var b = Lerp(0.3f, 0.66f, t) + glow * 0.22f;
        return new Rgba(r, g, b, 1f);
    }));

    /// <summary>A white disc with a soft edge (particles, glows, sparkles).</summary>
    public static Sprite SoftDot => ArtOr("glow", () => Draw("hud-soft-dot", 64, 64, (x, y) =>
    {
        var d = Dist(x, y, 0.5f, 0.5f) * 2f;
        var a = Math.Clamp(1f - d, 0f, 1f);
        return new Rgba(1, 1, 1, a * a);
    }));

    /// <summary>A white ring (sparkle waves).</summary>
    public static Sprite Ring => Made("hud-ring", () => Draw("hud-ring", 96, 96, (x, y) =>
    {
        var d = Dist(x, y, 0.5f, 0.5f) * 2f;
        var a = Math.Clamp(1f - MathF.Abs(d - 0.82f) * 9f, 0f, 1f);
        return new Rgba(1, 1, 1, a);
    }));

    /// <summary>A four-pointed white star.</summary>
    public static Sprite Star => ArtOr("star", () => Draw("hud-star", 64, 64, (x, y) =>
    {
        var dx = MathF.Abs(x - 0.5f) * 2f;
        var dy = MathF.Abs(y - 0.5f) * 2f;
        var inside = MathF.Sqrt(dx) + MathF.Sqrt(dy) < 1f;
        var edge = Math.Clamp((1f - (MathF.Sqrt(dx) + MathF.Sqrt(dy))) * 8f, 0f, 1f);
        return new Rgba(1, 1, 1, inside ? edge : 0f);
    }));

    /// <summary>A flame: white at its heart, for tinting; drawn as a teardrop with a flickering tip.</summary>
    public static Sprite Flame => ArtOr("flame", () => Draw("hud-flame", 64, 96, (x, y) =>
    {
        // Teardrop: round at the bottom, pointed at the top.
        var cx = x - 0.5f;
        var body = y < 0.4f
            ? MathF.Sqrt(cx * cx + (y - 0.4f) * (y - 0.4f) * 1.1f) < 0.36f
            : MathF.Abs(cx) < 0.36f * MathF.Pow(Math.Max(0f, 1f - (y - 0.4f) / 0.58f), 1.35f);
        if (!body || y < 0.03f) return new Rgba(0, 0, 0, 0);
        var heart = Math.Clamp(1f - Dist(x, y, 0.5f, 0.3f) * 2.4f, 0f, 1f);
        var shade = 0.72f + 0.28f * heart;
        return new Rgba(shade, shade, shade, 1f);
    }));

    /// <summary>A germ's round silhouette with two eyes, white for tinting (the germ counter's icon).</summary>
    public static Sprite GermIcon(bool dead) => IconOf(dead ? "Germ Dead Icon" : "Germ Icon") ?? Made(dead ? "hud-germ-dead" : "hud-germ", () => Draw(dead ? "hud-germ-dead" : "hud-germ", 80, 80, (x, y) =>
    {
        var d = Dist(x, y, 0.5f, 0.5f);
        var bumps = 0.36f + 0.05f * MathF.Cos(MathF.Atan2(y - 0.5f, x - 0.5f) * 7f);
        if (d > bumps) return new Rgba(0, 0, 0, 0);
        foreach (var ex in new[] { 0.38f, 0.62f })
        {
            var ed = Dist(x, y, ex, 0.56f);
            if (dead)
            {
                var u = MathF.Abs(x - ex);
                var v = MathF.Abs(y - 0.56f);
                if (u < 0.07f && v < 0.07f && MathF.Abs(u - v) < 0.02f) return new Rgba(0.1f, 0.1f, 0.2f, 1f);
            }
            else if (ed < 0.07f) return new Rgba(0.1f, 0.1f, 0.2f, 1f);
        }
        var light = 0.85f + 0.15f * Math.Clamp(1f - Dist(x, y, 0.4f, 0.62f) * 3f, 0f, 1f);
        return new Rgba(light, light, light, 1f);
    }));

    /// <summary>Two vertical bars (the pause button).</summary>
    public static Sprite PauseIcon => ArtOr("pause", () => Draw("hud-pause", 64, 64, (x, y) =>
    {
        var bar = (MathF.Abs(x - 0.34f) < 0.09f || MathF.Abs(x - 0.66f) < 0.09f) && MathF.Abs(y - 0.5f) < 0.3f;
        return new Rgba(1, 1, 1, bar ? 1f : 0f);
    }));

    /// <summary>The game's icon "Images/Icons/{name}", or null.</summary>
    static Sprite? IconOf(string name) =>
        ResourceStore.Current.TryLoad<Sprite>(IconsFolder + name, out var sprite) ? sprite : null;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>A picture from a colour function of the pixel's centre (0–1 on both axes, y up).</summary>
    static Sprite Draw(string name, int width, int height, Func<float, float, Rgba> color)
    {
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        for (var col = 0; col < width; col++)
        {
            var c = color((col + 0.5f) / width, 1f - (row + 0.5f) / height);
            var i = (row * width + col) * 4;
            pixels[i] = Byte(c.R);
            pixels[i + 1] = Byte(c.G);
            pixels[i + 2] = Byte(c.B);
            pixels[i + 3] = Byte(c.A);
        }
        return new Sprite(name, width, height, pixels);
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
