using Engine;
using Engine.Audio;
using Engine.Resources;
using Utils;
using static Services.AudioChannelsManager;

namespace Services;

/// <summary>
/// Plays labelled sounds on one channel. Every sound is a one-shot, so sounds overlap freely.
/// The channels' own players are made by <see cref="AudioChannelsManager"/>; a player placed in a
/// scene (on a button) is not initialised and hands every sound to its channel's player, so it
/// follows the channel's volume and the player's settings.
/// </summary>
public sealed class SoundPlayer : Behaviour
{
    public const string NoClipError = "No sound labelled '{0}' could be found.";

    AudioSource? source;
    SoundBank? bank;
    float currentVolume;
    float maxVolume;

    public AudioChannel Channel { get; set; } = AudioChannel.Buttons;

    /// <summary>Made by the channels service (true) or placed in a scene (false).</summary>
    public bool IsInitialised => source is not null;

    public float CurrentVolume => currentVolume;
    public float MaxVolume => maxVolume;
    public AudioSource? Source => source;

    /// <summary>Binds the bank's clips and the audio source; <paramref name="volume"/> is the channel's maximum.</summary>
    public SoundPlayer Init(float volume)
    {
        bank = SoundBank.Get();
        source = GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
        maxVolume = volume;
        source.Volume = currentVolume;
        return this;
    }

    SoundPlayer ChannelPlayer => IsInitialised ? this : GetChannelOrCreate(Channel);

    /// <summary>The current volume becomes <paramref name="fraction"/> of the maximum.</summary>
    public void SetCurrentVolume(float fraction) => ApplyVolume(maxVolume * fraction);

    internal void ApplyVolume(float volume)
    {
        currentVolume = volume;
        if (source is not null) source.Volume = volume;
    }

    /// <summary>Plays one of the label's clips, at random, at <paramref name="volume"/> of the channel's volume.</summary>
    public void Play(SoundLabel label, float volume = 1f)
    {
        var player = ChannelPlayer;
        if (player != this) { player.Play(label, volume); return; }
        // No sound comes out: the clip is not made only to be dropped.
        if (AudioSource.OneShotsUnheard) return;
        if (bank is null || !bank.TryGetClips(label, out var variants))
        {
            GameLog.Error(string.Format(NoClipError, label));
            return;
        }
        var channelSource = source!;
        channelSource.Volume *= volume;
        channelSource.PlayOneShot(CollectionUtils.GetRandom(variants));
        channelSource.Volume = currentVolume;
    }

    /// <summary>Every label at once, each at the channel's volume.</summary>
    public void Play(params IEnumerable<SoundLabel> labels)
    {
        foreach (var label in labels) Play(label);
    }

    /// <summary>Plays the clip on the player of this component's channel.</summary>
    public void Play(AudioClip clip) => GetChannelOrCreate(Channel).PlayOneShot(clip);

    public void PlayOneShot(AudioClip clip)
    {
        var player = ChannelPlayer;
        if (player != this) { player.PlayOneShot(clip); return; }
        source!.PlayOneShot(clip);
    }

    /// <summary>Stops what the channel plays.</summary>
    public void Cut() => ChannelPlayer.source!.Stop();

    public void IncreasePitch(float amount) => ChannelPlayer.source!.Pitch += amount;

    public void ResetPitch() => ChannelPlayer.source!.Pitch = 1f;

    /// <summary>A channel's node: an audio source and its player.</summary>
    public static Node BuildNode()
    {
        var node = new Node("Channel");
        node.AddComponent<AudioSource>();
        node.AddComponent<SoundPlayer>();
        return node;
    }
}
