/*
 * Checks how a background pattern fills its child grids with icons, drifts them, and stops when it
 * is destroyed. The constructor builds two 600 by 400 grids under one pattern node, and each test
 * steps the headless host before reading what the pattern made of them. The fixture's default step
 * is a tenth of a second, which the drift figures rely on. Host, nodes and pattern belong to the
 * test instance and go away with the fixture in Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using UI;

namespace Pillfall.Tests.Widgets;

public sealed class BackgroundPatternTests : IDisposable
{
    readonly ShellFixture game = new();
    readonly BackgroundPattern pattern;
    readonly Node first, second;

    public BackgroundPatternTests()
    {
        var node = new Node("Pattern", game.Root).Stretch();
        first = Grid("Grid A", node);
        second = Grid("Grid B", node);
        // The settings are assigned after the component is added, so the tests read results only
        // after a first step.
        pattern = node.AddComponent<BackgroundPattern>();
        pattern.iconSize = 60;
        pattern.spacing = 20;
        pattern.speed = 1f;
        pattern.fromRight = true;
        // Lower case on purpose: the first test expects the animator trigger to be the capitalised
        // "Blink".
        pattern.anim = "blink";
    }

    static Node Grid(string name, Node parent)
    {
        var grid = new Node(name, parent).Place(new Vector2(0.5f), new Vector2(600, 400));
        grid.AddComponent<GridLayoutGroup>();
        return grid;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_grid_gets_square_cells_and_as_many_icons_as_half_icons_plus_spacing_fit()
    {
        game.Host.Step();

        // 600 and 400 over 20 + 30 units: 12 by 8 icons.
        Assert.Equal(96, first.ChildCount);
        Assert.Equal(96, second.ChildCount);
        Assert.Equal(new Vector2(60), first.GetComponent<GridLayoutGroup>()!.CellSize);
        Assert.Equal(new Vector2(20), second.GetComponent<GridLayoutGroup>()!.Spacing);
        Assert.All(first.Children, icon => Assert.True(icon.GetComponent<Animator>()!.IsTriggerSet("Blink")));
    }

    [Fact]
    public void The_first_grid_grows_and_drifts_half_a_cell_over_and_over_while_the_others_sit_half_a_cell_off()
    {
        // Taken before the first step, so it is the resting position that the later offsets are
        // measured from.
        var start = first.AnchoredPosition;
        game.Host.Step();
        Assert.Equal(new Vector2(620, 420), first.Size);
        // Half a cell is (60 + 20) / 2 = 40 units on both axes.
        Assert.Equal(new Vector2(40, 40), second.AnchoredPosition);

        var positions = new List<Vector2>();
        // Each position is recorded before its step, so entries two apart differ by two steps: 8
        // units at 4 units a step.
        for (var i = 0; i < 14; i++) { positions.Add(first.AnchoredPosition); game.Host.Step(); }

        // Leftwards (from the right) and upwards, 40 units per second, starting again every second.
        var perFrame = new Vector2(-40, 40) * 0.1f;
        Assert.Equal(perFrame.X * 2, positions[4].X - positions[2].X, 3);
        Assert.Equal(perFrame.Y * 2, positions[4].Y - positions[2].Y, 3);
        // Ten steps of 0.1 s make one full cycle, so entry 12 must be back where entry 2 was.
        Assert.Equal(positions[2].X, positions[12].X, 3);
        Assert.All(positions, p => Assert.InRange(p.X - start.X, -40f, 0f));

        // At 60 frames a second a frame drifts two thirds of a unit: the grid still moves in whole
        // canvas units only, so the picture holds still between two steps.
        game.Host.TimeStep = 1f / 60f;
        var fine = new List<Vector2>();
        for (var i = 0; i < 9; i++) { game.Host.Step(); fine.Add(first.AnchoredPosition - start); }
        // Offsets from the start are compared, not raw positions, so only the movement has to be
        // whole.
        Assert.All(fine, d => Assert.Equal(new Vector2(MathF.Round(d.X), MathF.Round(d.Y)), d));
        // Rounding 0.67, 1.33, 2 and 2.67 gives 1, 1, 2 and 3, so some neighbouring frames must
        // match.
        Assert.Contains(fine.Zip(fine.Skip(1)), pair => pair.First == pair.Second);
        // A grid that never moved would pass the two checks above; this one rules it out.
        Assert.NotEqual(fine[0], fine[^1]);
    }

    [Fact]
    public void The_drift_stops_when_the_pattern_is_destroyed()
    {
        game.Host.Step();

        pattern.Node.Destroy();
        game.Host.Step();

        Assert.False(pattern.Drift!.IsActive);
    }
}
