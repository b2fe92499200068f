using Engine.Resources;

namespace Engine.Platform;

/// <summary>
/// Plays sounds. A source is a channel named by an id the engine hands out
/// (<see cref="Engine.Audio.AudioSource"/>); stopping a source stops what it plays.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/>, over what it already plays.</summary>
    void PlayOneShot(int source, AudioClip clip, float volume, float pitch);

    /// <summary>Replaces what <paramref name="source"/> plays with <paramref name="clip"/> (looping when asked).</summary>
    void Play(int source, AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int source);

    bool IsPlaying(int source);

    /// <summary>Changes the volume of what the source plays now.</summary>
    void SetVolume(int source, float volume);

    /// <summary>
    /// Nothing played once would be heard (muted, or no sound device): a one-shot need not even be
    /// made. Looping sounds are still handed over, as ever.
    /// </summary>
    bool Unheard => false;
}

/// <summary>Silence: remembers what it was asked to play, for tests.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public readonly record struct Played(int Source, AudioClip Clip, float Volume, float Pitch, bool Loop);

    public List<Played> Log { get; } = [];

    public void PlayOneShot(int source, AudioClip clip, float volume, float pitch) => Log.Add(new(source, clip, volume, pitch, false));
    public void Play(int source, AudioClip clip, float volume, float pitch, bool loop) => Log.Add(new(source, clip, volume, pitch, loop));
    public void Stop(int source) { }
    public bool IsPlaying(int source) => false;
    public void SetVolume(int source, float volume) { }
}
