using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Play;
using Serializable;
using Services;
using Shell;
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

/// <summary>
/// A HUD that notes its shakes and plays the player: offered targets resolve at once to the aimed
/// position when it is offered, else to the first offered.
/// </summary>
public sealed class AimingHud : NullLevelHud, IAttackHud
{
    public readonly List<(float force, float duration)> shakes = [];
    public readonly List<SoundLabel> cues = [];
    public readonly Queue<Coordinates> aims = new();

    /// <summary>Every offer of targets, as "(x, y)" in the order offered.</summary>
    public readonly List<string> offered = [];

    /// <summary>Every attacker the level focused, in the order its sequence reached them.</summary>
    public readonly List<IAttackingEntity> focused = [];

    public override void Shake(float force, float duration) => shakes.Add((force, duration));

    public override void Focus(IAttackingEntity entity) => focused.Add(entity);

    public void AddTargets(IReadOnlyList<Coordinates> filter, Action<Coordinates> action)
    {
        offered.Add(string.Join(" ", filter));
        var aim = aims.Count > 0 ? aims.Dequeue() : null;
        action(aim is not null && filter.Contains(aim) ? aim : filter[0]);
    }

    public void FadeGridOut(bool userInput) { }
    public void HideTargets(Coordinates chosen) { }
    public void ClearTargets() { }
    public void Highlight(IReadOnlyList<Coordinates> filter) { }
    public void ResetHighlight() { }
    public void PlaySound(params SoundLabel[] labels) => cues.AddRange(labels);
    public void PlaySidekickSound(Engine.Resources.AudioClip clip) { }
}

/// <summary>
/// A level with no falling pill whose board is drawn as text, top row first: 'a', 'b', 'c' are loose
/// frags of the palette's first three colours, 'A', 'B', 'C' basic germs of them, 'S' a spike
/// (cooldown) germ and 'W' a block germ of health 3, both of the first colour; '.' is empty. The
/// palette is the colours of the bench's sidekicks, then the level's. The sidekicks join the level's
/// team once it started. The clock moves only when the bench steps it, and the generator is seeded.
/// </summary>
public sealed class AttackBench : IDisposable
{
    public readonly PlayHarness harness;
    public readonly StrikeRecorder fx = new();
    public readonly SoundRecorder sound = new();
    public readonly AimingHud hud = new();
    public readonly List<Sidekick> team = [];
    readonly List<ColorInfo> palette = [];

    /// <summary>A bench whose team is one active sidekick of that class and damage.</summary>
    public AttackBench(string[] rowsTopFirst, int damage = 1, SidekickClass @class = SidekickClass.Slice, int seed = 7)
        : this(rowsTopFirst, [(SidekickEnum.Orrin, ColorEnum.Orrin, @class, damage)], seed) { }

    public AttackBench(string[] rowsTopFirst, (SidekickEnum serial, ColorEnum color, SidekickClass @class, int damage)[] members, int seed = 7)
    {
        harness = new PlayHarness(d =>
        {
            foreach (var (serial, color, @class, damage) in members)
            {
                var data = new ActiveSidekickData(serial, color, @class, damage, false, 10,
                    Data.Sidekicks.Attack(), new TranslatableText("Hi", "Salut"));
                team.Add(new ActiveSidekick(data));
            }
            palette.AddRange(team.Select(s => s.color));
            d.autoStart = false;
            d.board = colors => Parse(rowsTopFirst, [.. palette, .. colors]);
        }, seed, LevelParts.Bare with { Effects = _ => fx }, sound, levelHud: hud);
        // Pauses between attack steps run on the delayed-action service.
        ShellTemplates.Register(harness.host.Loop.Templates);
        palette.AddRange(harness.driver.colors);
        foreach (var member in team)
        {
            member.InitAttackHandler(Level);
            Level.sidekicks.Add(member);
        }
        // The game grid recolours a starting match: a board drawn with one would not be the board played.
        var drawn = rowsTopFirst.Select(r => new string(r.Select(c => c is 'S' or 'W' ? '#' : c).ToArray()));
        if (!drawn.SequenceEqual(Picture())) throw new ArgumentException("The board holds a match: it was recoloured.");
    }

    /// <summary>The attacker: the team's first sidekick.</summary>
    public Sidekick Sidekick => team[0];

    public GridManager Level => harness.driver;
    public Grid Board => harness.Board;
    /// <summary>The colour of a board letter's index: the sidekicks' colours, then the level's.</summary>
    public ColorInfo Color(int i) => palette[i];

    /// <summary>When the last attack was triggered.</summary>
    public float StartTime { get; private set; }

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
        var index = palette.IndexOf(obj.Color);
        return obj switch
        {
            BasicGerm => (char)('A' + index),
            PillFrag => (char)('a' + index),
            _ => '#',
        };
    }

    /// <summary>Strikes inside the grid or not, as "(x, y)" in the order shown.</summary>
    public string[] StruckPositions() => fx.strikes.Select(s => s.At.ToString()).ToArray();

    /// <summary>A fresh attack of the bench's sidekick.</summary>
    public LevelAttack Build(SidekickAttack builder) => builder.Build(Level, Sidekick);

    /// <summary>
    /// Runs an attack of the sidekick to its end (or until the time runs out); answers whether it
    /// ended. With aims, the player picks those targets in turn.
    /// </summary>
    public bool Play(SidekickAttack builder, params Coordinates[] aims) => Play(Build(builder), aims);

    public bool Play(LevelAttack attack, params Coordinates[] aims)
    {
        foreach (var aim in aims) hud.aims.Enqueue(aim);
        return Run(done => attack.Init(aims.Length > 0).Trigger(() => { }, done));
    }

    /// <summary>Has an attacker (a booster, a sidekick) fire at the aimed targets and runs its attack to the end.</summary>
    public bool Fire(IAttackingEntity attacker, params Coordinates[] aims)
    {
        foreach (var aim in aims) hud.aims.Enqueue(aim);
        attacker.InitAttackHandler(Level);
        return Run(attacker.TriggerAttack);
    }

    /// <summary>Strikes grouped by the moment they were shown: one group per step.</summary>
    public List<List<Strike>> Steps() => [.. fx.strikes.GroupBy(s => s.Time).Select(g => g.ToList())];

    /// <summary>
    /// The steps struck, as positions with " | " between steps, and the pause before each step (the
    /// first from the trigger), within the frame the clock rounds a pause up to.
    /// </summary>
    public void AssertSteps(string steps, string gaps)
    {
        var played = Steps();
        Assert.Equal(steps, string.Join(" | ", played.Select(s => string.Join(" ", s.Select(h => h.At)))));
        var times = played.Select(s => s[0].Time).Prepend(StartTime).ToList();
        var expected = gaps.Split(' ').Select(float.Parse).ToList();
        Assert.Equal(expected.Count, played.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.InRange(times[i + 1] - times[i], expected[i] - 0.01f, expected[i] + 1.5f * PlayHarness.Frame);
    }

    bool Run(Action<Action> trigger, float maxSeconds = 30f)
    {
        var ended = false;
        StartTime = Engine.Time.Now;
        trigger(() => ended = true);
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
