namespace Pillfall.Content.Audio;

public enum Wave { Sine, Triangle, Square, Saw, Pulse25 }

/// <summary>
/// Waves read from one-cycle tables. Square, pulse and saw are built from few harmonics (or
/// softened) so they sound full without the harsh fold-over of raw edges; tables keep that cheap.
/// </summary>
public static class Oscillator
{
    const int TableSize = 4096;

    static readonly float[][] Tables = Enum.GetValues<Wave>().Select(Build).ToArray();

    /// <summary>The wave at a phase in cycles (0..1 repeating).</summary>
    public static float At(Wave wave, double phase)
    {
        var position = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)position;
        var frac = (float)(position - i);
        var table = Tables[(int)wave];
        return table[i] + (table[i + 1] - table[i]) * frac;
    }

    static float[] Build(Wave wave)
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = Shape(wave, i / (float)TableSize);
        return table;
    }

    static float Shape(Wave wave, float p) => wave switch
    {
        Wave.Sine => MathF.Sin(p * MathF.Tau),
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Wave.Square => MathF.Tanh(4f * MathF.Sin(p * MathF.Tau)),
        Wave.Pulse25 => MathF.Tanh(4f * (MathF.Sin(p * MathF.Tau) + MathF.Sin(2 * p * MathF.Tau) * 0.6f - 0.3f)),
        Wave.Saw => SoftSaw(p),
        _ => 0f,
    };

    /// <summary>A saw from its first eight harmonics.</summary>
    static float SoftSaw(float p)
    {
        var sum = 0f;
        for (var k = 1; k <= 8; k++) sum += MathF.Sin(k * p * MathF.Tau) / k;
        return sum * 0.6f;
    }
}
