using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The symbols of the interface kit under "Sprites/UI/", 128 pixels, white with a soft shadow so a
/// button or a HUD tints them: stars, trophies, locks, arrows, media keys, the target marker.
/// </summary>
public static class InterfaceSymbols
{
    public const int Size = 128;

    public static readonly IReadOnlyList<(string Name, Func<SKPath> Shape)> All =
    [
        ("star", Glyphs.Star), ("trophy", Glyphs.Trophy), ("lock", Glyphs.Lock), ("check", Glyphs.Check), ("cross", Glyphs.Cross),
        ("arrow_left", () => Glyphs.Arrow(180)), ("arrow_right", () => Glyphs.Arrow(0)),
        ("arrow_up", () => Glyphs.Arrow(270)), ("arrow_down", () => Glyphs.Arrow(90)),
        ("pause", Glyphs.Pause), ("play", Glyphs.Play), ("replay", Glyphs.Replay), ("home", Glyphs.Home),
        ("settings", Glyphs.Gear), ("sound_on", Glyphs.SoundOn), ("sound_off", Glyphs.SoundOff),
        ("hold", Glyphs.Hold), ("speed", Glyphs.Speed), ("target", Glyphs.Crosshair), ("germ_silhouette", Glyphs.GermBlob),
    ];

    public static IEnumerable<Picture> Pictures =>
        All.Select(s => new Picture(InterfaceFrames.Folder + s.Name, Size, c => Draw(c, s.Shape)));

    public static void Draw(SKCanvas canvas, Func<SKPath> shape)
    {
        using var path = shape();
        Shapes.Glyph(canvas, path);
    }
}
