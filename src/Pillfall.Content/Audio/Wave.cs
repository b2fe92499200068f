namespace Pillfall.Content.Audio;

public enum Wave { Sine, Triangle, Square, Saw, Pulse25 }

public static class Oscillator
{
    /// <summary>The wave at a phase in cycles (0..1 repeating). Square and saw are softened a little to tame aliasing.</summary>
    public static float At(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => MathF.Tanh(4f * MathF.Sin(p * MathF.Tau)),
            Wave.Pulse25 => MathF.Tanh(4f * (MathF.Sin(p * MathF.Tau) + MathF.Sin(2 * p * MathF.Tau) * 0.6f - 0.3f)),
            Wave.Saw => SoftSaw(p),
            _ => 0f,
        };
    }

    /// <summary>A saw from its first eight harmonics: bright but without the harsh fold-over of a raw ramp.</summary>
    static float SoftSaw(float p)
    {
        var sum = 0f;
        for (var k = 1; k <= 8; k++) sum += MathF.Sin(k * p * MathF.Tau) / k;
        return sum * 0.6f;
    }
}
