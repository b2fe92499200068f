using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Play;
using Serializable;
using Services;
using Utils;

namespace Pillfall.Tests.Attacks;

/// <summary>One strike as the grid showed it: where, when, its class and colour.</summary>
public sealed record Strike(Coordinates At, float Time, SidekickClass Class, Rgba Color);

/// <summary>One sound of the grid: its label, its volume and the pitch rise that followed it.</summary>
public sealed record GridSound(SoundLabel Label, float Volume);

/// <summary>The grid's effects layer, writing down every strike visual.</summary>
public sealed class StrikeRecorder : IGridEffects
{
    public readonly List<Strike> strikes = [];
    public readonly List<GridObject> painted = [];

    public void Init(GameGrid grid) { }
    public void SpawnPopAnim(GridObject obj) { }
    public void SpawnPaintAnim(GridObject obj) => painted.Add(obj);
    public void SpawnEffect(Coordinates c, SidekickClass attackClass, Rgba color) =>
        strikes.Add(new Strike(c.Copy(), Engine.Time.Now, attackClass, color));
    public void SpawnDashEffect(System.Numerics.Vector2 avgCoordinates, bool vertical) { }
    public void SpawnScoreEffect(GridObject obj, int multiplier) { }
    public void SpawnDroppedScoreEffect(AcceptedControllableInfo info, int bonus) { }
}

/// <summary>The grid's sounds with their volumes, its running pitch and its shakes.</summary>
public sealed class SoundRecorder : NullGridFeedback
{
    public readonly List<GridSound> sounds = [];
    public readonly List<float> pitchSteps = [];

    public override void PlaySound(SoundLabel label, float volume) => sounds.Add(new GridSound(label, volume));

    public override void RaisePitch(float amount)
    {
        base.RaisePitch(amount);
        pitchSteps.Add(amount);
    }
}

/// <summary>A HUD that notes its shakes.</summary>
public sealed class ShakeHud : NullLevelHud
{
    public readonly List<(float force, float duration)> shakes = [];
    public override void Shake(float force, float duration) => shakes.Add((force, duration));
}

/// <summary>
/// A level with no falling pill whose board is drawn as text, top row first: 'a', 'b', 'c' are loose
/// frags of the level's first three colours, 'A', 'B', 'C' basic germs of them, 'S' a spike (cooldown)
/// germ and 'W' a block germ of health 3, both of the first colour; '.' is empty. The clock moves only
/// when the bench steps it, and the generator is seeded.
/// </summary>
public sealed class AttackBench : IDisposable
{
    public readonly PlayHarness harness;
    public readonly StrikeRecorder fx = new();
    public readonly SoundRecorder sound = new();
    public readonly ShakeHud hud = new();

    public AttackBench(string[] rowsTopFirst, int seed = 7)
    {
        harness = new PlayHarness(d =>
        {
            d.autoStart = false;
            d.board = colors => Parse(rowsTopFirst, colors);
            d.levelUI = hud;
            d.grid.fxLayer = fx;
            d.grid.feedback = sound;
        }, seed);
        harness.driver.levelUI = hud;
        harness.Grid.fxLayer = fx;
        harness.Grid.feedback = sound;
    }

    public GridManager Level => harness.driver;
    public Grid Board => harness.Board;
    public ColorInfo Color(int i) => harness.Color(i);

    /// <summary>The occupant at (x, y).</summary>
    public GridObject At(int x, int y) => Board[new Coordinates(x, y)].Get();

    public bool IsEmpty(int x, int y) => Board.IsEmptyTile(new Coordinates(x, y));

    /// <summary>The board as text again, top row first ('#' for any other object).</summary>
    public string[] Picture() => Enumerable.Range(0, Board.height).Reverse().Select(y => new string(
        Enumerable.Range(0, Board.width).Select(x => Symbol(new Coordinates(x, y))).ToArray())).ToArray();

    char Symbol(Coordinates c)
    {
        if (Board[c].IsEmpty()) return '.';
        var obj = Board[c].Get();
        var index = Level.colors.IndexOf(obj.Color);
        return obj switch
        {
            BasicGerm => (char)('A' + index),
            PillFrag => (char)('a' + index),
            _ => '#',
        };
    }

    /// <summary>Strikes inside the grid or not, as "(x, y)" in the order shown.</summary>
    public string[] StruckPositions() => fx.strikes.Select(s => s.At.ToString()).ToArray();

    /// <summary>Runs an attack to its end (or until the time runs out); answers whether it ended.</summary>
    public bool Play(LevelAttack attack, float maxSeconds = 30f)
    {
        var ended = false;
        attack.Init(false).Trigger(() => { }, () => ended = true);
        harness.host.StepUntil(() => ended, (int)(maxSeconds / PlayHarness.Frame));
        return ended;
    }

    static Grid Parse(string[] rows, IList<ColorInfo> colors)
    {
        var height = rows.Length;
        var grid = new Grid(rows[0].Length, height);
        for (var row = 0; row < height; row++)
        {
            var y = height - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                var c = new Coordinates(x, y);
                GridObject? obj = rows[row][x] switch
                {
                    '.' => null,
                    'S' => new SpikeGerm(c, colors[0]),
                    'W' => new BlockGerm(new PillFrag(c, colors[0]), 3),
                    var s and >= 'a' and <= 'c' => new PillFrag(c, colors[s - 'a']),
                    var s and >= 'A' and <= 'C' => new BasicGerm(c, colors[s - 'A']),
                    var s => throw new ArgumentException($"No board symbol '{s}'."),
                };
                if (obj is not null) grid.Put(obj);
            }
        }
        return grid;
    }

    public void Dispose() => harness.Dispose();
}
