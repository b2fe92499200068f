using System.Collections.Concurrent;
using System.Numerics;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// A small animation written in code: <see cref="Sample"/> poses the node at a progress 0..1 of
/// <see cref="Duration"/> seconds. Clips can carry named events at given progresses.
/// </summary>
public sealed class AnimationClip(string name, float duration, Action<Node, float> sample, bool loop = false)
{
    readonly List<(float At, string Name)> events = [];

    public string Name { get; } = name;
    public float Duration { get; } = Math.Max(0f, duration);
    public bool Loop { get; } = loop;
    public IReadOnlyList<(float At, string Name)> Events => events;

    public void Sample(Node node, float progress) => sample(node, Math.Clamp(progress, 0f, 1f));

    /// <summary>Adds an event raised when playback passes <paramref name="progress"/> (0..1).</summary>
    public AnimationClip WithEvent(float progress, string eventName)
    {
        events.Add((progress, eventName));
        return this;
    }

    // Building blocks for the common interface animations.

    /// <summary>Scales the node from one uniform scale to another.</summary>
    public static AnimationClip Scale(string name, float duration, float from, float to, Ease ease = Ease.OutQuad, bool loop = false) =>
        new(name, duration, (n, t) => n.LocalScale = new Vector2(from + (to - from) * Easing.Evaluate(ease, t)), loop);

    /// <summary>Fades the node's canvas group (added when missing) from one alpha to another.</summary>
    public static AnimationClip Fade(string name, float duration, float from, float to, Ease ease = Ease.Linear, bool loop = false) =>
        new(name, duration, (n, t) => n.GetOrAddComponent<CanvasGroup>().Alpha = from + (to - from) * Easing.Evaluate(ease, t), loop);

    /// <summary>Moves the node's anchored position from one point to another.</summary>
    public static AnimationClip Move(string name, float duration, Vector2 from, Vector2 to, Ease ease = Ease.OutQuad, bool loop = false) =>
        new(name, duration, (n, t) => n.AnchoredPosition = Vector2.Lerp(from, to, Easing.Evaluate(ease, t)), loop);

    /// <summary>Alpha goes down to <paramref name="low"/> and back up once per cycle.</summary>
    public static AnimationClip Blink(string name, float period, float low = 0.3f, bool loop = true) =>
        new(name, period, (n, t) => n.GetOrAddComponent<CanvasGroup>().Alpha = 1f - (1f - low) * MathF.Sin(t * MathF.PI), loop);

    /// <summary>Several clips at once (the longest sets the duration).</summary>
    public static AnimationClip Together(string name, bool loop, params AnimationClip[] parts)
    {
        var duration = parts.Length == 0 ? 0f : parts.Max(p => p.Duration);
        return new(name, duration, (n, t) =>
        {
            foreach (var p in parts) p.Sample(n, p.Duration <= 0 ? 1f : Math.Min(1f, t * duration / p.Duration));
        }, loop);
    }
}

/// <summary>Clips registered by name ("Blink", "Show", "Close"), made fresh for every animator that asks.</summary>
public static class AnimationLibrary
{
    static readonly ConcurrentDictionary<string, Func<AnimationClip>> clips = new(StringComparer.Ordinal);

    public static void Register(string name, Func<AnimationClip> make) => clips[name] = make;

    public static bool Contains(string name) => clips.ContainsKey(name);

    public static AnimationClip Get(string name) =>
        clips.TryGetValue(name, out var make) ? make() : throw new MissingResourceException(name, typeof(AnimationClip));
}
