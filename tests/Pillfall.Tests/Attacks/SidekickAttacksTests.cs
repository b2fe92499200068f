/*
 * Pins down the choreography of the attacks: which tiles are struck, in which order, with what
 * pauses, colours, opacities and pitch. Most tests take rows of theory data, play the attack on an
 * AttackBench and compare the strikes it recorded with the expected ones. Attacks that choose a
 * way at random are replayed over a fixed range of seeds and compared with the full set of allowed
 * ways. The last tests check the link from a label to its attack, up to the shipped sidekick data.
 */
using Data;
using Level;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Serializable;
using Utils;

namespace Pillfall.Tests.Attacks;

/// <summary>Where, in what order and how fast each attack strikes, on small boards with one target.</summary>
public class SidekickAttacksTests
{
    /// <summary>A block germ of health 3 in the middle of a 5 × 5 board: it survives every strike of damage 1.</summary>
    static readonly string[] Block = [".....", ".....", "..W..", ".....", "....."];

    /// <summary>
    /// Both diagonals through (2, 2), ten strikes each and from the top end down. They run past the
    /// edges of the 5 × 5 board, and the centre is struck once by each.
    /// </summary>
    static string Diagonals =>
        "(-3, 7) | (-2, 6) | (-1, 5) | (0, 4) | (1, 3) | (2, 2) | (3, 1) | (4, 0) | (5, -1) | (6, -2) | " +
        "(7, 7) | (6, 6) | (5, 5) | (4, 4) | (3, 3) | (2, 2) | (1, 1) | (0, 0) | (-1, -1) | (-2, -2)";

    /// <summary>
    /// Label, board, steps and pauses. A bar separates steps and a space the tiles struck together
    /// within one. There is one pause per step, the first being the wait before the attack's first
    /// strike: twenty diagonal strikes need "0" and nineteen times 0.04. In the two segments, the
    /// long pause of 0.7 separates the horizontal cut from the vertical one.
    /// </summary>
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

    /// <summary>
    /// No picks are passed, so a board needs a single possible target, or an attack for which the
    /// choice makes no difference, to give a fixed pattern.
    /// </summary>
    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_attack_strikes_its_pattern_step_by_step_with_its_pauses(SidekickAttackLabel label, string[] board, string steps, string gaps)
    {
        using var bench = new AttackBench(board);
        Assert.True(bench.Play(SidekickAttackCatalogue.Get(label)));
        bench.AssertSteps(steps, gaps);
    }

    /// <summary>
    /// One opacity per strike, in striking order. The cross loses 0.25 per tile from its centre.
    /// The line follows 1 − 1.5 × |x / 4 − 0.5|: x = 0 gives 0.25, x = 1 gives 0.625 and x = 2
    /// gives 1. The column grows from 0.25 at the top to 1 at the bottom.
    /// </summary>
    public static TheoryData<SidekickAttackLabel, string[], string> Opacities => new()
    {
        { SidekickAttackLabel.SliceXShape, Block, "1 0.75 0.75 0.75 0.75 0.5 0.5 0.5 0.5" },
        { SidekickAttackLabel.SliceLine, Block, "0.25 0.625 1 0.625 0.25" },
        { SidekickAttackLabel.SliceColumn, [".", ".", ".", "."], "0.25 0.5 0.75 1" },
        { SidekickAttackLabel.Slice2Segments, Block, "1 1 1 1 1 1" },
        { SidekickAttackLabel.Throw2Pinards, Block, "1 1 1 1 1 1 1 1 1 1" },
    };

    /// <summary>
    /// The fade lies in the alpha alone, so red, green and blue must stay at 1 for each strike.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opacities))]
    public void Shaped_strikes_are_white_and_fade_as_the_shape_asks(SidekickAttackLabel label, string[] board, string alphas)
    {
        using var bench = new AttackBench(board);
        bench.Play(SidekickAttackCatalogue.Get(label));

        Assert.All(bench.fx.strikes, s => Assert.Equal((1f, 1f, 1f), (s.Color.R, s.Color.G, s.Color.B)));
        Assert.Equal(alphas.Split(' ').Select(float.Parse), bench.fx.strikes.Select(s => s.Color.A), new FloatComparer());
    }

