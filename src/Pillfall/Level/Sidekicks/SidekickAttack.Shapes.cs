using Game;
using Utils;
using static Level.Sidekicks.HitPatterns;
using Level.Attacks;

namespace Level.Sidekicks;

// Attacks that strike a shape around a picked target, one ring or one tile per step.
public sealed partial class SidekickAttack
{
    /// <summary>A big X: the target, then the diagonal rings one and two tiles out.</summary>
    public static SidekickAttack HitCrossShape => new((level, sidekick) => new ObjMoveSet<GridObject>(
        0.15f, grid => grid.Stack,
        obj => Rings(level, obj.Coordinates.Copy(), 3, DiagonalArms, n => WhiteStrike(sidekick, 1f - 0.25f * n)),
        false));

    /// <summary>A Y cut: a random stem with two arms pointing away from it, two tiles along each.</summary>
    public static SidekickAttack HitYShape => new((level, sidekick) => new ObjMoveSet<PillFrag>(
        0.15f, grid => grid.FragStack,
        frag =>
        {
            var stem = YStems[RandomUtils.RandomInt(YStems.Length)];
            var color = new Rgba(0.5f, 0.65f, 0.9f, 1f);
            return Rings(level, frag.Coordinates.Copy(), 3, YShape(stem), _ => new HitData(sidekick, color));
        },
        false));

    /// <summary>Three tiles across the first pick, a pause, then three tiles up through the second.</summary>
    public static SidekickAttack Hit2Segments => new((level, sidekick) => new LevelAttack(level,
        Segment(level, sidekick, new Coordinates(1, 0)),
        new PauseMove(0.6f),
        Segment(level, sidekick, new Coordinates(0, 1))));

    static IMoveSet Segment(IAttackLevel level, Sidekick sidekick, Coordinates axis) => new ObjMoveSet<GridObject>(
        0.1f, grid => grid.Stack,
        obj =>
        {
            var t = obj.Coordinates.Copy();
            return StrikeEach(level, [t - axis, t, t + axis], _ => WhiteStrike(sidekick, 1f));
        },
        false);

    /// <summary>The whole row of the picked object, from the left, brightest in the middle.</summary>
    public static SidekickAttack HitLine => new((level, sidekick) => new ObjMoveSet<GridObject>(
        0.075f, grid => grid.Stack,
        obj =>
        {
            var width = Width(level);
            return StrikeEach(level, Line(obj.Coordinates, width), c => WhiteStrike(sidekick, CenteredAlpha(c.X, width, 0)));
        },
        false));

    /// <summary>The whole column of any tile, empty or not, from the top; fainter toward the top.</summary>
    public static SidekickAttack HitColumn => new((level, sidekick) => new TargMoveSet(
        0.05f,
        t =>
        {
            var height = Height(level);
            return StrikeEach(level, Column(t, height), c => WhiteStrike(sidekick, 1f - (float)c.Y / height));
        }));

    /// <summary>One diagonal through the picked object, its way drawn at random, played from the top.</summary>
    public static SidekickAttack HitDiagonal => new((level, sidekick) => new ObjMoveSet<GridObject>(
        0.075f, grid => grid.Stack,
        obj =>
        {
            var t = obj.Coordinates.Copy();
            var width = Width(level);
            return StrikeEach(level, Diagonal(t, width, RandomUtils.RandomBool), c => WhiteStrike(sidekick, DiagonalAlpha(c, t, width)));
        },
        false));

    /// <summary>Both diagonals through the picked object, one after the other (the object is struck twice).</summary>
    public static SidekickAttack Hit2Diagonals => new((level, sidekick) => new ObjMoveSet<GridObject>(
        0.04f, grid => grid.Stack,
        obj =>
        {
            var t = obj.Coordinates.Copy();
            var width = Width(level);
            var positions = Diagonal(t, width, true).Concat(Diagonal(t, width, false));
            return StrikeEach(level, positions, c => WhiteStrike(sidekick, DiagonalAlpha(c, t, width)) with { Pitch = 0.05f });
        },
        false));

    /// <summary>
    /// Damage 2 on the target, 1 on its neighbours, and a shockwave on the ring beyond that strikes
    /// nothing. Only the tiles of the grid straight down from the target sound, fading ring by ring.
    /// </summary>
    public static SidekickAttack HitObjectAndAdjacents => new((level, sidekick) => new ObjMoveSet<GridObject>(
        0.3f, grid => grid.Stack,
        obj =>
        {
            var t = obj.Coordinates.Copy();
            return Enumerable.Range(0, 3).Select(n => (Action)(() =>
            {
                foreach (var c in t.InExactRange(n).ToList())
                {
                    var hit = ShockwaveStrike(sidekick, t, c, n, level.ImplicitGrid.IsInBounds(c));
                    if (hit.Damage > 0) Hit(level, c, hit);
                    else level.Board.ShowStrike(c, hit);
                }
            })).ToList();
        },
        false));

    static HitData ShockwaveStrike(Sidekick sidekick, Coordinates t, Coordinates c, int ring, bool inGrid)
    {
        var color = ColorUtils.SetAlpha(ColorUtils.Add(sidekick.colorValue, 0.15f * (2 - ring)), 1f - 0.35f * ring);
        var belowTarget = inGrid && c.X == t.X && c.Y <= t.Y;
        return new HitData(sidekick.@class)
        {
            Damage = 2 - ring,
            Color = color,
            Pitch = -0.2f,
            Volume = belowTarget ? 1f / (1 << ring) : 0f,
        };
    }

    /// <summary>Two bottles, each on the top object of a column: its four neighbours, then itself, without vibration.</summary>
    public static SidekickAttack Nuke2HighestObjects => new((level, sidekick) => new LevelAttack(level, 2, new ObjMoveSet<GridObject>(
        0.8f, HighestObjects,
        obj =>
        {
            var hit = WhiteStrike(sidekick, 1f) with { DestroyData = new DestroyData { Vibration = false } };
            foreach (var c in Pinard(obj.Coordinates.Copy()).ToList()) Hit(level, c, hit);
        },
        false)));

    /// <summary>One step per ring n = 0 … count − 1: the target plus n times each direction.</summary>
    static IEnumerable<Action> Rings(IAttackLevel level, Coordinates t, int count, IEnumerable<Coordinates> directions, Func<int, HitData> hit) =>
        Enumerable.Range(0, count).Select(n =>
        {
            var ring = Ring(t, n, directions);
            return (Action)(() =>
            {
                foreach (var c in ring) Hit(level, c, hit(n));
            });
        }).ToList();
}
