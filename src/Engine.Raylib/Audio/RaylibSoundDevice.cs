using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// raylib's audio device. When no device opens (a machine without sound, a CI box) or the player
/// asked for silence, every call does nothing and the game plays on silently. Clips are uploaded on
/// first play and kept in <see cref="AudioClip.BackendHandle"/>.
/// </summary>
public sealed class RaylibSoundDevice : IDisposable
{
    readonly List<ClipVoices> uploaded = [];
    bool disposed;

    RaylibSoundDevice(bool ready) => IsReady = ready;

    /// <summary>True when sound really comes out.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Opens the device unless <paramref name="mute"/>; says once through <paramref name="log"/> when
    /// the game will be silent.
    /// </summary>
    public static RaylibSoundDevice Open(bool mute, Action<string> log)
    {
        if (mute)
        {
            log("Pillfall: sound is off (--mute).");
            return new RaylibSoundDevice(false);
        }
        // raylib's own warning and the sound library's complaints would repeat what the line below says.
        SetTraceLogLevel(TraceLogLevel.Error);
        NativeStderr.Silence(InitAudioDevice);
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady()) return new RaylibSoundDevice(true);
        log("Pillfall: no audio device could be opened; playing without sound.");
        return new RaylibSoundDevice(false);
    }

    public float MasterVolume
    {
        get => IsReady ? GetMasterVolume() : 0f;
        set { if (IsReady) SetMasterVolume(Math.Clamp(value, 0f, 1f)); }
    }

    /// <summary>Plays the clip once. The same clip may overlap itself (a burst of pops).</summary>
    public void Play(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        if (!IsReady || clip.Samples.Length == 0) return;
        var voices = VoicesOf(clip);
        var sound = voices.NextFree();
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 8f));
        PlaySound(sound);
    }

    /// <summary>Stops every sound that is playing.</summary>
    public void StopAll()
    {
        foreach (var voices in uploaded) voices.StopAll();
    }

    ClipVoices VoicesOf(AudioClip clip)
    {
        if (clip.BackendHandle is ClipVoices cached && !cached.Unloaded) return cached;
        var voices = ClipVoices.Upload(clip);
        clip.BackendHandle = voices;
        uploaded.Add(voices);
        return voices;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var voices in uploaded) voices.Unload();
        uploaded.Clear();
        if (IsReady) CloseAudioDevice();
        IsReady = false;
    }

    /// <summary>
    /// One uploaded clip and the aliases that let it sound several times at once: an alias shares the
    /// clip's samples but plays on its own.
    /// </summary>
    sealed class ClipVoices
    {
        const int MaxVoices = 8;

        readonly Sound source;
        readonly List<Sound> voices = [];
        int next;

        ClipVoices(Sound source)
        {
            this.source = source;
            voices.Add(source);
        }

        public bool Unloaded { get; private set; }

        public static unsafe ClipVoices Upload(AudioClip clip)
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                // raylib copies (and converts) the samples into the sound's own buffer.
                return new ClipVoices(LoadSoundFromWave(wave));
            }
        }

        /// <summary>A silent voice, else a new alias while there is room, else the voices in turn.</summary>
        public Sound NextFree()
        {
            foreach (var voice in voices)
            {
                if (!IsSoundPlaying(voice)) return voice;
            }
            if (voices.Count < MaxVoices)
            {
                var alias = LoadSoundAlias(source);
                voices.Add(alias);
                return alias;
            }
            var oldest = voices[next];
            next = (next + 1) % voices.Count;
            StopSound(oldest);
            return oldest;
        }

        public void StopAll()
        {
            foreach (var voice in voices) StopSound(voice);
        }

        public void Unload()
        {
            if (Unloaded) return;
            Unloaded = true;
            for (var i = 1; i < voices.Count; i++) UnloadSoundAlias(voices[i]);
            UnloadSound(source);
        }
    }
}
