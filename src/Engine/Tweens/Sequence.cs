namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time.
/// Nested tweens belong to the sequence: they no longer play on their own. A sequence is linear
/// unless given an ease, which then bends its whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    // Tweens and callbacks in order of start time (insertion order among equals).
    readonly List<(float At, Tween? Tween, Action? Callback)> items = [];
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
        Place(at, tween, null);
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
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { At = items[i].At + seconds };
        Duration += seconds;
        lastAppendStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        Place(at, null, callback);
        Duration = Math.Max(Duration, at);
        return this;
    }

    void Place(float at, Tween? tween, Action? callback)
    {
        // After the last item due no later (a plain loop: a predicate would capture the time).
        var index = items.Count;
        while (index > 0 && !(items[index - 1].At <= at)) index--;
        items.Insert(index, (at, tween, callback));
    }

    internal override bool TargetLost
    {
        get
        {
            if (base.TargetLost) return true;
            foreach (var (_, t, _) in items)
                if (t is { TargetLost: true }) return true;
            return false;
        }
    }

    protected override void ApplyLocal(float time, float progress, bool forward, int loopIndex)
    {
        if (Ease is not (Ease.Unset or Ease.Linear) && Duration > 0f) time = Easing.Evaluate(Ease, progress) * Duration;
        if (loopIndex != lastLoop)
        {
            // A new loop: a restarting loop replays from the start, a yoyo turns round where it is.
            if (lastLoop >= 0 && LoopType == LoopType.Restart) { RunForward(lastTime, Duration); lastTime = -1f; }
            lastLoop = loopIndex;
        }
        var from = lastTime;
        if (forward || from < 0f)
        {
            RunForward(from, time);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var (at, tween, _) = items[i];
                if (tween is null || !tween.HasStarted) continue;
                tween.GotoPosition(time - at - tween.Delay);
            }
        }
        lastTime = time;
    }

    /// <summary>
    /// Every tween up to <paramref name="time"/> and every callback passed since <paramref name="after"/>,
    /// in order of start, so tweens of one value hand over cleanly and callbacks see what came before.
    /// </summary>
    void RunForward(float after, float time)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var (at, tween, callback) = items[i];
            if (callback is not null)
            {
                if (at > after && at <= time) callback();
                continue;
            }
            var local = time - at - tween!.Delay;
            if (local < 0f && !tween.HasStarted) continue;
            tween.GotoPosition(local);
        }
    }
}