    /// <summary>
    /// Slice2Germs has no colour of its own and shows that of the slice class; the next three rows
    /// keep the class but replace the colour.
    /// </summary>
    public static TheoryData<SidekickAttackLabel, string[], SidekickClass, float, float, float> Tints => new()
    {
        { SidekickAttackLabel.Slice2Germs, Block, SidekickClass.Slice, 0.9f, 0.9f, 1f },
        { SidekickAttackLabel.SliceYShape, ["..a.."], SidekickClass.Slice, 0.5f, 0.65f, 0.9f },
        { SidekickAttackLabel.Burp, ["S"], SidekickClass.Slice, 0.6f, 0.85f, 0.7f },
        { SidekickAttackLabel.InflictFreeze, ["S"], SidekickClass.Slice, 0.7f, 0.9f, 1f },
        // Flames: a fire strike in the fire class's own colour, whatever the sidekick's class.
        { SidekickAttackLabel.InflictBurn, ["A"], SidekickClass.Fire, 0.9f, 1f, 0.55f },
    };

    /// <summary>
    /// Only the first strike is compared, at full opacity. Later strikes of the Y are not covered
    /// here.
    /// </summary>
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

    /// <summary>
    /// One pitch step is expected per strike, even for the diagonal strikes that fall outside the
    /// board.
    /// </summary>
    [Theory]
    [InlineData(SidekickAttackLabel.Slice2Diagonals, 0.05f)]
    [InlineData(SidekickAttackLabel.SliceLine, 0.1f)]
    public void Each_sounding_strike_raises_the_grids_pitch_by_its_step(SidekickAttackLabel label, float step)
    {
        using var bench = new AttackBench(Block);
        bench.Play(SidekickAttackCatalogue.Get(label));
        Assert.Equal(bench.fx.strikes.Count, bench.sound.pitchSteps.Count);
        Assert.All(bench.sound.pitchSteps, p => Assert.Equal(step, p));
    }

    /// <summary>
    /// One frag of the sidekick's colour gives exactly one strike, which Single relies on.
    /// </summary>
    [Fact]
    public void Clearing_a_colour_tints_its_strikes_with_the_sidekicks_colour_lightened()
    {
        using var bench = new AttackBench(["a"]);
        bench.Play(SidekickAttack.HitFragsOfColor);
        Assert.Equal(ColorUtils.Add(bench.Sidekick.colorValue, 0.25f), bench.fx.strikes.Single().Color);
    }

    /// <summary>
    /// Writes points the way the bench lists struck positions, so that a whole way can be compared
    /// as one string.
    /// </summary>
    static string Positions(IEnumerable<(int x, int y)> points) => string.Join(" ", points.Select(p => new Coordinates(p)));

    /// <summary>From the top end: top-left to bottom-right, or top-right to bottom-left.</summary>
    static readonly string[] DiagonalWays =
    [
        Positions(Enumerable.Range(-5, 10).Select(n => (2 + n, 2 - n))),
        Positions(Enumerable.Range(-5, 10).Select(n => (2 - n, 2 - n))),
    ];

    /// <summary>Each stem with its two arms pointing diagonally away, two tiles along each.</summary>
    static readonly string[] YWays = new[] { ((1, 0), (-1, 1), (-1, -1)), ((-1, 0), (1, -1), (1, 1)), ((0, 1), (-1, -1), (1, -1)), ((0, -1), (1, 1), (-1, 1)) }
        .Select(y => Positions(new[] { (0, 0), y.Item1, y.Item2, y.Item3, Twice(y.Item1), Twice(y.Item2), Twice(y.Item3) }.Select(d => (2 + d.Item1, 2 + d.Item2))))
        .ToArray();

    /// <summary>
    /// Gives the second tile along an arm from the first. A Y strikes its centre, then three tiles
    /// at distance one, then three at distance two: the stem (1, 0) gives (2, 2), (3, 2), (1, 3),
    /// (1, 1), (4, 2), (0, 4), (0, 0).
    /// </summary>
    static (int, int) Twice((int x, int y) d) => (2 * d.x, 2 * d.y);

