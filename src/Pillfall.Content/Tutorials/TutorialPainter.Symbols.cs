using System.Runtime.CompilerServices;
using Pillfall.Content.Assist;
using Pillfall.Content.Sidekicks;
using SkiaSharp;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The colour-assist look of a slide: every germ and pill half of a slide's colours carries the
/// symbol of its colour, as on the board. A slide is painted in this look when its canvas is
/// handed to <see cref="WithSymbols"/>; the painters made on that canvas then add the symbols.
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

    // The canvases being painted in the colour-assist look; a canvas leaves when its slide is done.
    static readonly ConditionalWeakTable<SKCanvas, object> symbolCanvases = [];

    /// <summary>Runs <paramref name="paint"/> with every painter on <paramref name="canvas"/> adding colour symbols.</summary>
    public static void WithSymbols(SKCanvas canvas, Action paint)
    {
        symbolCanvases.AddOrUpdate(canvas, symbolCanvases);
        try { paint(); }
        finally { symbolCanvases.Remove(canvas); }
    }

    bool ShowsSymbols => symbolCanvases.TryGetValue(canvas, out _);

    /// <summary>A pill half's symbol, upright at the middle of its cell.</summary>
    void HalfSymbol(SKColor colour, float col, float row) => Symbol(colour, CellCentre(col, row), cell * 0.5f);

    /// <summary>A germ's symbol, on its lower right so the face stays in view.</summary>
    void GermSymbol(SKColor colour, float col, float row, float grow)
    {
        var rect = CellRect(col, row);
        var size = cell * 0.42f * grow;
        Symbol(colour, new SKPoint(rect.MidX + cell * 0.3f * grow, rect.MidY + cell * 0.3f * grow), size);
    }

    /// <summary>A sidekick's symbol on the upper right of its panel or frame.</summary>
    void PanelSymbol(SKColor colour, SKPoint corner, float size) => Symbol(colour, corner, size);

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
