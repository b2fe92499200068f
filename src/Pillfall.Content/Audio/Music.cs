/*
 * Turns note numbers into layers of a mix. Tune walks a list of notes, converts beats to seconds
 * and calls Play, which gets the frequency from Hz and adds one or two tones shaped for the chosen
 * instrument. Nothing is kept here between calls, so notes and parts may overlap and simply sum in
 * the mix.
 */
namespace Pillfall.Content.Audio;

/// <summary>Notes and the few instruments the jingles are played on.</summary>
public static class Music
{
    /// <summary>Frequency of a MIDI note number (69 is A4 = 440 Hz), optionally transposed by semitones.</summary>
    public static float Hz(int note, float transpose = 0) => 440f * MathF.Pow(2f, (note - 69 + transpose) / 12f);

    public enum Instrument { Bell, Pluck, Brass, Chip, Pad, Trombone }

    public static void Play(Mix mix, Instrument instrument, float start, float duration, int note, float gain = 0.5f, float transpose = 0)
    {
        var hz = Hz(note, transpose);
        switch (instrument)
        {
            case Instrument.Bell:
                mix.Bell(start, duration, hz, 3.5f, 2.2f, Env.Pluck(0.003f, 4f), gain);
                mix.Tone(start, duration, hz * 2, hz * 2, Wave.Sine, Env.Pluck(0.002f, 7f), gain * 0.25f);
                break;
            case Instrument.Pluck:
                mix.Tone(start, duration, hz, hz, Wave.Triangle, Env.Pluck(0.003f, 5f), gain);
                mix.Tone(start, duration, hz * 2, hz * 2, Wave.Sine, Env.Pluck(0.002f, 8f), gain * 0.3f);
                break;
            case Instrument.Brass:
                // Capping the release at 40% of the note leaves short notes room to sound: 0.06 s
                // gets a 0.024 s release instead of 0.12 s.
                mix.Tone(start, duration, hz * 0.985f, hz, Wave.Saw, Env.Hold(0.03f, Math.Min(0.12f, duration * 0.4f)), gain * 0.6f, 0.006f);
                mix.Tone(start, duration, hz, hz, Wave.Square, Env.Hold(0.04f, Math.Min(0.12f, duration * 0.4f)), gain * 0.25f);
                break;
            case Instrument.Chip:
                mix.Tone(start, duration, hz, hz, Wave.Pulse25, Env.Hold(0.004f, Math.Min(0.05f, duration * 0.5f)), gain * 0.45f);
                break;
            case Instrument.Pad:
                mix.Tone(start, duration, hz, hz, Wave.Triangle, Env.Swell(0.3f), gain * 0.6f, 0.004f);
                // The 0.5% detune drifts against the first tone, about 2.2 Hz apart at 440 Hz,
                // which gives a slow beating.
                mix.Tone(start, duration, hz * 1.005f, hz * 1.005f, Wave.Sine, Env.Swell(0.4f), gain * 0.4f);
                break;
            case Instrument.Trombone:
                // Each note slides from 3% sharp to 3% flat, passing the true pitch near its
                // middle.
                mix.Tone(start, duration, hz * 1.03f, hz * 0.97f, Wave.Saw, Env.Hold(0.05f, duration * 0.35f), gain * 0.55f, 0.02f);
                break;
        }
    }

    /// <summary>Plays a tune: each note is (MIDI note, start beat, length in beats); a note of 0 is a rest.</summary>
    public static void Tune(Mix mix, Instrument instrument, float beat, (int Note, float At, float Length)[] notes, float gain = 0.5f, float transpose = 0, float start = 0)
    {
        // The start argument is in seconds and is not scaled by beat.
        foreach (var (note, at, length) in notes)
            if (note > 0) Play(mix, instrument, start + at * beat, length * beat, note, gain, transpose);
    }
}
