namespace Pillfall.Content.Audio;

/// <summary>Loudness over the life of one sound: value at time t (seconds) of a sound lasting d seconds.</summary>
public delegate float Envelope(float t, float d);

public static class Env
{
    /// <summary>A quick rise then an exponential fall that reaches silence by the end.</summary>
    public static Envelope Pluck(float attack = 0.004f, float sharpness = 5f) => (t, d) =>
        t < attack ? t / attack : MathF.Exp(-sharpness * (t - attack) / Math.Max(1e-4f, d - attack)) * Tail(t, d);

    /// <summary>Rise, hold, then a linear release over the last part.</summary>
    public static Envelope Hold(float attack = 0.01f, float release = 0.08f) => (t, d) =>
        t < attack ? t / attack : t > d - release ? Math.Max(0f, (d - t) / release) : 1f;

    /// <summary>A swell that peaks at <paramref name="peak"/> (0..1 of the length) and dies away smoothly.</summary>
    public static Envelope Swell(float peak = 0.5f) => (t, d) =>
    {
        var u = t / d;
        return u < peak ? MathF.Sin(u / peak * MathF.PI / 2) : MathF.Cos((u - peak) / (1 - peak) * MathF.PI / 2);
    };

    static float Tail(float t, float d) => t > d - 0.01f ? Math.Max(0f, (d - t) / 0.01f) : 1f;
}
