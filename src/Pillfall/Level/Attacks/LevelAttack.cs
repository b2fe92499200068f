using Game;
using Level.Germs;
using Singletons;
using Utils;

namespace Level.Attacks;

/// <summary>
/// One run of an attack: a queue of phases played in order. Each phase picks a target (at random,
/// or by the player's touch when the attack asks for input), plays its steps with its pause between
/// them, and hands over to the next phase. The attack counts every hit and destruction of the
/// objects on the board when it started, and reports its end once.
/// </summary>
public class LevelAttack : ILevelAttack
{
    readonly IAttackLevel level;
    readonly Queue<IMoveSet> moveSets;
    IMoveSet? currentMoveSet;
    bool userInput;
    Action onStart = () => { };
    bool triggered;
    bool completed;
    int offering;

    /// <summary>One entry per hit an object received during the attack (twice for an object hit twice).</summary>
    public readonly List<GridObject> hits = [];

    /// <summary>One entry per object destroyed during the attack.</summary>
    public readonly List<GridObject> destroyed = [];

    /// <summary>Raised once, when the attack ends.</summary>
    public GameEvent onComplete = new();

    readonly List<(GridObject obj, Action<GridObject> onHit, Action<GridObject> onDestruction)> counters = [];

    public LevelAttack(IAttackLevel level, IEnumerable<IMoveSet> moveSets)
    {
        this.level = level;
        this.moveSets = new Queue<IMoveSet>(moveSets);
        if (this.moveSets.Count > 0) currentMoveSet = this.moveSets.Peek();
    }

    public LevelAttack(IAttackLevel level, params IMoveSet[] moveSets) : this(level, (IEnumerable<IMoveSet>)moveSets)
    {
    }

    /// <summary>The same phase queued <paramref name="iterations"/> times.</summary>
    public LevelAttack(IAttackLevel level, int iterations, IMoveSet moveSet) : this(level, Enumerable.Repeat(moveSet, iterations))
    {
    }

    public IAttackLevel Level => level;

    /// <summary>The player chooses this phase's target.</summary>
    public bool RequiresInput => userInput && currentMoveSet is { Unselectable: false };

    /// <summary>The germs among the destroyed objects.</summary>
    public IEnumerable<Germ> Kills => destroyed.OfType<Germ>();

    public int HitCount => hits.Count;

    public int DestroyedCount => destroyed.Count;

    public bool IsComplete => completed;

    public LevelAttack Init(bool input)
    {
        userInput = input;
        return this;
    }

    /// <summary>The current phase has no possible target, or one of its conditions fails.</summary>
    public bool CantProcess() =>
        currentMoveSet is null || currentMoveSet.IsNotVerified() || !currentMoveSet.GetSelection(level).Any();

    /// <summary>
    /// Plays the attack. <paramref name="onAttackStart"/> runs once, when the first target is played
    /// (never for an attack that cannot start); <paramref name="onAttackComplete"/> runs at the end.
    /// </summary>
    public void Trigger(Action onAttackStart, Action onAttackComplete)
    {
        if (triggered) throw new InvalidOperationException("An attack is played once; build a new one.");
        triggered = true;
        onStart = onAttackStart;
        onComplete.Add(() =>
        {
            onAttackComplete();
            level.Board.ResetPitch();
            level.AttackUI().ResetHighlight();
            StopCounting();
        });
        StartCounting();
        level.AttackUI().ClearTargets();
        ProcessNextMoveSet();
    }

    // Objects made during the attack (a frag turned into a virus) are not counted.
    void StartCounting()
    {
        foreach (var obj in IAttackBuilder.ImplicitGrid(level).Stack.ToList())
        {
            Action<GridObject> onHit = hits.Add;
            Action<GridObject> onDestruction = o =>
            {
                if (!destroyed.Exists(d => ReferenceEquals(d, o))) destroyed.Add(o);
            };
            obj.OnHit.Add(onHit);
            obj.OnDestruction.Add(onDestruction);
            counters.Add((obj, onHit, onDestruction));
        }
    }

    // Every counted object lets go, also those that left the board (a finished attack counts no more).
    void StopCounting()
    {
        foreach (var (obj, onHit, onDestruction) in counters)
        {
            obj.OnHit.Remove(onHit);
            obj.OnDestruction.Remove(onDestruction);
        }
        counters.Clear();
    }

    void Complete()
    {
        if (completed) return;
        completed = true;
        onComplete.Invoke();
    }

    void ProcessNextMoveSet()
    {
        if (moveSets.Count == 0)
        {
            Complete();
            return;
        }
        currentMoveSet = moveSets.Dequeue();
        if (CantProcess())
        {
            // The phases left are dropped.
            moveSets.Clear();
            Complete();
            return;
        }
        PickTargetAndPlay();
    }

    void PickTargetAndPlay()
    {
        var targets = currentMoveSet!.GetSelection(level).ToArray();
        var ui = level.AttackUI();
        ui.Highlight(targets);
        var ticket = ++offering;
        if (!RequiresInput)
        {
            Play(targets.GetRandom());
            return;
        }
        // A second answer to the same offer (a press racing the HUD's countdown) is ignored.
        ui.AddTargets(targets, c =>
        {
            if (ticket != offering || completed) return;
            offering++;
            Play(c);
        });
    }

    void Play(Coordinates target)
    {
        var start = onStart;
        onStart = () => { };
        start();
        level.AttackUI().HideTargets(target);
        var steps = currentMoveSet!.GetMoves(new TileInfo(target.Copy(), IAttackBuilder.ImplicitGrid(level)));
        PlaySteps(steps);
    }

    void PlaySteps(Queue<Action> steps)
    {
        if (CantProcess() || steps.Count == 0)
        {
            ProcessNextMoveSet();
            return;
        }
        steps.Dequeue()();
        if ((!CantProcess() && steps.Count > 0) || moveSets.Count > 0) Wait(currentMoveSet!.Speed, () => PlaySteps(steps));
        else ProcessNextMoveSet();
    }

    // A pause on the game clock; a step that falls due after its level scene is gone is dropped.
    void Wait(float seconds, Action action) => DelayManager.Delay(seconds, () =>
    {
        if (!level.IsDestroyed) action();
    });
}
