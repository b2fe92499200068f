using Engine.Platform;
using Engine.Resources;
using Voice = Engine.Raylib.Audio.RaylibSoundDevice.Voice;

namespace Engine.Raylib.Audio;

/// <summary>
/// The engine's sound channels on raylib's device. A channel keeps the voices it started, so it can
/// stop them, change their volume and say whether it still sounds. raylib sounds do not loop by
/// themselves: <see cref="Update"/> starts a looping channel's clip again when it ends.
/// </summary>
public sealed class RaylibAudioBackend(RaylibSoundDevice device) : IAudioBackend
{
    sealed class Channel
    {
        public readonly List<Voice> OneShots = [];
        public Voice? Main;
        public AudioClip? LoopClip;
        public float Volume;
        public float Pitch;
    }

    readonly Dictionary<int, Channel> channels = [];

    public RaylibSoundDevice Device => device;

    public bool Unheard => !device.IsReady;

    public void PlayOneShot(int source, AudioClip clip, float volume, float pitch)
    {
        var channel = ChannelOf(source);
        channel.OneShots.RemoveAll(v => !RaylibSoundDevice.IsPlaying(v));
        if (device.Play(clip, volume, pitch) is { } voice) channel.OneShots.Add(voice);
    }

    public void Play(int source, AudioClip clip, float volume, float pitch, bool loop)
    {
        var channel = ChannelOf(source);
        if (channel.Main is { } old) RaylibSoundDevice.Stop(old);
        channel.Main = device.Play(clip, volume, pitch);
        channel.LoopClip = loop ? clip : null;
        channel.Volume = volume;
        channel.Pitch = pitch;
    }

    public void Stop(int source)
    {
        if (!channels.Remove(source, out var channel)) return;
        if (channel.Main is { } main) RaylibSoundDevice.Stop(main);
        foreach (var voice in channel.OneShots) RaylibSoundDevice.Stop(voice);
    }

    public bool IsPlaying(int source)
    {
        if (!channels.TryGetValue(source, out var channel)) return false;
        if (channel.LoopClip is not null && device.IsReady) return true;
        return channel.Main is { } main && RaylibSoundDevice.IsPlaying(main)
            || channel.OneShots.Exists(RaylibSoundDevice.IsPlaying);
    }

    public void SetVolume(int source, float volume)
    {
        if (!channels.TryGetValue(source, out var channel)) return;
        channel.Volume = volume;
        if (channel.Main is { } main) RaylibSoundDevice.SetVolume(main, volume);
        foreach (var voice in channel.OneShots) RaylibSoundDevice.SetVolume(voice, volume);
    }

    /// <summary>Once a frame: loops what should loop, forgets what has finished.</summary>
    public void Update()
    {
        if (!device.IsReady) return;
        foreach (var channel in channels.Values)
        {
            channel.OneShots.RemoveAll(v => !RaylibSoundDevice.IsPlaying(v));
            if (channel.LoopClip is { } clip && (channel.Main is not { } main || !RaylibSoundDevice.IsPlaying(main)))
                channel.Main = device.Play(clip, channel.Volume, channel.Pitch);
        }
    }

    Channel ChannelOf(int source)
    {
        if (!channels.TryGetValue(source, out var channel)) channels[source] = channel = new Channel();
        return channel;
    }
}
