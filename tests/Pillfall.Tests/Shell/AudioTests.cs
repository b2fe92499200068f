/*
 * Tests how sounds are sorted into labels by clip name and how channels then play them. Fake
 * resources supply the clip names, and the audio log records the clip, volume, pitch and source of
 * each play for the assertions. Most tests get a channel with GetChannelOrCreate, play a label on
 * it and read the log back. Tests of the bank alone may swap the current resource store, which
 * must happen before SoundBank.Get is called.
 */
using Engine;
using Pillfall.Tests.Data;
using Services;
using Utils;
using static Services.AudioChannelsManager;

namespace Pillfall.Tests.Shell;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// The three match names share one label despite their digits and underscores. The three drop
    /// names hold a hyphen, a capital or a space, so they fit no label and Drop stays without
    /// clips.
    /// </summary>
    readonly ShellFixture game = new(providers: new FakeResources(
        "Sounds/Grid/match_1", "Sounds/Grid/match_2", "Sounds/Grid/ma_tch3",
        "Sounds/Interface/menuconfirm", "Sounds/Interface/drop-1", "Sounds/Interface/Drop", "Sounds/Interface/drop 2"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the latest play, and throws if nothing has been played.
    /// </summary>
    float LastVolume => game.Audio.Log[^1].Volume;

    [Theory]
    [InlineData("match", SoundLabel.Match)]
    [InlineData("match_2", SoundLabel.Match)]
    [InlineData("ma_tch3", SoundLabel.Match)]
    [InlineData("menu_confirm_10", SoundLabel.MenuConfirm)]
    [InlineData("drop-1", null)]
    [InlineData("Drop", null)]
    [InlineData("drop 2", null)]
    [InlineData("dropped", null)]
    public void A_clip_is_filed_under_the_label_its_name_spells_without_digits_and_underscores(string clipName, SoundLabel? expected)
    {
        Engine.Resources.ResourceStore.Current = new(null, new FakeResources("Sounds/Any/" + clipName));

        // The cast to a nullable label makes SingleOrDefault return null when no label was found.
        // Without it, the enum's zero value would come back and could pass for a real label. More
        // than one label throws.
        var labels = SoundBank.Get().Clips.Keys.Cast<SoundLabel?>();

        Assert.Equal(expected, labels.SingleOrDefault());
    }

    [Fact]
    public void The_bank_sorts_the_sounds_folder_and_ignores_names_of_no_label()
    {
        var bank = SoundBank.Get();

        Assert.Equal(["match_1", "match_2", "ma_tch3"], bank.Clips[SoundLabel.Match].Select(c => c.Name));
        Assert.Single(bank.Clips[SoundLabel.MenuConfirm]);
        // A label without clips has no key at all, rather than an empty list.
        Assert.False(bank.Clips.ContainsKey(SoundLabel.Drop));
    }

    /// <summary>Records the paths it is asked to make.</summary>
    sealed class RecordingResources(FakeResources inner) : Engine.Resources.IResourceProvider
    {
        public List<string> Made { get; } = [];

        public bool TryProvide(string path, Type type, out object? resource)
        {
            // The path is noted before the inner provider answers, so failed requests count too.
            // The lock keeps the list intact if paths are asked for from several threads.
            lock (Made) Made.Add(path);
            return inner.TryProvide(path, type, out resource);
        }

        /// <summary>
        /// Listing is not recorded, so the bank can read the names in a folder while Made stays
        /// empty.
        /// </summary>
        public IEnumerable<string> List(string folder, Type type) => inner.List(folder, type);
    }

    [Fact]
    public void The_bank_makes_a_label_s_clips_only_when_that_label_is_first_played()
    {
        var recording = new RecordingResources(new FakeResources("Sounds/Grid/match_1", "Sounds/Grid/match_2", "Sounds/Interface/menuconfirm"));
        Engine.Resources.ResourceStore.Current = new(null, recording);

        var bank = SoundBank.Get();
        // Sorting needs the names alone, so no clip has been made yet.
        Assert.Empty(recording.Made);
        Assert.True(bank.TryGetClips(SoundLabel.Match, out var clips));
        Assert.Equal(["match_1", "match_2"], clips.Select(c => c.Name));
        // Sorted because the order of making is not part of the rule. The menu clip is absent, as
        // its label was not asked for.
        Assert.Equal(["Sounds/Grid/match_1", "Sounds/Grid/match_2"], recording.Made.Order());
        Assert.False(bank.TryGetClips(SoundLabel.Drop, out _));
    }

    [Theory]
    [InlineData(AudioChannel.Voice, 1f, 0.5f)]
    [InlineData(AudioChannel.Buttons, 1f, 0.175f)]
    [InlineData(AudioChannel.Grid, 0.5f, 0.1375f)]
    [InlineData(AudioChannel.Voice, 0f, 0f)]
    [InlineData(AudioChannel.Transition, 0f, 0f)]
    public void A_channel_plays_at_its_maximum_times_the_player_volume_times_one_half(AudioChannel channel, float sfxVolume, float expected)
    {
        game.Parameters.sfxVolume = sfxVolume;

        GetChannelOrCreate(channel).Play(SoundLabel.Match);

        // The expected value is maximum × player volume × 0.5. For Grid at half volume, 0.55 × 0.5
        // × 0.5 = 0.1375; for Buttons at full volume, 0.35 × 1 × 0.5 = 0.175.
        Assert.Equal(expected, LastVolume, 4);
    }

    [Theory]
    [InlineData(1.4f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    public void The_global_volume_is_clamped_and_reaches_existing_channels(float requested, float voiceVolume)
    {
        // Made before the volume changes, so the test shows that an existing channel follows. A
        // request of 1.4 is clamped to 1, giving 1 × 0.5 = 0.5.
        var voice = GetChannelOrCreate(AudioChannel.Voice);

        SetGlobalVolume(requested);
        voice.Play(SoundLabel.Match);

        Assert.Equal(Math.Clamp(requested, 0f, 1f), Instance.GlobalVolume);
        Assert.Equal(voiceVolume, LastVolume, 4);
    }

    [Fact]
    public void A_volume_factor_holds_for_one_sound_only()
    {
        var voice = GetChannelOrCreate(AudioChannel.Voice);

        // The factor multiplies the usual voice volume, 0.5 × 0.3 = 0.15, and the next play is
        // back at 0.5.
        voice.Play(SoundLabel.Match, 0.3f);
        Assert.Equal(0.15f, LastVolume, 4);
        voice.Play(SoundLabel.Match);
        Assert.Equal(0.5f, LastVolume, 4);
    }

    [Fact]
    public void A_label_without_clips_logs_the_error_and_plays_nothing()
    {
        var grid = GetChannelOrCreate(AudioChannel.Grid);
        // Noted first, to prove that the factor 0.2 of the failed play does not linger on the
        // source.
        var volume = grid.CurrentVolume;

        grid.Play(SoundLabel.Explosion, 0.2f);

        Assert.Equal(["No sound labelled 'Explosion' could be found."], game.Errors);
        Assert.Empty(game.Audio.Log);
        Assert.Equal(volume, grid.Source!.Volume);
    }

    [Fact]
    public void Variants_are_drawn_at_random_with_the_seeded_generator()
    {
        List<string> Draw(int seed)
        {
            // Seeding again and clearing the log make two draws with one seed comparable.
            RandomUtils.Seed(seed);
            game.Audio.Log.Clear();
            var grid = GetChannelOrCreate(AudioChannel.Grid);
            for (var i = 0; i < 30; i++) grid.Play(SoundLabel.Match);
            return [.. game.Audio.Log.Select(p => p.Clip.Name)];
        }

        var first = Draw(3);
        // Ordinal order puts the underscore before lowercase letters, so ma_tch3 comes ahead of
        // match_1.
        Assert.Equal(["ma_tch3", "match_1", "match_2"], first.Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(first, Draw(3));
    }

    [Fact]
    public void Several_labels_play_at_once_and_overlap_as_one_shots()
    {
        GetChannelOrCreate(AudioChannel.Level).Play(SoundLabel.Match, SoundLabel.MenuConfirm);

        Assert.Equal(2, game.Audio.Log.Count);
        Assert.All(game.Audio.Log, p => Assert.False(p.Loop));
        // Both sounds get the full level volume, 0.6 × 0.5 = 0.3, rather than sharing it.
        Assert.All(game.Audio.Log, p => Assert.Equal(0.3f, p.Volume, 4));
    }

    [Fact]
    public void A_player_placed_in_a_scene_plays_through_its_channel()
    {
        var placed = new Node("Button", game.Root).AddComponent<SoundPlayer>();
        placed.Channel = AudioChannel.Buttons;

        placed.Play(SoundLabel.MenuConfirm);
        placed.IncreasePitch(0.25f);
        placed.Play(SoundLabel.MenuConfirm);
        placed.ResetPitch();
        placed.Play(SoundLabel.MenuConfirm);

        var channel = Instance.SoundPlayers[AudioChannel.Buttons];
        // The placed player has no source of its own: its plays come from the shared Buttons
        // channel.
        Assert.All(game.Audio.Log, p => Assert.Equal(channel.Source!.Id, p.Source));
        // The increase is added to the normal pitch, 1 + 0.25 = 1.25, and lasts until the reset.
        Assert.Equal([1f, 1.25f, 1f], game.Audio.Log.Select(p => p.Pitch));
        Assert.Equal(0.175f, LastVolume, 4);
    }

    [Fact]
    public void Channels_are_made_once_and_their_current_volume_follows_the_fraction_asked()
    {
        var level = GetChannelOrCreate(AudioChannel.Level);
        Assert.Same(level, GetChannelOrCreate(AudioChannel.Level));

        level.SetCurrentVolume(0.5f);
        level.Play(SoundLabel.Match);

        // The fraction takes the place of the usual half, 0.6 × 0.5 = 0.3. Applied on top of it,
        // the result would be 0.15.
        Assert.Equal(0.3f, LastVolume, 4);
    }
}
