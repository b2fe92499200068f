using BenchmarkDotNet.Attributes;
using Level;
using Serializable;
using Utils;

namespace Pillfall.Bench;

/// <summary>Match finding on a full board of random colours and on a board holding a dozen matches.</summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    static readonly ColorInfo[] Colors =
        [.. new[] { ColorEnum.Blank0, ColorEnum.Blank1, ColorEnum.Blank2, ColorEnum.Pink }.Select(s => new ColorInfo(default, s))];

    Grid randomBoard = null!;
    Grid twelveMatches = null!;
    Grid oneColour = null!;

    [GlobalSetup]
    public void Setup()
    {
        RandomUtils.Seed(2024);
        randomBoard = new Grid(8, 16);
        foreach (var c in randomBoard.AllTiles) randomBoard.Put(new PillFrag(c, Colors.GetRandom()));

        // Twelve runs of four: every third row holds two runs of different colours side by side; the
        // checkered rows between them break every column.
        twelveMatches = new Grid(8, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                var color = y % 3 == 0
                    ? Colors[(x / 4 + y) % 2]
                    : Colors[2 + (x + y) % 2];
                twelveMatches.Put(new PillFrag(new Coordinates(x, y), color));
            }
        }
        oneColour = new Grid(8, 16);
        foreach (var c in oneColour.AllTiles) oneColour.Put(new PillFrag(c, Colors[0]));

        var found = twelveMatches.AllMatchesFound.Count;
        if (found != 12) throw new InvalidOperationException($"The board meant to hold 12 matches holds {found}.");
    }

    [Benchmark]
    public int AllMatchesFound_FullRandomBoard() => randomBoard.AllMatchesFound.Count;

    [Benchmark]
    public int AllMatchesFound_TwelveMatches() => twelveMatches.AllMatchesFound.Count;

    /// <summary>The worst case: every find overlaps every neighbour and all merge into one match.</summary>
    [Benchmark]
    public int AllMatchesFound_OneColourBoard() => oneColour.AllMatchesFound.Count;
}

/// <summary>A full-height column of loose frags over an empty bottom tile, dropped wave by wave.</summary>
[MemoryDiagnoser]
public class DropBenchmarks
{
    static readonly ColorInfo Color = new(default, ColorEnum.Blank0);

    Grid BuildStack()
    {
        var grid = new Grid(8, 16);
        for (var y = 1; y < 16; y++) grid.Put(new PillFrag(new Coordinates(3, y), Color));
        return grid;
    }

    [Benchmark(Baseline = true)]
    public Grid BuildTallStack() => BuildStack();

    [Benchmark]
    public Grid DropFloatingObjects_TallStack()
    {
        var grid = BuildStack();
        grid.DropFloatingObjects();
        return grid;
    }
}

/// <summary>
/// Match finding as the board grows, each size four times the area of the one before: a board of one
/// colour (every find overlaps its neighbours and all merge into one match) and a full board of random
/// colours. Both should grow in step with the area.
/// </summary>
[MemoryDiagnoser]
public class MatchSizeSweepBenchmarks
{
    static readonly ColorInfo[] Colors =
        [.. new[] { ColorEnum.Blank0, ColorEnum.Blank1, ColorEnum.Blank2, ColorEnum.Pink }.Select(s => new ColorInfo(default, s))];

    [Params("8x16", "16x32", "32x64")]
    public string Size { get; set; } = "8x16";

    Grid oneColour = null!;
    Grid randomColours = null!;

    [GlobalSetup]
    public void Setup()
    {
        var parts = Size.Split('x');
        int width = int.Parse(parts[0]), height = int.Parse(parts[1]);
        RandomUtils.Seed(2024);
        oneColour = new Grid(width, height);
        randomColours = new Grid(width, height);
        foreach (var c in oneColour.AllTiles)
        {
            oneColour.Put(new PillFrag(c, Colors[0]));
            randomColours.Put(new PillFrag(c, Colors.GetRandom()));
        }
    }

    [Benchmark]
    public int OneColour() => oneColour.AllMatchesFound.Count;

    [Benchmark]
    public int RandomColours() => randomColours.AllMatchesFound.Count;
}
