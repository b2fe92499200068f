/*
 * Filters samples one at a time: Tune turns a frequency into coefficients, and Step applies them
 * to the input and the two previous inputs and outputs. Tune must run before the first Step,
 * because zeroed coefficients give only silence. Retuning keeps that history, so a sweep continues
 * mid-sound.
 */
namespace Pillfall.Content.Audio;

/// <summary>A second-order filter (the usual audio-cookbook forms); its frequency may be moved while it runs.</summary>
public sealed class Biquad(Biquad.Kind kind, float q = 0.8f)
{
    public enum Kind { LowPass, HighPass, BandPass }

    float b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public void Tune(float frequency)
    {
        // The 19845 Hz ceiling keeps w below pi, so its sine stays positive.
        var f = Math.Clamp(frequency, 20f, Mix.Rate * 0.45f);
        var w = MathF.Tau * f / Mix.Rate;
        var alpha = MathF.Sin(w) / (2 * q);
        var cos = MathF.Cos(w);
        var a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            Kind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Kind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0f, -alpha),
        };
        b0 /= a0; b1 /= a0; b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Step(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }
}