    /// <summary>
    /// Each seed must yield one complete way in its exact order. The seeds are fixed, so the
    /// outcome is the same on each run.
    /// </summary>
    [Theory]
    [InlineData(SidekickAttackLabel.SliceDiagonal)]
    [InlineData(SidekickAttackLabel.SliceYShape)]
    public void Shapes_of_a_random_way_strike_one_of_their_ways_and_each_way_turns_up(SidekickAttackLabel label)
    {
        var ways = label == SidekickAttackLabel.SliceDiagonal ? DiagonalWays : YWays;
        // A frag dies at any strike: a second frag, never struck, keeps the Y going after the first.
        var board = label == SidekickAttackLabel.SliceDiagonal ? Block : [".....", ".....", "..a..", ".....", ".b..."];
        var seen = new HashSet<string>();
        for (var seed = 1; seed <= 24; seed++)
        {
            using var bench = new AttackBench(board, damage: 0, seed: seed);
            Assert.True(bench.Play(SidekickAttackCatalogue.Get(label), new Coordinates(2, 2)));
            var struck = string.Join(" ", bench.StruckPositions());
            Assert.Contains(struck, ways);
            seen.Add(struck);
        }
        // Everything collected has already been found among the allowed ways, so equal counts mean
        // that each of them turned up at least once.
        Assert.Equal(ways.Length, seen.Count);
    }

    /// <summary>
    /// The seed is fixed because the expected opacities assume the way that runs from x = −3 to 6.
    /// The middle of that span, 1.5, falls between two tiles, so no strike is fully opaque: x = 1
    /// gives 1 − 1.5 × |4 / 9 − 0.5| = 0.917.
    /// </summary>
    [Fact]
    public void A_diagonal_fades_from_the_middle_of_its_span()
    {
        using var bench = new AttackBench(Block, seed: 1);
        bench.Play(SidekickAttack.HitDiagonal);
        var alphas = bench.fx.strikes.Select(s => MathF.Round(s.Color.A, 3)).ToList();
        var x = bench.fx.strikes.Select(s => s.At.X).ToList();
        // The span runs from T.x − W: here x = −3 … 6 has opacity 0.25 at both ends and 1 − 1.5 / 18 next to the middle.
        for (var i = 0; i < x.Count; i++)
            Assert.Equal(MathF.Round(1f - 1.5f * MathF.Abs((x[i] + 3) / 9f - 0.5f), 3), alphas[i]);
        Assert.Contains(0.917f, alphas);
    }

    /// <summary>
    /// Walking the enum makes a label added without an attack fail here. Each lookup must return a
    /// separate instance, so two users of a label don't share one attack object. An unknown name
    /// has to fail with that name in the message.
    /// </summary>
    [Fact]
    public void Every_label_resolves_to_a_new_sidekick_attack()
    {
        foreach (var label in Enum.GetValues<SidekickAttackLabel>())
        {
            var first = AttackRecord.Get(label);
            Assert.IsType<SidekickAttack>(first);
            Assert.NotSame(first, AttackRecord.Get(label));
        }
        var error = Assert.Throws<KeyNotFoundException>(() => SidekickAttackCatalogue.Resolve("HitEverything"));
        Assert.Contains("HitEverything", error.Message);
    }

    [Fact]
    public void A_sidekick_fires_the_attack_of_its_label()
    {
        // The bench's sidekick carries the label ShootGerm: a wait, then the healthiest germ.
        using var bench = new AttackBench(["A.W"]);
        Assert.True(bench.Fire(bench.Sidekick));
        bench.AssertSteps("(2, 0)", "0.75");
    }

    /// <summary>
    /// Entries marked as random are skipped. The others must have received a real attack from
    /// loading the shipped data, not merely have a valid label.
    /// </summary>
    [Fact]
    public void Every_shipped_sidekick_plays_the_attack_of_its_label()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        foreach (var data in FullGameData.SidekickList.Where(d => !d.IsRandom))
            Assert.IsType<SidekickAttack>(data.AttackData.Builder);
    }

    /// <summary>
    /// Compares opacities with a tolerance, because computed floats seldom equal the parsed
    /// decimals exactly.
    /// </summary>
    sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a hash of
        /// the number itself could not ensure.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
