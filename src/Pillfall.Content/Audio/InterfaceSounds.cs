using static Pillfall.Content.Audio.Biquad;

namespace Pillfall.Content.Audio;

/// <summary>Buttons, refusals, screen changes, the countdown and the bullet-time swooshes.</summary>
public sealed class InterfaceSounds : ISoundSet
{
    public string Folder => "Sounds/Interface";

    public IReadOnlyDictionary<string, Recipe> Recipes { get; } = new Dictionary<string, Recipe>
    {
        ["MenuSelect"] = new(0.07f, (m, p) => m.Tone(0, 0.06f, 1100 * p, 1250 * p, Wave.Triangle, Env.Pluck(0.002f, 4f), 0.7f)),
        ["MenuConfirm"] = new(0.18f, (m, p) =>
        {
            m.Tone(0, 0.07f, 880 * p, 880 * p, Wave.Triangle, Env.Pluck(0.002f, 3f), 0.6f);
            m.Tone(0.06f, 0.11f, 1320 * p, 1320 * p, Wave.Triangle, Env.Pluck(0.002f, 3f), 0.7f);
        }),
        ["MenuCancel"] = new(0.18f, (m, p) =>
        {
            m.Tone(0, 0.07f, 880 * p, 880 * p, Wave.Triangle, Env.Pluck(0.002f, 3f), 0.6f);
            m.Tone(0.06f, 0.11f, 587 * p, 587 * p, Wave.Triangle, Env.Pluck(0.002f, 3f), 0.7f);
        }),
        ["MenuCant"] = new(0.16f, (m, p) => m.Tone(0, 0.15f, 180 * p, 160 * p, Wave.Square, Env.Hold(0.004f, 0.04f), 0.4f)),
        // Refused: a low double buzz, "uh-uh".
        ["Cant"] = new(0.3f, (m, p) =>
        {
            m.Tone(0, 0.11f, 220 * p, 200 * p, Wave.Square, Env.Hold(0.004f, 0.03f), 0.4f);
            m.Tone(0.14f, 0.14f, 185 * p, 160 * p, Wave.Square, Env.Hold(0.004f, 0.04f), 0.4f);
        }),
        ["ToggleButton"] = new(0.08f, (m, p) =>
        {
            m.Noise(0, 0.015f, Env.Pluck(0.0005f, 4f), 0.6f, Kind.BandPass, 3500 * p, 2f);
            m.Tone(0.02f, 0.05f, 700 * p, 900 * p, Wave.Sine, Env.Pluck(0.001f, 5f), 0.5f);
        }),
        // Sliding to the next screen: a sideways swish with a soft chime.
        ["NextScreen"] = new(0.4f, (m, p) =>
        {
            m.Noise(0, 0.3f, Env.Swell(0.5f), 0.6f, Kind.BandPass, u => (800 + 3500 * u) * p, 1.5f);
            m.Bell(0.18f, 0.22f, 1320 * p, 2f, 1f, Env.Pluck(0.002f, 5f), 0.3f);
        }),
        ["Pause"] = new(0.28f, (m, p) =>
        {
            m.Tone(0, 0.12f, 660 * p, 660 * p, Wave.Sine, Env.Pluck(0.004f, 3f), 0.6f);
            m.Tone(0.1f, 0.16f, 440 * p, 440 * p, Wave.Sine, Env.Pluck(0.004f, 3f), 0.6f);
        }),
        // A countdown step: a clear ding.
        ["Ready"] = new(0.32f, (m, p) => Music.Play(m, Music.Instrument.Bell, 0, 0.3f, 81, 0.6f, 12 * MathF.Log2(p))),
        // Counting the score up: a fast roll of ticks that climbs to a ding.
        ["ScoreReveal"] = new(0.65f, (m, p) =>
        {
            for (var i = 0; i < 10; i++) m.Tone(i * 0.035f, 0.03f, (900 + i * 60) * p, (900 + i * 60) * p, Wave.Triangle, Env.Pluck(0.001f, 5f), 0.35f);
            Music.Play(m, Music.Instrument.Bell, 0.36f, 0.28f, 88, 0.6f, 12 * MathF.Log2(p));
        }),
        // Time freezing: a descending swoosh under a sinking tone.
        ["BulletTimeIn"] = new(0.65f, (m, p) =>
        {
            m.Noise(0, 0.6f, Env.Swell(0.3f), 0.7f, Kind.BandPass, u => (4000 * MathF.Pow(0.12f, u)) * p, 1.6f);
            m.Tone(0, 0.6f, 600 * p, 120 * p, Wave.Sine, Env.Swell(0.25f), 0.4f);
        }),
        // Time running again: the same gesture rising.
        ["BulletTimeOut"] = new(0.55f, (m, p) =>
        {
            m.Noise(0, 0.5f, Env.Swell(0.7f), 0.7f, Kind.BandPass, u => (480 * MathF.Pow(8f, u)) * p, 1.6f);
            m.Tone(0, 0.5f, 120 * p, 600 * p, Wave.Sine, Env.Swell(0.7f), 0.4f);
        }),
    };
}
