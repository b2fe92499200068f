/*
 * Builds audience sounds as recipes, each layering noise, tones or sung voices into the mix it is
 * handed, scaled by a pitch factor. Wow and Aww share Crowd and differ only in vowels and pitch
 * contour. Random draws come from the mix's seeded generator, so adding or reordering one alters
 * those after it.
 */
using static Pillfall.Content.Audio.Biquad;

namespace Pillfall.Content.Audio;

/// <summary>The audience: applause, an amazed "wow", a disappointed "aww" and a winded "oof".</summary>
public sealed class CrowdSounds : ISoundSet
{
    public string Folder => "Sounds/Crowd";

    public IReadOnlyDictionary<string, Recipe> Recipes { get; } = new Dictionary<string, Recipe>
    {
        // Many hands: short bright noise bursts, dense at first and thinning out.
        ["Clap"] = new(1.3f, (m, p) =>
        {
            for (var i = 0; i < 90; i++)
            {
                // The power crowds claps towards the start: a draw of 0.5 lands at 0.38 s, not
                // 0.575 s.
                var at = 1.15f * MathF.Pow((float)m.Random.NextDouble(), 1.6f);
                var gain = 0.25f + 0.35f * (float)m.Random.NextDouble();
                // Starts stay below 1.15 s, so the fading factor does not fall under 0.05 and the
                // burst ends inside the clip.
                m.Noise(at, 0.03f, Env.Pluck(0.0008f, 6f), gain * (1.2f - at), Kind.BandPass, (900 + 1600 * (float)m.Random.NextDouble()) * p, 1.4f);
            }
        }),
        ["Wow"] = new(0.85f, (m, p) => Crowd(m, p, 0.75f, 'u', 'a', 'o', 1.0f, 1.35f, 0.9f)),
        ["Aww"] = new(0.85f, (m, p) => Crowd(m, p, 0.75f, 'a', 'a', 'o', 1.2f, 1.05f, 0.78f)),
        ["Oof"] = new(0.36f, (m, p) =>
        {
            var timbre = new Timbre(150 * p, 1f, 0.08f);
            m.Add(0, Voice.Sing([new Syllable("", 'o', 0.26f, 170 * p, 110 * p, 'u', "f")], timbre, m.Random.Next()));
            m.Tone(0, 0.1f, 120 * p, 60 * p, Wave.Sine, Env.Pluck(0.002f, 4f), 0.4f);
        }),
    };

    /// <summary>Five voices of different pitch and size singing the same vowel gesture, slightly out of step.</summary>
    static void Crowd(Mix mix, float pitch, float length, char first, char middle, char last, float startFactor, float peakFactor, float endFactor)
    {
        for (var i = 0; i < 5; i++)
        {
            var size = 0.9f + 0.08f * i;
            var basePitch = (110 + 45 * i) * pitch * (0.95f + 0.1f * (float)mix.Random.NextDouble());
            var timbre = new Timbre(basePitch, size, 0.06f, Vibrato: 0.02f);
            var onset = first == 'u' ? "w" : "";
            // Both syllables meet at the peak factor, so the glide has no jump: a Wow voice at 200
            // Hz runs 200, 270, 180.
            var syllables = new[]
            {
                new Syllable(onset, first, length * 0.35f, basePitch * startFactor, basePitch * peakFactor, middle),
                new Syllable("", middle, length * 0.6f, basePitch * peakFactor, basePitch * endFactor, last),
            };
            mix.Add((float)mix.Random.NextDouble() * 0.05f, Voice.Sing(syllables, timbre, mix.Random.Next()), 0.35f);
        }
    }
}
