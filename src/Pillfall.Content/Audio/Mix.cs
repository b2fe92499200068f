using Engine.Resources;

namespace Pillfall.Content.Audio;

/// <summary>
/// A mono buffer that sounds are layered into: tones with pitch slides, filtered noise and FM
/// bells, each under its own envelope. <see cref="Finish"/> cleans the result for the game.
/// </summary>
public sealed class Mix(float seconds, int seed)
{
    public const int Rate = 44100;

    /// <summary>Loudest sample of a finished clip, and the loudness (RMS over its loudest 0.1 s) it aims at.</summary>
    public const float PeakLimit = 0.89f, TargetRms = 0.2f;

    readonly float[] data = new float[Math.Max(1, (int)(seconds * Rate))];

    public Random Random { get; } = new(seed);

    public float Length => data.Length / (float)Rate;

    /// <summary>An exponential glide from one frequency to another over the note; curve above 1 holds the start longer.</summary>
    public static Func<float, float> Glide(float from, float to, float curve = 1f) =>
        u => from * MathF.Pow(to / from, MathF.Pow(u, curve));

    public void Tone(float start, float duration, float from, float to, Wave wave, Envelope envelope, float gain = 1f, float vibrato = 0f) =>
        Tone(start, duration, Glide(from, to), wave, envelope, gain, vibrato);

    public void Tone(float start, float duration, Func<float, float> pitch, Wave wave, Envelope envelope, float gain = 1f, float vibrato = 0f)
    {
        double phase = Random.NextDouble();
        Span(start, duration, (i, t) =>
        {
            var hz = pitch(t / duration) * (1f + vibrato * MathF.Sin(MathF.Tau * 5.5f * t));
            phase += hz / Rate;
            return Oscillator.At(wave, phase) * envelope(t, duration) * gain;
        });
    }

    /// <summary>A two-operator FM tone: metallic, bell-like for ratios such as 1.4 or 3.5.</summary>
    public void Bell(float start, float duration, float hz, float ratio, float index, Envelope envelope, float gain = 1f)
    {
        double carrier = 0, modulator = 0;
        Span(start, duration, (i, t) =>
        {
            var depth = index * MathF.Exp(-4f * t / duration);
            modulator += hz * ratio / Rate;
            carrier += hz / Rate;
            var value = MathF.Sin((float)(carrier * Math.Tau) + depth * MathF.Sin((float)(modulator * Math.Tau)));
            return value * envelope(t, duration) * gain;
        });
    }

    /// <summary>White noise through a filter whose frequency follows <paramref name="cutoff"/> over the sound (u in 0..1).</summary>
    public void Noise(float start, float duration, Envelope envelope, float gain, Biquad.Kind kind, Func<float, float> cutoff, float q = 0.8f)
    {
        var filter = new Biquad(kind, q);
        Span(start, duration, (i, t) =>
        {
            if (i % 32 == 0) filter.Tune(cutoff(t / duration));
            var white = (float)(Random.NextDouble() * 2 - 1);
            return filter.Step(white) * envelope(t, duration) * gain;
        });
    }

    public void Noise(float start, float duration, Envelope envelope, float gain, Biquad.Kind kind, float cutoff, float q = 0.8f) =>
        Noise(start, duration, envelope, gain, kind, _ => cutoff, q);

    /// <summary>Adds samples made elsewhere (a voice) at a time.</summary>
    public void Add(float start, float[] samples, float gain = 1f)
    {
        var offset = (int)(start * Rate);
        for (var i = 0; i < samples.Length && offset + i < data.Length; i++)
            if (offset + i >= 0) data[offset + i] += samples[i] * gain;
    }

    void Span(float start, float duration, Func<int, float, float> sample)
    {
        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at >= data.Length) break;
            var value = sample(i, i / (float)Rate);
            if (at >= 0) data[at] += value;
        }
    }

    /// <summary>
    /// Removes any DC offset, fades both edges so the clip starts and ends on silence, and scales it
    /// to the common loudness without passing the peak limit.
    /// </summary>
    public AudioClip Finish(string name)
    {
        var samples = (float[])data.Clone();
        RemoveOffset(samples);
        FadeEdges(samples);
        Normalise(samples);
        return new AudioClip(name, Rate, samples);
    }

    static void RemoveOffset(float[] samples)
    {
        // A gentle high-pass (about 20 Hz) keeps slow drifts of the layered sounds out of the speaker.
        float previousIn = 0, previousOut = 0;
        const float pole = 0.9972f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            previousOut = x - previousIn + pole * previousOut;
            previousIn = x;
            samples[i] = previousOut;
        }
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    static void FadeEdges(float[] samples)
    {
        var fadeIn = Math.Min(samples.Length / 4, (int)(0.003f * Rate));
        var fadeOut = Math.Min(samples.Length / 3, (int)(0.012f * Rate));
        for (var i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) samples[^(i + 1)] *= i / (float)fadeOut;
    }

    static void Normalise(float[] samples)
    {
        var peak = samples.Max(MathF.Abs);
        if (peak < 1e-6f) return;
        var loudest = LoudestWindowRms(samples, Rate / 10);
        var gain = Math.Min(PeakLimit / peak, TargetRms / Math.Max(loudest, 1e-6f));
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static float LoudestWindowRms(float[] samples, int window)
    {
        window = Math.Clamp(window, 1, samples.Length);
        double sum = 0, best = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(best, 0) / window);
    }
}
