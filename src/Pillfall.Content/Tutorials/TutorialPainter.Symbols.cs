using Pillfall.Content.Assist;
using Pillfall.Content.Sidekicks;
using SkiaSharp;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The colour-assist look of a slide: every germ and pill half of a slide's colours carries the
/// symbol of its colour, as on the board. A slide is painted in this look through
/// <see cref="WithSymbols"/>, whose canvas tells the painters made on it to add the symbols.
/// </summary>
public sealed partial class TutorialPainter
{
    /// <summary>The sidekicks the slides show, by roster place, with the symbol their colour has in the game.</summary>
    public static readonly IReadOnlyList<(int Roster, string Symbol)> SidekickSymbols = [(5, "pillar-light"), (6, "arrow-light")];

    /// <summary>
    /// The symbol of each colour the slides paint with, each its own: the plain colours of the
    /// slides, the odd colour of a radioactive germ, and the colours of the sidekicks shown.
    /// </summary>
    public static readonly IReadOnlyDictionary<SKColor, string> SymbolOf = new Dictionary<SKColor, string>
    {
        [Red] = "circle-light", [Blue] = "triangle-light", [Yellow] = "square-light",
        [Green] = "diamond-light", [Purple] = "star-light", [Odd] = "heart-ringed",
        [Roster.Sidekicks[SidekickSymbols[0].Roster].Color] = SidekickSymbols[0].Symbol,
        [Roster.Sidekicks[SidekickSymbols[1].Roster].Color] = SidekickSymbols[1].Symbol,
    };

    /// <summary>A canvas whose painters add colour symbols: the colour-assist look is the canvas's own.</summary>
    sealed class SymbolCanvas(SKBitmap bitmap) : SKCanvas(bitmap);

    /// <summary>
    /// Paints <paramref name="paint"/> (a whole slide of <paramref name="width"/> × <paramref name="height"/>)
    /// onto <paramref name="canvas"/> with every painter adding colour symbols.
    /// </summary>
    public static void WithSymbols(SKCanvas canvas, int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var symbols = new SymbolCanvas(bitmap))
        {
            symbols.Clear(SKColors.Transparent);
            paint(symbols);
        }
        canvas.DrawBitmap(bitmap, 0, 0);
    }

    bool ShowsSymbols => canvas is SymbolCanvas;

    /// <summary>A pill half's symbol, upright at the middle of its cell.</summary>
    void HalfSymbol(SKColor colour, float col, float row) => Symbol(colour, CellCentre(col, row), cell * 0.5f);

    /// <summary>A germ's symbol, on its lower right so the face stays in view.</summary>
    void GermSymbol(SKColor colour, float col, float row, float grow)
    {
        var rect = CellRect(col, row);
        var size = cell * 0.42f * grow;
        Symbol(colour, new SKPoint(rect.MidX + cell * 0.3f * grow, rect.MidY + cell * 0.3f * grow), size);
    }

    /// <summary>The symbol of a slide colour centred on <paramref name="centre"/>, when the canvas shows symbols; a faded colour fades it.</summary>
    void Symbol(SKColor colour, SKPoint centre, float size)
    {
        if (!ShowsSymbols || !SymbolOf.TryGetValue(colour.WithAlpha(255), out var name)) return;
        if (colour.Alpha == 255)
        {
            ColourSymbolArt.Draw(canvas, name, centre, size);
            return;
        }
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(colour.Alpha) };
        canvas.SaveLayer(fade);
        ColourSymbolArt.Draw(canvas, name, centre, size);
        canvas.Restore();
    }
}
