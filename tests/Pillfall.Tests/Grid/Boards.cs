using Level;
using Serializable;
using Level.Germs;
using Utils;

namespace Pillfall.Tests.GridModel;

/// <summary>Colours and boards drawn as text for the tests.</summary>
static class Boards
{
    public static readonly ColorInfo Red = Color(ColorEnum.Blank0);
    public static readonly ColorInfo Blue = Color(ColorEnum.Blank1);
    public static readonly ColorInfo Green = Color(ColorEnum.Blank2);
    public static readonly ColorInfo Yellow = Color(ColorEnum.Audo);

    public static ColorInfo Color(ColorEnum serial) => new(new Rgba(0.5f, 0.5f, 0.5f), serial);

    static ColorInfo ColorOf(char letter) => char.ToLowerInvariant(letter) switch
    {
        'r' => Red,
        'b' => Blue,
        'g' => Green,
        'y' => Yellow,
        _ => throw new ArgumentException($"No test colour for '{letter}'."),
    };

    /// <summary>
    /// A board from rows written top row first: a lower-case letter is a loose frag of that colour, an
    /// upper-case one a basic germ, '.' an empty tile.
    /// </summary>
    public static Grid Parse(params string[] rowsTopFirst)
    {
        var height = rowsTopFirst.Length;
        var grid = new Grid(rowsTopFirst[0].Length, height);
        for (var row = 0; row < height; row++)
        {
            var y = height - 1 - row;
            for (var x = 0; x < rowsTopFirst[row].Length; x++)
            {
                var symbol = rowsTopFirst[row][x];
                if (symbol == '.') continue;
                var c = new Coordinates(x, y);
                grid.Put(char.IsUpper(symbol) ? new BasicGerm(c, ColorOf(symbol)) : new PillFrag(c, ColorOf(symbol)));
            }
        }
        return grid;
    }

    /// <summary>A horizontal pill with its main half at (x, y) and its mate to the right, put on the board.</summary>
    public static Pill PutPill(Grid grid, int x, int y, ColorInfo main, ColorInfo mate)
    {
        var pill = PillAt(x, y, main, mate);
        grid.Accept(pill);
        return pill;
    }

    public static Pill PillAt(int x, int y, ColorInfo main, ColorInfo mate) =>
        new(LinkedPillFrag.WithLinked(new PillFrag(new Coordinates(x, y), main), new PillFrag(new Coordinates(x + 1, y), mate), Orientation.Left));

    /// <summary>A vertical pill with its main half on top at (x, y) and its mate below.</summary>
    public static Pill VerticalPillAt(int x, int y, ColorInfo main, ColorInfo mate) =>
        new(LinkedPillFrag.WithLinked(new PillFrag(new Coordinates(x, y), main), new PillFrag(new Coordinates(x, y - 1), mate), Orientation.Up));

    /// <summary>Each match as its positions in match order, e.g. "(0, 0) (0, 1)".</summary>
    public static string[] Describe(IEnumerable<Match> matches) =>
        matches.Select(m => string.Join(" ", m.Content.Select(o => o.Coordinates.ToString()))).ToArray();
}
