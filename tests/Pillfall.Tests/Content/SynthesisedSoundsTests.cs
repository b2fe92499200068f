/*
 * Checks the clips that SynthesisedSounds makes, both as a whole set and through single requests.
 * The label, voice and quality tests share one list, All, which pairs each path listed under
 * "Sounds" with the clip made for it. Clip names are reduced to a bare word and compared with the
 * lower-case sound labels. The last two tests build their own providers, because what they check
 * depends on what a provider was asked before.
 */
using Engine.Resources;
using Pillfall.Content;
using Utils;

namespace Pillfall.Tests.Content;

public class SynthesisedSoundsTests
{
    /// <summary>Every sound label of the game, by name.</summary>
    static readonly string[] Labels =
    [
        "Achievement", "AchievementSecret", "Aww", "Break", "BulletTimeIn", "BulletTimeOut", "Clap", "Cant", "Cleared",
        "Defeat", "Drop", "Explosion", "Fire", "Flip", "GameOver", "HighScore", "Hit", "Hold", "Impact", "Mana", "Match",
        "MatchBig", "MenuConfirm", "MenuCancel", "MenuSelect", "MenuCant", "NextScreen", "Oof", "Paint", "Pause", "Plop",
        "Ready", "ScoreReveal", "Spoof", "StartLevel", "Shot", "Slice", "Swop", "ToggleButton", "Tox", "Virus", "Wow",
    ];

    /// <summary>
    /// Made at the first use and then shared. A listed path that yields no clip throws, and Lazy
    /// keeps that exception, so the tests that read the list all fail with the same path.
    /// </summary>
    static readonly Lazy<IReadOnlyList<(string Path, AudioClip Clip)>> All = new(() =>
    {
        var provider = new SynthesisedSounds();
        return provider.List("Sounds", typeof(AudioClip))
            .Select(p => (p, provider.TryProvide(p, typeof(AudioClip), out var made) ? (AudioClip)made! : throw new Xunit.Sdk.XunitException($"{p} not made")))
            .ToList();
    });

    /// <summary>The sound bank files a clip under a label when its name, without '_' and digits, is the label in lower case.</summary>
    static string BaseName(AudioClip clip) => new(clip.Name.Where(c => !"_0123456789".Contains(c)).ToArray());

    /// <summary>
    /// Both sides are sorted, so only the order may differ: a label missing, added or written twice
    /// in the table fails.
    /// </summary>
    [Fact]
    public void The_table_names_every_label_of_the_game() =>
        Assert.Equal(Enum.GetNames<SoundLabel>().Order(), Labels.Order());

    [Fact]
    public void Every_label_gets_at_least_two_variants_under_Sounds()
    {
        var byBase = All.Value.GroupBy(x => BaseName(x.Clip)).ToDictionary(g => g.Key, g => g.Count());
        // A label without a clip counts as 0 and is reported too. The clip's own name is not
        // lowered, so "Match_1" would not count for "Match", while "match_1" does.
        var short_ = Labels.Where(l => byBase.GetValueOrDefault(l.ToLowerInvariant()) < 2).ToList();
        Assert.Empty(short_);
    }

    [Fact]
    public void Voices_never_land_in_a_label_and_every_other_clip_does()
    {
        var labels = Labels.Select(l => l.ToLowerInvariant()).ToHashSet();
        foreach (var (path, clip) in All.Value)
        {
            var voice = path.StartsWith("Sounds/Sidekicks/") || path.StartsWith("Sounds/Announcer/");
            // Exactly one of the two must hold: a voice whose name matches a label fails, and so
            // does another clip that matches none.
            Assert.True(voice != labels.Contains(BaseName(clip)), $"{path} ({clip.Name})");
        }
    }

    [Fact]
    public void Clips_are_clean_short_and_of_like_loudness()
    {
        // Problems are gathered over the whole set, so one run reports them all.
        var problems = new List<string>();
        foreach (var (path, clip) in All.Value)
        {
            var s = clip.Samples;
            var peak = s.Max(MathF.Abs);
            // A tenth of the sample rate is a window of 4410 samples, or 0.1 s, at 44100 Hz.
            var loudness = Pillfall.Content.Audio.Mix.LoudestWindowRms(s, clip.SampleRate / 10);
            if (clip.SampleRate != 44100) problems.Add($"{path}: {clip.SampleRate} Hz");
            if (clip.Length is < 0.04f or > 2.6f) problems.Add($"{path}: {clip.Length:0.00} s");
            if (peak > 0.9f) problems.Add($"{path}: peak {peak:0.00}");
            if (loudness < 0.08f) problems.Add($"{path}: too quiet ({loudness:0.000})");
            if (Math.Abs(s.Average()) > 0.005f) problems.Add($"{path}: offset {s.Average():0.0000}");
            if (Math.Abs(s[0]) > 0.01f || Math.Abs(s[^1]) > 0.01f) problems.Add($"{path}: clicks at an edge");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void An_unknown_sound_or_a_sound_asked_as_a_sprite_is_not_answered()
    {
        var provider = new SynthesisedSounds();
        Assert.False(provider.TryProvide("Sounds/Grid/match_9", typeof(AudioClip), out _));
        // The same path succeeds as an AudioClip below, so it is the type that is refused here.
        Assert.False(provider.TryProvide("Sounds/Grid/match_1", typeof(Sprite), out _));
        Assert.True(provider.TryProvide("Sounds/Grid/match_1", typeof(AudioClip), out var clip));
        Assert.Equal("match_1", ((AudioClip)clip!).Name);
    }

    /// <summary>Sounds made ahead of time on many threads are the very sounds made one by one, and are handed out once.</summary>
    [Fact]
    public void Prepared_sounds_match_sounds_made_on_request()
    {
        var prepared = new SynthesisedSounds();
        prepared.Prepare("Sounds/Crowd");
        var fresh = new SynthesisedSounds();
        foreach (var path in fresh.List("Sounds/Crowd", typeof(AudioClip)))
        {
            Assert.True(prepared.TryProvide(path, typeof(AudioClip), out var early));
            Assert.True(fresh.TryProvide(path, typeof(AudioClip), out var late));
            Assert.Equal(((AudioClip)late!).Samples, ((AudioClip)early!).Samples);
            // A second request must give another object, even though the first came from the
            // prepared sounds.
            Assert.True(prepared.TryProvide(path, typeof(AudioClip), out var again));
            Assert.NotSame(early, again);
        }
    }
}
