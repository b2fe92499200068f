using Engine;

namespace Game;

/// <summary>
/// Actions run after a delay in seconds of the game clock, in time order (equal times in the order
/// they were asked). Re-entrant: a firing action may schedule or cancel others.
/// </summary>
public sealed class LevelTimers : Behaviour
{
    /// <summary>A scheduled action; cancel it through <see cref="Kill"/>.</summary>
    public readonly record struct Handle(long Id);

    readonly record struct Entry(long Id, float Due, Action Action);

    readonly List<Entry> pending = [];
    long nextId;
    float now;

    public Handle Delay(float seconds, Action action)
    {
        var entry = new Entry(++nextId, now + Math.Max(0, seconds), action);
        var index = pending.FindLastIndex(e => e.Due <= entry.Due) + 1;
        pending.Insert(index, entry);
        return new Handle(entry.Id);
    }

    /// <summary>Cancels the action; runs it at once when <paramref name="execute"/> is set.</summary>
    public void Kill(Handle handle, bool execute = false)
    {
        var index = pending.FindIndex(e => e.Id == handle.Id);
        if (index < 0) return;
        var entry = pending[index];
        pending.RemoveAt(index);
        if (execute) entry.Action();
    }

    public bool IsPending(Handle handle) => pending.Exists(e => e.Id == handle.Id);

    /// <summary>Moves the timers' clock on and fires what fell due.</summary>
    public void Advance(float seconds)
    {
        now += seconds;
        while (pending.Count > 0 && pending[0].Due <= now)
        {
            var entry = pending[0];
            pending.RemoveAt(0);
            entry.Action();
        }
    }

    protected override void Update() => Advance(Time.DeltaTime);
}
