using Engine.Hosting;

namespace Engine.Animation;

/// <summary>
/// Plays named states, each a code clip, chosen by parameters. Triggers stay set until a transition
/// uses them. A state that does not loop ends once: <see cref="AnimationEnded"/> and the callbacks
/// given to <see cref="OnAnimationEnd"/> run, then the state's follow-up (if any) plays.
/// The first state added plays when the animator starts.
/// </summary>
public sealed class Animator : Behaviour
{
    sealed record State(string Name, AnimationClip Clip, string? Next);
    sealed record Transition(string? From, string To, Func<Animator, bool> Condition, string? Trigger);

    readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    readonly List<Transition> transitions = [];
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Action>> endCallbacks = new(StringComparer.Ordinal);
    string? defaultState;
    float time;
    bool ended, fresh;  // fresh: just played, so events at the very start still fire

    /// <summary>The node the clips pose; the animator's own node unless set.</summary>
    public Node? Target { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Runs on unscaled time (keeps playing while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentState { get; private set; }
    public float NormalizedTime => CurrentClip is { Duration: > 0 } c ? time / c.Duration : 1f;

    /// <summary>Raised with the state's name when a non-looping state reaches its end.</summary>
    public event Action<string>? AnimationEnded;
    /// <summary>Raised with an event's name when playback passes it.</summary>
    public event Action<string>? AnimationEvent;

    AnimationClip? CurrentClip => CurrentState is not null ? states[CurrentState].Clip : null;
    Node Posed => Target ?? Node;

    // ---- set up ----

    /// <summary>Adds a state; <paramref name="next"/> plays when it ends.</summary>
    public Animator AddState(string name, AnimationClip clip, string? next = null)
    {
        states[name] = new State(name, clip, next);
        defaultState ??= name;
        return this;
    }

    /// <summary>Adds a state playing the library's clip of the same name.</summary>
    public Animator AddState(string name, string? next = null) => AddState(name, AnimationLibrary.Get(name), next);

    public Animator SetDefaultState(string name) { defaultState = name; return this; }

    /// <summary>When <paramref name="trigger"/> is set (in <paramref name="from"/>, or any state), play <paramref name="to"/>.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, a => a.triggers.Contains(trigger), trigger));
        return this;
    }

    /// <summary>When <paramref name="condition"/> holds (in <paramref name="from"/>, or any other state), play <paramref name="to"/>.</summary>
    public Animator When(Func<Animator, bool> condition, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, condition, null));
        return this;
    }

    public Animator WhenBool(string parameter, bool value, string to, string? from = null) =>
        When(a => a.GetBool(parameter) == value, to, from);

    /// <summary>Runs <paramref name="callback"/> every time the state <paramref name="state"/> ends.</summary>
    public void OnAnimationEnd(string state, Action callback)
    {
        if (!endCallbacks.TryGetValue(state, out var list)) endCallbacks[state] = list = [];
        list.Add(callback);
    }

    public bool HasState(string name) => states.ContainsKey(name);

    // ---- parameters ----

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.GetValueOrDefault(name);
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    // ---- playing ----

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0..1), posing the node at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var s))
            throw new ArgumentException($"Animator on '{Node.Path}' has no state '{state}' (states: {string.Join(", ", states.Keys)}).", nameof(state));
        CurrentState = state;
        time = Math.Clamp(normalizedTime, 0f, 1f) * s.Clip.Duration;
        ended = false;
        fresh = true;
        s.Clip.Sample(Posed, NormalizedTime);
    }

    protected internal override void Start()
    {
        if (CurrentState is null && defaultState is not null) Play(defaultState);
    }

    protected internal override void Update()
    {
        RunTransitions();
        if (CurrentState is null) return;
        var clock = GameLoop.Current.Clock;
        Advance((UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed);
    }

    void RunTransitions()
    {
        foreach (var t in transitions)
        {
            if (t.From is not null && t.From != CurrentState) continue;
            if (t.From is null && t.Trigger is null && t.To == CurrentState) continue;
            if (!t.Condition(this)) continue;
            if (t.Trigger is not null) triggers.Remove(t.Trigger);
            Play(t.To);
            return;
        }
    }

    /// <summary>Moves the current state on by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        if (CurrentState is null || ended) return;
        var state = states[CurrentState];
        var clip = state.Clip;
        var before = fresh ? time - 1e-6f : time;
        fresh = false;
        time += seconds;
        if (clip.Duration <= 0f) { time = 0f; Finish(state); return; }
        if (clip.Loop)
        {
            RaiseEvents(clip, before, Math.Min(time, clip.Duration));
            if (time >= clip.Duration) { time %= clip.Duration; RaiseEvents(clip, -1f, time); }
            clip.Sample(Posed, time / clip.Duration);
            return;
        }
        if (time >= clip.Duration)
        {
            time = clip.Duration;
            RaiseEvents(clip, before, time);
            Finish(state);
            return;
        }
        RaiseEvents(clip, before, time);
        clip.Sample(Posed, time / clip.Duration);
    }

    void Finish(State state)
    {
        state.Clip.Sample(Posed, 1f);
        ended = true;
        AnimationEnded?.Invoke(state.Name);
        if (endCallbacks.TryGetValue(state.Name, out var list))
            foreach (var callback in list.ToArray()) callback();
        // A callback may have started another state already.
        if (ended && CurrentState == state.Name && state.Next is not null) Play(state.Next);
    }

    void RaiseEvents(AnimationClip clip, float fromSeconds, float toSeconds)
    {
        if (clip.Events.Count == 0 || clip.Duration <= 0f) return;
        foreach (var (at, name) in clip.Events)
        {
            var s = at * clip.Duration;
            if (s > fromSeconds && s <= toSeconds) AnimationEvent?.Invoke(name);
        }
    }
}
