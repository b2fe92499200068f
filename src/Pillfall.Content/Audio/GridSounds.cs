using static Pillfall.Content.Audio.Biquad;

namespace Pillfall.Content.Audio;

/// <summary>Sounds of the board: pops, matches, landings and the hits of attacks and bonuses.</summary>
public sealed class GridSounds : ISoundSet
{
    public string Folder => "Sounds/Grid";

    public IReadOnlyDictionary<string, Recipe> Recipes { get; } = new Dictionary<string, Recipe>
    {
        // A soft bubble: a sine whose pitch jumps up as it closes.
        ["Plop"] = new(0.16f, (m, p) =>
        {
            m.Tone(0, 0.12f, Mix.Glide(260 * p, 820 * p, 1.6f), Wave.Sine, Env.Pluck(0.003f, 4f));
            m.Noise(0, 0.03f, Env.Pluck(0.001f, 6f), 0.15f, Kind.LowPass, 1800);
        }),
        // A crisp two-partial chime; the game raises its pitch as the combo grows.
        ["Match"] = new(0.42f, (m, p) =>
        {
            m.Bell(0, 0.4f, 1046 * p, 2f, 1.2f, Env.Pluck(0.002f, 5f), 0.6f);
            m.Tone(0, 0.3f, 1568 * p, 1568 * p, Wave.Sine, Env.Pluck(0.002f, 6f), 0.35f);
            m.Noise(0, 0.02f, Env.Pluck(0.001f, 5f), 0.2f, Kind.HighPass, 6000);
        }),
        // A bright chord with a shimmering tail and some body underneath.
        ["MatchBig"] = new(0.7f, (m, p) =>
        {
            foreach (var (note, at) in new[] { (72, 0f), (76, 0.04f), (79, 0.08f), (84, 0.12f) })
                Music.Play(m, Music.Instrument.Bell, at, 0.55f, note, 0.4f, 12 * MathF.Log2(p));
            m.Tone(0, 0.35f, 130 * p, 90 * p, Wave.Triangle, Env.Pluck(0.004f, 4f), 0.5f);
            m.Noise(0.05f, 0.6f, Env.Swell(0.2f), 0.12f, Kind.HighPass, 7000);
        }),
        // A hard shell cracking: a snap, crunching debris and a dull knock.
        ["Break"] = new(0.4f, (m, p) =>
        {
            m.Noise(0, 0.08f, Env.Pluck(0.001f, 5f), 0.9f, Kind.BandPass, 2200 * p, 1.5f);
            for (var i = 0; i < 6; i++)
                m.Noise(0.03f + i * 0.035f + (float)m.Random.NextDouble() * 0.02f, 0.03f, Env.Pluck(0.001f, 6f), 0.4f, Kind.BandPass, 1500 + 2500 * (float)m.Random.NextDouble(), 3f);
            m.Tone(0, 0.18f, 180 * p, 70 * p, Wave.Sine, Env.Pluck(0.002f, 5f), 0.7f);
        }),
        // A punch: a low thump under a snap of noise.
        ["Hit"] = new(0.22f, (m, p) =>
        {
            m.Tone(0, 0.18f, 160 * p, 55 * p, Wave.Sine, Env.Pluck(0.002f, 5f), 0.9f);
            m.Noise(0, 0.06f, Env.Pluck(0.001f, 5f), 0.6f, Kind.BandPass, 1200 * p, 1f);
        }),
        // A pill landing: a short, soft thud.
        ["Impact"] = new(0.2f, (m, p) =>
        {
            m.Tone(0, 0.16f, 120 * p, 50 * p, Wave.Sine, Env.Pluck(0.002f, 6f), 0.9f);
            m.Noise(0, 0.05f, Env.Pluck(0.001f, 6f), 0.35f, Kind.LowPass, 900);
        }),
        // A hard drop: air rushing downwards.
        ["Drop"] = new(0.28f, (m, p) =>
        {
            m.Noise(0, 0.26f, Env.Swell(0.35f), 0.8f, Kind.BandPass, u => (3500 - 2800 * u) * p, 2f);
            m.Tone(0, 0.24f, 700 * p, 180 * p, Wave.Sine, Env.Swell(0.3f), 0.25f);
        }),
        // A turn of the pill: a tiny bright click.
        ["Flip"] = new(0.07f, (m, p) =>
        {
            m.Tone(0, 0.05f, 1300 * p, 1900 * p, Wave.Triangle, Env.Pluck(0.001f, 6f), 0.6f);
            m.Noise(0, 0.012f, Env.Pluck(0.0005f, 4f), 0.4f, Kind.HighPass, 5000);
        }),
        // Putting a pill in the hold slot: a round "bloop" up then down.
        ["Hold"] = new(0.18f, (m, p) =>
        {
            m.Tone(0, 0.16f, u => 440 * p * (1 + 0.6f * MathF.Sin(u * MathF.PI)), Wave.Sine, Env.Pluck(0.005f, 3f));
        }),
        // A blast: a booming drop of a low sine under a long roar of darkening noise.
        ["Explosion"] = new(0.95f, (m, p) =>
        {
            m.Tone(0, 0.7f, 90 * p, 28 * p, Wave.Sine, Env.Pluck(0.003f, 4f), 1f);
            m.Noise(0, 0.9f, Env.Pluck(0.002f, 4f), 1f, Kind.LowPass, u => (5000 * MathF.Pow(1 - u, 2) + 200) * p);
            m.Noise(0, 0.05f, Env.Pluck(0.001f, 4f), 0.5f, Kind.HighPass, 3000);
        }),
        // Flames: a rising rush with crackles.
        ["Fire"] = new(0.55f, (m, p) =>
        {
            m.Noise(0, 0.55f, Env.Swell(0.25f), 0.8f, Kind.BandPass, u => (600 + 2000 * u) * p, 0.9f);
            for (var i = 0; i < 8; i++)
                m.Noise(0.05f + (float)m.Random.NextDouble() * 0.4f, 0.012f, Env.Pluck(0.0005f, 4f), 0.5f, Kind.HighPass, 3000);
            m.Tone(0, 0.4f, 90 * p, 140 * p, Wave.Saw, Env.Swell(0.3f), 0.15f);
        }),
        // A gunshot: a sharp crack and a short low tail.
        ["Shot"] = new(0.32f, (m, p) =>
        {
            m.Noise(0, 0.25f, Env.Pluck(0.0005f, 7f), 1f, Kind.LowPass, u => (8000 - 6500 * u) * p);
            m.Tone(0, 0.12f, 220 * p, 60 * p, Wave.Sine, Env.Pluck(0.001f, 5f), 0.8f);
        }),
        // A blade swish with a ring of steel at its end.
        ["Slice"] = new(0.32f, (m, p) =>
        {
            m.Noise(0, 0.2f, Env.Swell(0.6f), 0.8f, Kind.BandPass, u => (2000 + 6000 * u) * p, 2.5f);
            m.Bell(0.14f, 0.18f, 2800 * p, 1.41f, 1.5f, Env.Pluck(0.002f, 5f), 0.25f);
        }),
        // A wet splat of paint.
        ["Paint"] = new(0.32f, (m, p) =>
        {
            m.Noise(0, 0.22f, Env.Pluck(0.003f, 4f), 0.8f, Kind.BandPass, u => (1800 - 1200 * u) * p, 2.5f);
            m.Tone(0, 0.2f, u => 300 * p * (1 + 0.25f * MathF.Sin(u * 30)), Wave.Sine, Env.Pluck(0.003f, 3f), 0.5f);
        }),
        // A sickly sci-fi warble.
        ["Virus"] = new(0.5f, (m, p) =>
        {
            m.Tone(0, 0.48f, u => (520 - 250 * u) * p * (1 + 0.12f * MathF.Sin(u * 55)), Wave.Square, Env.Swell(0.2f), 0.35f);
            m.Bell(0, 0.45f, 330 * p, 1.5f, 3f, Env.Swell(0.15f), 0.3f);
        }),
        // Toxic bubbling: plops of rising bubbles over a low gurgle.
        ["Tox"] = new(0.6f, (m, p) =>
        {
            for (var i = 0; i < 6; i++)
            {
                var at = i * 0.085f + (float)m.Random.NextDouble() * 0.03f;
                var low = (180 + 160 * (float)m.Random.NextDouble()) * p;
                m.Tone(at, 0.07f, Mix.Glide(low, low * 2.4f, 1.5f), Wave.Sine, Env.Pluck(0.003f, 3f), 0.6f);
            }
            m.Tone(0, 0.58f, u => 70 * p * (1 + 0.2f * MathF.Sin(u * 40)), Wave.Triangle, Env.Swell(0.3f), 0.35f);
        }),
        // Two tones crossing over each other: things trading places.
        ["Swop"] = new(0.36f, (m, p) =>
        {
            m.Tone(0, 0.32f, 400 * p, 900 * p, Wave.Triangle, Env.Swell(0.5f), 0.5f);
            m.Tone(0, 0.32f, 900 * p, 400 * p, Wave.Triangle, Env.Swell(0.5f), 0.5f);
        }),
        // A puff of smoke with a magic glint.
        ["Spoof"] = new(0.55f, (m, p) =>
        {
            m.Noise(0, 0.5f, Env.Swell(0.15f), 0.8f, Kind.LowPass, u => (2500 - 1800 * u) * p);
            m.Tone(0.05f, 0.4f, 1200 * p, 1700 * p, Wave.Sine, Env.Swell(0.4f), 0.15f, 0.02f);
        }),
        // Mana gathering: a sparkling up-chirp.
        ["Mana"] = new(0.36f, (m, p) =>
        {
            m.Tone(0, 0.25f, 700 * p, 1800 * p, Wave.Sine, Env.Pluck(0.005f, 3f), 0.5f);
            for (var i = 0; i < 4; i++) m.Bell(0.04f + i * 0.05f, 0.2f, (1600 + 300 * i) * p, 2.7f, 0.8f, Env.Pluck(0.001f, 5f), 0.18f);
        }),
    };
}
