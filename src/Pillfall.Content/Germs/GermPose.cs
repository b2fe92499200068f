namespace Pillfall.Content.Germs;

/// <summary>
/// How a germ stands in one frame of its idle loop: breathing stretch, sway, eye closure and a
/// phase that decorations (wobbling hair, circling arrows) follow.
/// </summary>
public readonly record struct GermPose(float Breath, float Tilt, float Blink, float Phase, float Grow = 1f)
{
    public static readonly GermPose Rest = new(0, 0, 0, 0);

    /// <summary>
    /// Frame <paramref name="frame"/> of a loop of <paramref name="count"/> frames. An eight-frame loop
    /// breathes once, sways and blinks once near its end; a four-frame loop (the heavy block germs)
    /// only heaves, without blinking.
    /// </summary>
    public static GermPose Idle(int frame, int count)
    {
        var phase = frame / (float)count;
        var angle = phase * MathF.Tau;
        var blink = count >= 8 ? BlinkAt(frame, count) : 0f;
        var sway = count >= 8 ? 4f : 1.5f;
        return new GermPose(MathF.Sin(angle), sway * MathF.Sin(angle + MathF.PI / 2), blink, phase);
    }

    static float BlinkAt(int frame, int count) => frame == count - 2 ? 1f : frame == count - 3 ? 0.45f : 0f;
}
