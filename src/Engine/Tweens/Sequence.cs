namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time.
/// Nested tweens belong to the sequence: they no longer play on their own. A sequence is linear
/// unless given an ease, which then bends its whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> items = [];  // in order of start time
    readonly List<(float At, Action Callback)> callbacks = [];
    float lastAppendStart;
    float lastTime = -1f;  // the previous local time applied, -1 before the first
    int lastLoop = -1;

    public Sequence() : base(0f) { }

    public Sequence Append(Tween tween)
    {
        lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween == this || tween.Parent is not null)
            throw new InvalidOperationException("A tween can belong to only one sequence.");
        tween.Manager?.Detach(tween);
        tween.Parent = this;
        var index = items.FindLastIndex(i => i.At <= at) + 1;
        items.Insert(index, (at, tween));
        Duration = Math.Max(Duration, at + tween.Delay + (float.IsInfinity(tween.TotalDuration) ? 0f : tween.TotalDuration));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        for (var i = 0; i < items.Count; i++) items[i] = (items[i].At + seconds, items[i].Tween);
        for (var i = 0; i < callbacks.Count; i++) callbacks[i] = (callbacks[i].At + seconds, callbacks[i].Callback);
        Duration += seconds;
        lastAppendStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        callbacks.Add((at, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    internal override bool TargetLost
    {
        get
        {
            if (base.TargetLost) return true;
            foreach (var (_, t) in items)
                if (t.TargetLost) return true;
            return false;
        }
    }

    protected override void ApplyLocal(float time, float progress, bool forward, int loopIndex)
    {
        if (Ease is not (Ease.Unset or Ease.Linear) && Duration > 0f) time = Easing.Evaluate(Ease, progress) * Duration;
        if (loopIndex != lastLoop)
        {
            // A new loop: a restarting loop replays from the start, a yoyo turns round where it is.
            if (lastLoop >= 0 && LoopType == LoopType.Restart) { RunCallbacks(lastTime, Duration); lastTime = -1f; }
            lastLoop = loopIndex;
        }
        var from = lastTime;
        if (forward || from < 0f)
        {
            // Every tween up to now, in order of start, so tweens of one value hand over cleanly.
            foreach (var (at, tween) in items)
            {
                var local = time - at - tween.Delay;
                if (local < 0f && !tween.HasStarted) continue;
                tween.GotoPosition(local);
            }
            RunCallbacks(from, time);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var (at, tween) = items[i];
                if (!tween.HasStarted) continue;
                tween.GotoPosition(time - at - tween.Delay);
            }
        }
        lastTime = time;
    }

    void RunCallbacks(float after, float upTo)
    {
        foreach (var (at, callback) in callbacks.ToArray())
            if (at > after && at <= upTo) callback();
    }
}
