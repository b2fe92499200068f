using Engine.Resources;
using Pillfall.Content.Sidekicks;

namespace Pillfall.Content.Audio;

/// <summary>
/// Voices of the cast: each sidekick's two activation calls in its own voice
/// ("Sounds/Sidekicks/{name}_1", "_2"), the announcer singing each name ("Sounds/Announcer/{name}"),
/// the announcer's team-selection call per language and the random pick's calls per language.
/// </summary>
public static class SidekickVoices
{
    public const string Sidekicks = "Sounds/Sidekicks/", Announcer = "Sounds/Announcer/";

    static readonly Timbre AnnouncerVoice = new(118, 0.94f, 0.04f, Wave.Saw, 0.02f);

    /// <summary>What the announcer sings per language, by diminutive: the team call and the random pick's teasers.</summary>
    static readonly (string Language, string Team, string[] Random)[] Calls =
    [
        ("en", "pick-your-team", ["who-will-it-be", "mys-te-ry"]),
        ("fr", "ton-é-quipe", ["sur-prise", "qui-est-ce"]),
    ];

    public static void AddTo(Action<string, Func<string, AudioClip>> add)
    {
        foreach (var look in Roster.Sidekicks.Append(Roster.Random))
        {
            var name = look.Name.ToLowerInvariant();
            add($"{Sidekicks}{name}_1", path => Activation(path, look, look.Cheer, rising: true));
            add($"{Sidekicks}{name}_2", path => Activation(path, look, look.Shout, rising: false));
        }
        foreach (var look in Roster.Sidekicks)
            add(Announcer + look.Name.ToLowerInvariant(), path => Announce(path, look.Name));
        foreach (var (language, team, random) in Calls)
        {
            add($"{Announcer}announcer-{language}", path => Announce(path, team));
            for (var i = 0; i < random.Length; i++)
            {
                var words = random[i];
                add($"{Announcer}random-{language}-{i + 1}", path => Announce(path, words));
            }
        }
    }

    static Timbre VoiceOf(SidekickLook look) => new(
        175 * look.VoicePitch, look.VoiceSize, 0.05f,
        (StableHash.Of(look.Name) % 3) switch { 0 => Wave.Saw, 1 => Wave.Square, _ => Wave.Pulse25 },
        0.015f + 0.01f * (StableHash.Of(look.Name) % 3));

    /// <summary>A sidekick's call: its word, sung with a bouncy contour, over a short swell.</summary>
    static AudioClip Activation(string path, SidekickLook look, string word, bool rising)
    {
        var voice = VoiceOf(look);
        var syllables = Sung(word, voice.Pitch, rising ? [1f, 1.26f, 1.5f] : [1.33f, 1f, 1.12f], 0.16f);
        var sung = Voice.Sing(syllables, voice, StableHash.Of(path));
        var mix = new Mix(sung.Length / (float)Mix.Rate + 0.1f, StableHash.Of(path));
        mix.Add(0.02f, sung);
        mix.Noise(0, 0.12f, Env.Swell(0.6f), 0.15f, Biquad.Kind.BandPass, u => 800 + 3000 * u, 1.2f);
        return mix.Finish(Path.GetFileName(path));
    }

    /// <summary>The announcer sings the words on a rising motif, with a brass stab and a cymbal on the last syllable.</summary>
    static AudioClip Announce(string path, string words)
    {
        var seed = StableHash.Of(path);
        var motif = new[] { 1f, 1.26f, 1.5f, 2f }.Select(f => f * (1 + seed % 3 * 0.06f)).ToArray();
        var syllables = Sung(words, AnnouncerVoice.Pitch * 1.3f, motif, 0.2f);
        var last = syllables[^1];
        syllables[^1] = last with { Duration = last.Duration + 0.22f, PitchEnd = last.Pitch * 0.94f };
        var sung = Voice.Sing(syllables, AnnouncerVoice, seed);
        var length = sung.Length / (float)Mix.Rate;
        var mix = new Mix(length + 0.35f, seed);
        mix.Add(0, sung);
        var stab = length - syllables[^1].Duration - 0.02f;
        foreach (var note in new[] { 60, 64, 67 })
            Music.Play(mix, Music.Instrument.Brass, stab, 0.45f, note, 0.22f, seed % 5);
        mix.Noise(stab, 0.6f, Env.Pluck(0.003f, 4f), 0.12f, Biquad.Kind.HighPass, 7000);
        return mix.Finish(Path.GetFileName(path));
    }

    /// <summary>Syllables of hyphenated words, each on the next step of a pitch contour.</summary>
    static List<Syllable> Sung(string words, float pitch, float[] contour, float beat)
    {
        var syllables = new List<Syllable>();
        foreach (var part in words.Replace('é', 'e').Split('-', StringSplitOptions.RemoveEmptyEntries))
            foreach (var (onset, vowel, coda) in Voice.Syllables(part))
            {
                var step = contour[Math.Min(syllables.Count, contour.Length - 1)];
                syllables.Add(new Syllable(onset, vowel, beat, pitch * step, pitch * step * 1.03f, null, coda));
            }
        return syllables;
    }
}
