namespace Pillfall.Content.Audio;

/// <summary>Who is speaking: pitch of the voice, size of the throat (formant scale), and how breathy and buzzy it is.</summary>
public sealed record Timbre(float Pitch, float Formants = 1f, float Breath = 0.05f, Wave Source = Wave.Saw, float Vibrato = 0.012f);

/// <summary>One sung syllable: an optional consonant, then a vowel that may glide to a second one, with a pitch glide.</summary>
public sealed record Syllable(string Onset, char Vowel, float Duration, float Pitch, float PitchEnd, char? Glide = null, string Coda = "");

/// <summary>
/// A small formant singer: a buzzing source through three resonances placed where a mouth shapes
/// each vowel, with hissed and popped consonants. Enough for names, cheers and groans.
/// </summary>
public static class Voice
{
    static readonly Dictionary<char, (float F1, float F2, float F3)> Vowels = new()
    {
        ['a'] = (780, 1250, 2550),
        ['e'] = (480, 1850, 2550),
        ['i'] = (300, 2250, 3000),
        ['o'] = (520, 880, 2450),
        ['u'] = (330, 780, 2300),
        ['m'] = (280, 1000, 2200),
    };

    public static float[] Sing(IReadOnlyList<Syllable> syllables, Timbre timbre, int seed)
    {
        var total = syllables.Sum(s => s.Duration + OnsetLength(s.Onset) + CodaLength(s.Coda));
        var mix = new Mix(total + 0.05f, seed);
        var at = 0f;
        foreach (var s in syllables)
        {
            at = Consonants(mix, at, s.Onset, timbre);
            VowelSound(mix, at, s, timbre);
            at += s.Duration;
            at = Consonants(mix, at, s.Coda, timbre, coda: true);
        }
        return mix.Finish("voice").Samples;
    }

    /// <summary>Splits a word into sung syllables: each consonant run goes before the next vowel; the last run closes the word.</summary>
    public static List<(string Onset, char Vowel, string Coda)> Syllables(string word)
    {
        var result = new List<(string, char, string)>();
        var onset = "";
        var text = word.ToLowerInvariant();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var vowel = IsVowel(c) || (c == 'y' && onset.Length > 0 && (i + 1 == text.Length || !IsVowel(text[i + 1])));
            if (!vowel) { onset += c; continue; }
            if (result.Count > 0 && onset.Length == 0) continue; // a second vowel letter stays in the same syllable
            result.Add((onset, c == 'y' ? 'i' : c, ""));
            onset = "";
        }
        if (result.Count == 0) return [("", 'a', onset)];
        if (onset.Length > 0) result[^1] = (result[^1].Item1, result[^1].Item2, onset);
        return result;
    }

    static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u';

    static void VowelSound(Mix mix, float at, Syllable s, Timbre timbre)
    {
        var source = new float[(int)(s.Duration * Mix.Rate)];
        var filters = new[] { new Biquad(Biquad.Kind.BandPass, 5f), new Biquad(Biquad.Kind.BandPass, 8f), new Biquad(Biquad.Kind.BandPass, 10f) };
        var gains = new[] { 1f, 0.7f, 0.3f };
        var from = Vowels[s.Vowel];
        var to = Vowels[s.Glide ?? s.Vowel];
        var pitch = Mix.Glide(s.Pitch, s.PitchEnd);
        var envelope = Env.Hold(0.02f, Math.Min(0.08f, s.Duration * 0.4f));
        double phase = 0;
        for (var i = 0; i < source.Length; i++)
        {
            var t = i / (float)Mix.Rate;
            var u = t / s.Duration;
            if (i % 32 == 0)
            {
                var shape = Smooth(u);
                filters[0].Tune(Lerp(from.F1, to.F1, shape) * timbre.Formants);
                filters[1].Tune(Lerp(from.F2, to.F2, shape) * timbre.Formants);
                filters[2].Tune(Lerp(from.F3, to.F3, shape) * timbre.Formants);
            }
            var hz = pitch(u) * (1f + timbre.Vibrato * MathF.Sin(MathF.Tau * 5.2f * t));
            phase += hz / Mix.Rate;
            var buzz = Oscillator.At(timbre.Source, phase) + timbre.Breath * (float)(mix.Random.NextDouble() * 2 - 1) * 4f;
            var voiced = 0f;
            for (var k = 0; k < 3; k++) voiced += filters[k].Step(buzz) * gains[k];
            source[i] = voiced * envelope(t, s.Duration) * 3f;
        }
        mix.Add(at, source);
    }

    static float OnsetLength(string letters) => letters.Sum(c => Sound(c).Length);

    static float CodaLength(string letters) => letters.Sum(c => Sound(c).Length);

    /// <summary>How a consonant sounds: a filtered noise of some length and brightness, or a hum.</summary>
    static (float Length, float Brightness, float Gain, bool Hum) Sound(char c) => c switch
    {
        's' or 'z' or 'c' or 'x' => (0.07f, 6000f, 0.5f, false),
        'f' or 'v' or 'h' => (0.05f, 2500f, 0.3f, false),
        'k' or 't' or 'p' or 'q' or 'd' or 'b' or 'g' => (0.025f, 3000f, 0.9f, false),
        'm' or 'n' or 'l' or 'r' or 'w' or 'j' or 'y' => (0.05f, 0f, 0.5f, true),
        _ => (0.02f, 2000f, 0.2f, false),
    };

    static float Consonants(Mix mix, float at, string letters, Timbre timbre, bool coda = false)
    {
        foreach (var c in letters)
        {
            var (length, brightness, gain, hum) = Sound(c);
            if (hum)
                mix.Add(at, Hum(length, timbre, coda, mix.Random.Next()), gain);
            else
                mix.Noise(at, length, Env.Pluck(0.004f, 3f), gain, Biquad.Kind.BandPass, brightness * timbre.Formants, 1.2f);
            at += length;
        }
        return at;
    }

    static float[] Hum(float length, Timbre timbre, bool coda, int seed)
    {
        var hum = new Mix(length, seed);
        var pitch = coda ? timbre.Pitch * 0.95f : timbre.Pitch;
        hum.Tone(0, length, pitch, pitch, Wave.Triangle, Env.Hold(0.01f, 0.02f), 0.6f);
        return hum.Finish("hum").Samples;
    }

    static float Lerp(float a, float b, float u) => a + (b - a) * u;

    static float Smooth(float u) => u * u * (3 - 2 * u);
}
