using Engine.Platform;
using Engine.Resources;
using Voice = Engine.Raylib.Audio.RaylibSoundDevice.Voice;

namespace Engine.Raylib.Audio;

/// <summary>
/// The engine's sound channels on raylib's device. A channel keeps the voices it started, so it can
/// stop them, change their volume and say whether it still sounds. raylib sounds do not loop by
/// themselves: <see cref="Update"/> starts a looping channel's clip again when it ends. While the
/// device is still opening, one-shots wait and start once it is open, unless that is too late.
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

    /// <summary>A one-shot asked for while the device was still opening, played if it opens soon enough.</summary>
    readonly record struct Waiting(int Source, AudioClip Clip, float Volume, float Pitch, long Asked);

    /// <summary>How late a one-shot may still start (the doors' sound of the first screen, say).</summary>
    static readonly TimeSpan LatestStart = TimeSpan.FromMilliseconds(300);

    readonly Dictionary<int, Channel> channels = [];
    readonly List<Waiting> waiting = [];

    public RaylibSoundDevice Device => device;

    /// <summary>No device, for good (muted, or it failed to open): one-shots need not be made at all.</summary>
    public bool Unheard => device.Opened.IsCompleted && !device.IsReady;

    public void PlayOneShot(int source, AudioClip clip, float volume, float pitch)
    {
        if (!device.IsReady)
        {
            if (!device.Opened.IsCompleted)
            {
                waiting.Add(new Waiting(source, clip, volume, pitch, System.Diagnostics.Stopwatch.GetTimestamp()));
                return;
            }
            // It may have opened since the first look.
            if (!device.IsReady) return;
        }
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

    /// <summary>Once a frame: starts what waited for the device, loops what should loop, forgets what has finished.</summary>
    public void Update()
    {
        if (waiting.Count > 0 && device.Opened.IsCompleted) PlayWaiting();
        if (!device.IsReady) return;
        foreach (var channel in channels.Values)
        {
            channel.OneShots.RemoveAll(v => !RaylibSoundDevice.IsPlaying(v));
            if (channel.LoopClip is { } clip && (channel.Main is not { } main || !RaylibSoundDevice.IsPlaying(main)))
                channel.Main = device.Play(clip, channel.Volume, channel.Pitch);
        }
    }

    void PlayWaiting()
    {
        var ready = device.IsReady;
        foreach (var w in waiting)
        {
            if (ready && System.Diagnostics.Stopwatch.GetElapsedTime(w.Asked) <= LatestStart) PlayOneShot(w.Source, w.Clip, w.Volume, w.Pitch);
        }
        waiting.Clear();
    }

    Channel ChannelOf(int source)
    {
        if (!channels.TryGetValue(source, out var channel)) channels[source] = channel = new Channel();
        return channel;
    }
}
