using Level;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Serializable;
using Utils;

namespace Pillfall.Tests.Attacks;

/// <summary>Where, in what order and how fast each attack strikes, on small boards with one target.</summary>
[Collection(GameStateCollection.Name)]
public class SidekickAttacksTests
{
    /// <summary>A block germ of health 3 in the middle of a 5 × 5 board: it survives every strike of damage 1.</summary>
    static readonly string[] Block = [".....", ".....", "..W..", ".....", "....."];

    const float Frame = Play.PlayHarness.Frame;

    static string Diagonals =>
        "(-3, 7) | (-2, 6) | (-1, 5) | (0, 4) | (1, 3) | (2, 2) | (3, 1) | (4, 0) | (5, -1) | (6, -2) | " +
        "(7, 7) | (6, 6) | (5, 5) | (4, 4) | (3, 3) | (2, 2) | (1, 1) | (0, 0) | (-1, -1) | (-2, -2)";

    public static TheoryData<SidekickAttackLabel, string[], string, string> Patterns => new()
    {
        { SidekickAttackLabel.SliceXShape, Block, "(2, 2) | (1, 1) (1, 3) (3, 1) (3, 3) | (0, 0) (0, 4) (4, 0) (4, 4)", "0 0.15 0.15" },
        { SidekickAttackLabel.Slice2Segments, Block, "(1, 2) | (2, 2) | (3, 2) | (2, 1) | (2, 2) | (2, 3)", "0 0.1 0.1 0.7 0.1 0.1" },
        { SidekickAttackLabel.SliceLine, Block, "(0, 2) | (1, 2) | (2, 2) | (3, 2) | (4, 2)", "0 0.075 0.075 0.075 0.075" },
        // Any tile is a target, empty or not.
        { SidekickAttackLabel.SliceColumn, [".", ".", ".", "."], "(0, 3) | (0, 2) | (0, 1) | (0, 0)", "0 0.05 0.05 0.05" },
        { SidekickAttackLabel.Slice2Diagonals, Block, Diagonals, "0" + string.Concat(Enumerable.Repeat(" 0.04", 19)) },
        {
            SidekickAttackLabel.ShootObjectAndAdjacent, Block,
            "(2, 2) | (1, 2) (2, 1) (2, 3) (3, 2) | (0, 2) (1, 1) (1, 3) (2, 0) (2, 4) (3, 1) (3, 3) (4, 2)", "0 0.3 0.3"
        },
        { SidekickAttackLabel.Throw2Pinards, Block, "(1, 2) (2, 1) (2, 3) (3, 2) (2, 2) | (1, 2) (2, 1) (2, 3) (3, 2) (2, 2)", "0 0.8" },
        { SidekickAttackLabel.Slice2Germs, Block, "(2, 2) | (2, 2)", "0 0.75" },
        { SidekickAttackLabel.Shoot3Objects, Block, "(2, 2) | (2, 2) | (2, 2)", "0 0.5 0.5" },
        // The healthiest germ, after a wait.
        { SidekickAttackLabel.ShootGerm, ["A.W"], "(2, 0)", "0.75" },
        { SidekickAttackLabel.ThrowStone, ["A.a"], "(2, 0)", "0" },
        // Highest first; a row keeps the column order. 'a' is the sidekick's colour.
        { SidekickAttackLabel.ClearColor, ["a.a", "ba.", "a.b"], "(0, 2) | (2, 2) | (1, 1) | (0, 0)", "0 0.1 0.1 0.1" },
        // The burp's shake strikes nothing; then every cooldown germ in turn.
        { SidekickAttackLabel.Burp, ["S.S"], "(0, 0) | (2, 0)", "0 0.075" },
        { SidekickAttackLabel.InflictFreeze, ["A.S"], "(2, 0)", "0" },
        { SidekickAttackLabel.InflictBurn, ["..A"], "(2, 0)", "0" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_attack_strikes_its_pattern_step_by_step_with_its_pauses(SidekickAttackLabel label, string[] board, string steps, string gaps)
    {
        using var bench = new AttackBench(board);
        Assert.True(bench.Play(SidekickAttackCatalogue.Get(label)));

        var played = bench.Steps();
        Assert.Equal(steps, string.Join(" | ", played.Select(s => string.Join(" ", s.Select(h => h.At)))));
        var times = played.Select(s => s[0].Time).Prepend(bench.StartTime).ToList();
        var expected = gaps.Split(' ').Select(float.Parse).ToList();
        Assert.Equal(expected.Count, played.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.InRange(times[i + 1] - times[i], expected[i] - 0.01f, expected[i] + 1.5f * Frame);
    }

    public static TheoryData<SidekickAttackLabel, string[], string> Opacities => new()
    {
        { SidekickAttackLabel.SliceXShape, Block, "1 0.75 0.75 0.75 0.75 0.5 0.5 0.5 0.5" },
        { SidekickAttackLabel.SliceLine, Block, "0.25 0.625 1 0.625 0.25" },
        { SidekickAttackLabel.SliceColumn, [".", ".", ".", "."], "0.25 0.5 0.75 1" },
        { SidekickAttackLabel.Slice2Segments, Block, "1 1 1 1 1 1" },
        { SidekickAttackLabel.Throw2Pinards, Block, "1 1 1 1 1 1 1 1 1 1" },
    };

    [Theory]
    [MemberData(nameof(Opacities))]
    public void Shaped_strikes_are_white_and_fade_as_the_shape_asks(SidekickAttackLabel label, string[] board, string alphas)
    {
        using var bench = new AttackBench(board);
        bench.Play(SidekickAttackCatalogue.Get(label));

        Assert.All(bench.fx.strikes, s => Assert.Equal((1f, 1f, 1f), (s.Color.R, s.Color.G, s.Color.B)));
        Assert.Equal(alphas.Split(' ').Select(float.Parse), bench.fx.strikes.Select(s => s.Color.A), new FloatComparer());
    }

    public static TheoryData<SidekickAttackLabel, string[], SidekickClass, float, float, float> Tints => new()
    {
        { SidekickAttackLabel.Slice2Germs, Block, SidekickClass.Slice, 0.9f, 0.9f, 1f },
        { SidekickAttackLabel.SliceYShape, ["..a.."], SidekickClass.Slice, 0.5f, 0.65f, 0.9f },
        { SidekickAttackLabel.Burp, ["S"], SidekickClass.Slice, 0.6f, 0.85f, 0.7f },
        { SidekickAttackLabel.InflictFreeze, ["S"], SidekickClass.Slice, 0.7f, 0.9f, 1f },
        // Flames: a fire strike in the fire class's own colour, whatever the sidekick's class.
        { SidekickAttackLabel.InflictBurn, ["A"], SidekickClass.Fire, 0.9f, 1f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void Strikes_take_the_class_colour_unless_the_attack_has_its_own(
        SidekickAttackLabel label, string[] board, SidekickClass @class, float r, float g, float b)
    {
        using var bench = new AttackBench(board);
        bench.Play(SidekickAttackCatalogue.Get(label));

        var first = bench.fx.strikes[0];
        Assert.Equal(@class, first.Class);
        Assert.Equal(new Rgba(r, g, b, 1f), first.Color);
    }

    [Fact]
    public void Clearing_a_colour_tints_its_strikes_with_the_sidekicks_colour_lightened()
    {
        using var bench = new AttackBench(["a"]);
        bench.Play(SidekickAttack.HitFragsOfColor);
        Assert.Equal(ColorUtils.Add(bench.Sidekick.colorValue, 0.25f), bench.fx.strikes.Single().Color);
    }

    sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;
        public int GetHashCode(float obj) => 0;
    }
}
