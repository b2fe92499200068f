using System.Numerics;
using Engine;
using Utils;

namespace Services;

/// <summary>
/// Shakes an interface element around its rest position: random offsets within the force, fading
/// out over the duration (or for ever when <see cref="constant"/>), then back exactly at rest.
/// </summary>
public sealed class ShakeManager : Behaviour
{
    /// <summary>Shake without end, at full force, until stopped.</summary>
    public bool constant;

    Node? target;
    Vector2 initialPosition;
    float shakeForce;
    float startStamp;
    float limit;
    bool isOver = true;

    public bool IsOver => isOver;
    public Vector2 RestPosition => initialPosition;

    Node Target => target ??= Node;

    /// <summary>The rest position is where the element stands when the shake starts its life.</summary>
    protected override void Start() => initialPosition = Target.AnchoredPosition;

    public void Shake(float force, float duration)
    {
        shakeForce = force;
        limit = duration;
        startStamp = Time.Now;
        isOver = false;
    }

    public void StopShaking()
    {
        Target.AnchoredPosition = initialPosition;
        isOver = true;
    }

    protected override void Update()
    {
        if (isOver) return;
        var elapsed = Time.Now - startStamp;
        if (!constant && elapsed > limit)
        {
            StopShaking();
            return;
        }
        var amplitude = (constant ? 1f : 1f - elapsed / limit) * shakeForce;
        Target.AnchoredPosition = initialPosition
            + new Vector2(RandomUtils.InRandomRange(amplitude), RandomUtils.InRandomRange(amplitude));
    }
}
