using Data;
using Engine.Resources;
using Game;
using Level;
using Pillfall.Content;
using Pillfall.Content.Assist;
using Pillfall.Content.Sidekicks;
using Pillfall.Content.Tutorials;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Assist;

/// <summary>The colour-assist symbols: one of its own for every colour, each drawn, and the slides' own set.</summary>
public class ColourSymbolTableTests
{
    static readonly ProceduralSprites Sprites = new();

    static Sprite? Make(string path) => Sprites.TryProvide(path, typeof(Sprite), out var made) ? made as Sprite : null;

    /// <summary>
    /// A radioactive germ paints with any colour the level does not deal, so any two colours of the
    /// catalogue can meet on one board: no two may share a symbol.
    /// </summary>
    [Fact]
    public void Every_colour_of_the_catalogue_has_a_symbol_no_other_colour_has()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        var catalogue = FullGameData.ColorRecord;
        Assert.Equal(Enum.GetValues<ColorEnum>().Order(), catalogue.Select(c => c.Serial).Order());
        var symbols = catalogue.Select(ColourSymbols.Of).ToList();
        var shared = symbols.GroupBy(s => s).Where(g => g.Count() > 1).Select(g => g.Key.Name);
        Assert.Empty(shared);
    }

    /// <summary>The blanks fill most levels' colour sets: they have the plainest shapes.</summary>
    [Fact]
    public void The_blank_colours_wear_a_white_circle_triangle_and_square()
    {
        Assert.Equal(["circle-light", "triangle-light", "square-light"],
            new[] { ColorEnum.Blank0, ColorEnum.Blank1, ColorEnum.Blank2 }.Select(c => ColourSymbols.Of(c).Name));
    }

    [Fact]
    public void The_game_s_symbols_are_the_ones_drawn_each_at_64_pixels_in_its_own_picture()
    {
        Assert.Equal(ColourSymbols.All.Select(s => s.Name).Order(), ColourSymbolArt.Names.Order());
        var pixels = new HashSet<string>();
        foreach (var serial in Enum.GetValues<ColorEnum>())
        {
            var sprite = Make(ColourSymbolMark.SpritePath(serial));
            Assert.True(sprite is { Width: 64, Height: 64 }, $"{serial} has no symbol picture");
            Assert.True(pixels.Add(Convert.ToBase64String(sprite.Pixels)), $"{serial}'s symbol looks like another's");
        }
    }

    [Fact]
    public void A_name_that_is_no_symbol_is_refused_by_name()
    {
        var e = Assert.Throws<ArgumentException>(() => ColourSymbolArt.Draw(null!, "spiral-light", default, 64));
        Assert.Contains("'spiral-light'", e.Message);
    }

    /// <summary>The slides paint in their own colours: each has its own symbol, and a sidekick's is the one it has in play.</summary>
    [Fact]
    public void The_slides_colours_each_have_their_own_symbol_and_a_sidekick_keeps_its_own()
    {
        var names = TutorialPainter.SymbolOf.Values.ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, ColourSymbolArt.Names));
        foreach (var (place, symbol) in TutorialPainter.SidekickSymbols)
            Assert.Equal(ColourSymbols.Of(Enum.Parse<ColorEnum>(Roster.Sidekicks[place].Name)).Name, symbol);
    }

    [Fact]
    public void Every_slide_has_a_colour_assist_variant_that_shows_the_symbols()
    {
        foreach (var (name, _) in TutorialSlides.All)
        {
            var variant = Make(TutorialSlides.AssistFolder + name);
            Assert.True(variant is { Width: TutorialSlides.Width, Height: TutorialSlides.Height }, name);
        }
        var plain = Make(TutorialSlides.Folder + "tuto-basics1")!;
        var assisted = Make(TutorialSlides.AssistFolder + "tuto-basics1")!;
        var changed = plain.Pixels.Where((b, i) => b != assisted.Pixels[i]).Count();
        Assert.InRange(changed, plain.Pixels.Length / 200, plain.Pixels.Length / 5);
    }
}
