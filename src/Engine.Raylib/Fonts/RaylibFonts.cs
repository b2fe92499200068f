using Engine.Text;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The game's font, regular and bold, as the engine measures it: the same faces and numbers the text
/// painter draws with, so laid-out text and drawn text agree to the pixel.
/// </summary>
public sealed class RaylibFonts : IFontMetrics, IDisposable
{
    public RaylibFonts(RaylibFontFace regular, RaylibFontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public RaylibFontFace Regular { get; }
    public RaylibFontFace Bold { get; }

    /// <summary>No real bold face was found: bold text is struck twice, slightly apart.</summary>
    public bool NeedsFauxBold => Bold.File == Regular.File;

    public static RaylibFonts Load(FontLocator locator) =>
        new(RaylibFontFace.Load(locator, bold: false), RaylibFontFace.Load(locator, bold: true));

    /// <summary>
    /// Both faces rasterised on workers, one each, side by side: start it before the window opens,
    /// <see cref="Upload"/> once it is.
    /// </summary>
    public static async Task<(RasterisedFace? Regular, RasterisedFace? Bold)> RasteriseInBackground(FontLocator locator)
    {
        var regular = Task.Run(() => RasterisedFace.Rasterise(locator, bold: false, RaylibFontFace.AtlasSize));
        var bold = Task.Run(() => RasterisedFace.Rasterise(locator, bold: true, RaylibFontFace.AtlasSize));
        return (await regular.ConfigureAwait(false), await bold.ConfigureAwait(false));
    }

    public static RaylibFonts Upload((RasterisedFace? Regular, RasterisedFace? Bold) faces) =>
        new(RaylibFontFace.Upload(faces.Regular), RaylibFontFace.Upload(faces.Bold));

    public RaylibFontFace Face(bool bold) => bold ? Bold : Regular;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => Face(bold).MeasureEms(text) * fontSize;

    /// <summary>Ascent, descent and the font's line gap; lines of the regular face set the rhythm for both.</summary>
    public float LineHeight(float fontSize) => LineEms * fontSize;

    /// <summary>Half the line gap sits above the ascent, as in any text layout.</summary>
    public float Baseline(float fontSize) => (Regular.Metrics.LineGap / 2 + Regular.Metrics.Ascent) * fontSize;

    float LineEms => Regular.Metrics.Extent + Regular.Metrics.LineGap;

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
