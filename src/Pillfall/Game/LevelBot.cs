using Engine.Input;
using Level;

namespace Game;

/// <summary>
/// Plays a level through the keyboard, as a player would: for each pill it picks a column and a
/// rotation with <see cref="PlacementPlanner"/>, taps the rotate key until the pill stands as planned,
/// holds an arrow key until it is over its column, then hard-drops it; full active sidekicks are
/// fired with their keys. Call <see cref="Update"/> once
/// before every frame; it only pushes key events into the engine's input feed.
/// <para>
/// Steering always settles: a pill that glided past its column twice is brought back by short taps,
/// not by holding the other key again, and a pill steered for too long is dropped where it is. (A resting pill
/// swung from side to side drops into every lower column it passes, and every such drop restarts its
/// rest time: it could be kept from ever locking in.)
/// </para>
/// </summary>
public sealed class LevelBot(GridManager level, InputFeed feed)
{
    const int MaxFlipTaps = 6;
    const float SettledAcceleration = 1f;
    const int MaxSteerFrames = 60 * 6;
    const int TapGapFrames = 3;
    const int MaxHeldReversals = 4;
    const float TapAcceleration = 40f;

    readonly GridManager level = level;
    readonly InputFeed feed = feed;
    readonly List<Key> tapped = [];
    readonly Queue<Key> pendingTaps = new();
    Key? heldArrow;
    ControllablePill? current;
    Placement? plan;
    int flipTaps;
    int waitFrames;
    int steerFrames;
    int reversals;
    Key? lastDirection;

    /// <summary>Where the current pill is meant to go; none when nothing fits.</summary>
    public Placement? Plan => plan;

    /// <summary>Pills the bot has planned for.</summary>
    public int PillsPlayed { get; private set; }

    /// <summary>Pills dropped away from their planned column because steering took too long.</summary>
    public int Misplaced { get; private set; }

    /// <summary>Taps a key for one frame at the next update (hold, pause).</summary>
    public void Tap(Key key) => pendingTaps.Enqueue(key);

    public void Update()
    {
        foreach (var key in tapped) feed.KeyUp(key);
        tapped.Clear();
        if (pendingTaps.Count > 0)
        {
            ReleaseArrow();
            TapNow(pendingTaps.Dequeue());
            return;
        }
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }
        if (level.IsOver || level.Grid.Focused.IsEmpty() || level.Grid.Focused.Get() is not ControllablePill pill
            || !pill.LevelGenerated || pill.Dropped || pill.Locked)
        {
            ReleaseArrow();
            return;
        }
        if (!ReferenceEquals(pill, current)) Begin(pill);
        Steer(pill);
    }

    void Begin(ControllablePill pill)
    {
        FireReadySidekicks();
        current = pill;
        flipTaps = 0;
        (steerFrames, reversals, lastDirection) = (0, 0, null);
        PillsPlayed++;
        var board = BoardModel.Of(level.ImplicitGrid);
        var (first, second) = Halves(pill.implicitPill);
        (int, int)? next = null;
        if (level.NextPill.IsPresent())
        {
            var (a, b) = Halves(level.NextPill.Get());
            next = (Color(a), Color(b));
        }
        plan = PlacementPlanner.Best(board, Color(first), Color(second), level.Grid.SpawnCoordinates.X, next);
    }

    void Steer(ControllablePill pill)
    {
        if (plan is not { } target)
        {
            TapNow(Key.Space);
            return;
        }
        if (!Stands(pill.implicitPill, target) && flipTaps < MaxFlipTaps)
        {
            ReleaseArrow();
            flipTaps++;
            TapNow(Key.Up);
            waitFrames = 1;
            return;
        }
        var x = Math.Min(pill.implicitPill.main.X, pill.implicitPill.main.linked.X);
        if (++steerFrames > MaxSteerFrames)
        {
            if (x != target.X || !Stands(pill.implicitPill, target)) Misplaced++;
            DropNow();
            return;
        }
        if (x == target.X)
        {
            ReleaseArrow();
            if (Math.Abs(pill.Acceleration.X) < SettledAcceleration) DropNow();
            return;
        }
        var key = x < target.X ? Key.Right : Key.Left;
        if (lastDirection is { } last && last != key) reversals++;
        lastDirection = key;
        if (reversals < MaxHeldReversals)
        {
            HoldArrow(key);
            return;
        }
        // Back towards a column it keeps gliding past: one short tap at a time, once the glide has slowed.
        ReleaseArrow();
        if (Math.Abs(pill.Acceleration.X) >= TapAcceleration) return;
        TapNow(key);
        waitFrames = TapGapFrames;
    }

    void DropNow()
    {
        ReleaseArrow();
        TapNow(Key.Space);
    }

    // An active sidekick with a full gauge is fired with its key as each new pill comes in.
    void FireReadySidekicks()
    {
        for (var i = 0; i < Math.Min(2, level.sidekicks.Count); i++)
        {
            var sidekick = level.sidekicks[i];
            if (!sidekick.IsPassive && sidekick.ChargeGauge.IsFull) Tap(i == 0 ? Key.Alpha1 : Key.Alpha2);
        }
    }

    static bool Stands(Pill pill, Placement target)
    {
        if (pill.IsVertical != target.Vertical) return false;
        var (first, second) = Halves(pill);
        return Color(first) == target.FirstColor && Color(second) == target.SecondColor;
    }

    // The left half of a lying pill, the bottom half of a standing one, comes first.
    static (PillFrag first, PillFrag second) Halves(Pill pill)
    {
        PillFrag a = pill.main, b = pill.main.linked;
        var aFirst = pill.IsVertical ? a.Y < b.Y : a.X < b.X;
        return aFirst ? (a, b) : (b, a);
    }

    static int Color(PillFrag frag) => (int)frag.Color.Serial;

    void TapNow(Key key)
    {
        feed.KeyDown(key);
        tapped.Add(key);
    }

    void HoldArrow(Key key)
    {
        if (heldArrow == key) return;
        ReleaseArrow();
        feed.KeyDown(key);
        heldArrow = key;
    }

    void ReleaseArrow()
    {
        if (heldArrow is not { } key) return;
        feed.KeyUp(key);
        heldArrow = null;
    }
}
