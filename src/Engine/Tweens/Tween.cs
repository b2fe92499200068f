using Engine.Hosting;

namespace Engine.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// Something that changes over time: a <see cref="Tweener{T}"/> of one value or a <see cref="Sequence"/>
/// of tweens. A tween plays from the frame after it is made, waits its delay, then runs its loops;
/// at the end it is complete and dies. A tween with a target node dies with that node.
/// </summary>
public abstract partial class Tween
{
    float elapsed;        // seconds since the tween began playing, delay included
    bool completeFired;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    /// <summary>How many times the tween plays; -1 is forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.Unset;
    /// <summary>Runs on unscaled time (keeps running while the game is paused).</summary>
    public bool IsUnscaled { get; private set; }
    /// <summary>The node whose death kills the tween.</summary>
    public Node? Target { get; private set; }
    public object? Id { get; set; }

    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Killed or completed: it will not change anything any more.</summary>
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled;
    public bool HasStarted { get; private set; }

    internal Sequence? Parent { get; set; }
    internal TweenManager? Manager { get; set; }

    Action? onComplete, onKill, onUpdate, onStart;

    /// <summary>Length of every loop after the delay; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Position in the loops, delay excluded.</summary>
    public float Position { get; private set; }

    internal Tween SetEaseCore(Ease ease) { Ease = ease; return this; }
    internal Tween SetDelayCore(float delay) { Delay = Math.Max(0f, delay); return this; }
    internal Tween SetLoopsCore(int loops, LoopType type) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    internal Tween SetUpdateCore(bool unscaled) { IsUnscaled = unscaled; return this; }
    internal Tween SetTargetCore(Node? node) { Target = node; return this; }
    internal Tween OnCompleteCore(Action a) { onComplete += a; return this; }
    internal Tween OnKillCore(Action a) { onKill += a; return this; }
    internal Tween OnUpdateCore(Action a) { onUpdate += a; return this; }
    internal Tween OnStartCore(Action a) { onStart += a; return this; }

    public void Pause() => Root.IsPlaying = false;
    public void Play() => Root.IsPlaying = true;

    Tween Root => Parent?.Root ?? this;

    /// <summary>Jumps to the end (of the current loop for endless tweens), runs OnComplete, then kills the tween.</summary>
    public void Complete()
    {
        var root = Root;
        if (root.IsKilled) return;
        root.GotoEnd();
        root.Finish();
    }

    /// <summary>Stops the tween where it is (or at its end, with OnComplete, when <paramref name="complete"/>); OnKill runs.</summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (root.IsKilled) return;
        if (complete) { root.GotoEnd(); root.FireComplete(); }
        root.MarkKilled();
    }

    /// <summary>The tween dies when its target (or a target inside a sequence) is destroyed.</summary>
    internal virtual bool TargetLost => Target is { IsDestroyed: true };

    /// <summary>Advances a top-level tween; true when it is finished and can be dropped.</summary>
    internal bool Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (IsKilled) return true;
        if (TargetLost) { MarkKilled(); return true; }
        if (!IsPlaying) return false;
        elapsed += IsUnscaled ? unscaledDeltaTime : deltaTime;
        if (elapsed < Delay) return false;
        var position = elapsed - Delay;
        if (Loops < 0 && Duration > 0f && position > 4f * Duration)
        {
            // Keep endless tweens precise: drop whole pairs of loops (a pair keeps the yoyo's direction).
            var drop = MathF.Floor((position - 2f * Duration) / (2f * Duration)) * 2f * Duration;
            elapsed -= drop;
            Position -= drop;
            position -= drop;
        }
        GotoPosition(position);
        onUpdate?.Invoke();
        if (position >= TotalDuration) { Finish(); return true; }
        return IsKilled;
    }

    void Finish()
    {
        FireComplete();
        MarkKilled();
    }

    void FireComplete()
    {
        if (completeFired) return;
        completeFired = true;
        IsComplete = true;
        onComplete?.Invoke();
    }

    void MarkKilled()
    {
        if (IsKilled) return;
        IsKilled = true;
        IsPlaying = false;
        onKill?.Invoke();
    }

    void GotoEnd()
    {
        if (Loops < 0)
        {
            // An endless tween ends where a forward pass ends: this one, or for a yoyo going back, the next.
            if (!HasStarted) GotoPosition(0f);
            if (Duration <= 0f) return;
            var loop = (int)MathF.Floor(Position / Duration);
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1) loop++;
            Position = (loop + 1) * Duration;
            ApplyLocal(Duration, 1f, forward: true, loopIndex: loop);
        }
        else GotoPosition(TotalDuration);
    }

    /// <summary>Puts the tween at <paramref name="position"/> of its loops (delay excluded), clamped to its length.</summary>
    internal void GotoPosition(float position)
    {
        position = Math.Clamp(position, 0f, TotalDuration);
        if (!HasStarted)
        {
            HasStarted = true;
            OnBegin();
            onStart?.Invoke();
        }
        Position = position;
        if (Duration <= 0f) { ApplyLocal(0f, 1f, forward: true, loopIndex: 0); if (Parent is not null && position >= TotalDuration) FireComplete(); return; }
        var loopIndex = (int)MathF.Floor(position / Duration);
        var local = position - loopIndex * Duration;
        var lastLoop = Loops > 0 && loopIndex >= Loops;
        if (lastLoop)
        {
            loopIndex = Loops - 1;
            local = Duration;
        }
        var forward = LoopType == LoopType.Restart || (loopIndex & 1) == 0;
        var time = forward ? local : Duration - local;
        ApplyLocal(time, time / Duration, forward, loopIndex);
        if (Parent is not null && position >= TotalDuration) FireComplete();
    }

    /// <summary>Called once, when the tween first applies a value: capture start values here.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Applies the state at <paramref name="time"/> seconds into one loop (<paramref name="progress"/> = time / duration, not eased).</summary>
    protected abstract void ApplyLocal(float time, float progress, bool forward, int loopIndex);

    /// <summary>The manager of the running loop, where new tweens go.</summary>
    protected static TweenManager DefaultManager => GameLoop.Current.Tweens;
}
