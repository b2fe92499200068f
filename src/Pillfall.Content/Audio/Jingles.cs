/*
 * Scores short tunes as lists of notes timed in beats, which Music's Tune turns into layers of the
 * mix. Each recipe first converts its pitch factor to one transposition k and hands it to its
 * pitched parts, so melody, chords and bass stay in the same key. Parts line up by sharing one
 * beat length; layers added straight to the mix need that beat worked out in seconds.
 */
using static Pillfall.Content.Audio.Music;

namespace Pillfall.Content.Audio;

/// <summary>The short tunes of level starts and ends, records and achievements.</summary>
public sealed class Jingles : ISoundSet
{
    public string Folder => "Sounds/Jingles";

    /// <summary>
    /// Rounding keeps variants on whole semitones: a factor of 1.05 gives 0.84 and becomes 1, while
    /// 1.02 gives 0.34 and becomes 0. The factor must be positive for the logarithm.
    /// </summary>
    static float Semitones(float pitch) => MathF.Round(12 * MathF.Log2(pitch));

    public IReadOnlyDictionary<string, Recipe> Recipes { get; } = new Dictionary<string, Recipe>
    {
        ["StartLevel"] = new(0.9f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Chip, 0.09f, [(67, 0, 1), (72, 1, 1), (76, 2, 1), (79, 3, 5)], 0.5f, k);
            Tune(m, Instrument.Bell, 0.09f, [(84, 3, 6)], 0.35f, k);
        }),
        ["Achievement"] = new(0.95f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Bell, 0.08f, [(72, 0, 3), (76, 1, 3), (79, 2, 3), (84, 3, 8)], 0.5f, k);
            Tune(m, Instrument.Pad, 0.08f, [(60, 3, 8), (64, 3, 8)], 0.25f, k);
        }),
        ["AchievementSecret"] = new(1.2f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Bell, 0.1f, [(69, 0, 3), (72, 1, 3), (76, 2, 3), (80, 3, 3), (81, 4, 8)], 0.45f, k);
            Tune(m, Instrument.Pad, 0.1f, [(57, 0, 12), (64, 4, 8)], 0.3f, k);
        }),
        ["Cleared"] = new(2f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Brass, 0.13f, [(72, 0, 1), (72, 1, 1), (72, 2, 1), (76, 3, 2), (74, 5, 1), (77, 6, 1), (79, 7, 7)], 0.5f, k);
            Tune(m, Instrument.Pluck, 0.13f, [(48, 0, 3), (55, 3, 2), (53, 5, 2), (48, 7, 7)], 0.5f, k);
            Tune(m, Instrument.Bell, 0.13f, [(84, 7, 6), (88, 7.5f, 6), (91, 8, 6)], 0.25f, k);
        }),
        ["HighScore"] = new(2.4f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Brass, 0.12f,
                [(67, 0, 0.66f), (67, 0.66f, 0.66f), (67, 1.33f, 0.66f), (72, 2, 2), (76, 4, 1.5f), (74, 5.5f, 0.5f), (76, 6, 1), (79, 7, 1), (84, 8, 8)], 0.5f, k);
            Tune(m, Instrument.Brass, 0.12f, [(60, 2, 2), (64, 4, 2), (67, 6, 2), (76, 8, 8)], 0.3f, k);
            Tune(m, Instrument.Pluck, 0.12f, [(48, 0, 2), (48, 2, 2), (52, 4, 2), (55, 6, 2), (48, 8, 8)], 0.45f, k);
            // Starts with the final chord on beat 8, at 0.96 s.
            m.Noise(8 * 0.12f, 1.2f, Env.Pluck(0.01f, 3f), 0.12f, Biquad.Kind.HighPass, 6000);
        }),
        // A sad trombone: three steps down and a long wobbling last note.
        ["Defeat"] = new(2.2f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Trombone, 0.3f, [(62, 0, 1), (61, 1, 1), (60, 2, 1)], 0.55f, k);
            // Three beats of 0.3 s end at 0.9 s, where this note takes over in seconds; it stops
            // at 2.15 s, inside the clip.
            Play(m, Instrument.Trombone, 0.9f, 1.25f, 59, 0.55f, k);
            m.Tone(0.9f, 1.25f, Hz(59, k) * 0.5f, Hz(59, k) * 0.5f, Wave.Triangle, Env.Hold(0.05f, 0.5f), 0.2f, 0.04f);
        }),
        // Game over: a slow falling minor arpeggio sinking onto a low note.
        ["GameOver"] = new(2.3f, (m, p) =>
        {
            var k = Semitones(p);
            Tune(m, Instrument.Chip, 0.18f, [(72, 0, 2), (67, 2, 2), (63, 4, 2), (60, 6, 6)], 0.45f, k);
            Tune(m, Instrument.Pad, 0.18f, [(48, 0, 12), (51, 6, 6)], 0.35f, k);
            // Enters with the last melody note at beat 6, 1.08 s, and sinks 6%, about a semitone.
            m.Tone(6 * 0.18f, 1.1f, Hz(36, k), Hz(36, k) * 0.94f, Wave.Triangle, Env.Swell(0.1f), 0.4f);
        }),
    };
}
