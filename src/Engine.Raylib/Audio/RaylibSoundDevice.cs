using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// raylib's audio device. When no device opens (a machine without sound, a CI box) or the player
/// asked for silence, every call does nothing and the game plays on silently. Clips are uploaded on
/// first play and kept in <see cref="AudioClip.BackendHandle"/>. The device is opened on a worker
/// (a sound server can take a good part of a second to answer): until it is open nothing sounds
/// (<see cref="RaylibAudioBackend"/> holds back what is asked for meanwhile).
/// </summary>
public sealed class RaylibSoundDevice : IDisposable
{
    readonly List<ClipVoices> uploaded = [];
    readonly System.Threading.Tasks.Task<bool> opening;
    volatile bool ready;
    bool disposed;

    RaylibSoundDevice(bool mute, Action<string> log) =>
        opening = mute ? System.Threading.Tasks.Task.FromResult(false) : System.Threading.Tasks.Task.Run(() => ready = OpenDevice(log));

    /// <summary>True when sound really comes out (false while the device is still opening).</summary>
    public bool IsReady => ready;

    /// <summary>Whether sound comes out, once the device has opened or failed to.</summary>
    public System.Threading.Tasks.Task<bool> Opened => opening;

    /// <summary>
    /// Starts opening the device unless <paramref name="mute"/>; says once through <paramref name="log"/>
    /// when no device could be opened and the game will be silent. Call once the window is open.
    /// </summary>
    public static RaylibSoundDevice Open(bool mute, Action<string> log) => new(mute, log);

    static bool OpenDevice(Action<string> log)
    {
        // The error stream is hidden while the device is probed; the lock holds back the game's own
        // lines (the runtime's error writer takes it for every write) so none is lost meanwhile.
        lock (Console.Error)
        {
            // raylib's own warning and the sound library's complaints would repeat what the line below says.
            SetTraceLogLevel(TraceLogLevel.Error);
            NativeStderr.Silence(InitAudioDevice);
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (IsAudioDeviceReady()) return true;
        log("Pillfall: no audio device could be opened; playing without sound.");
        return false;
    }

    /// <summary>
    /// Plays the clip once and answers the voice it plays on, or null when silent. The same clip may
    /// overlap itself (a burst of pops).
    /// </summary>
    public Voice? Play(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        if (!IsReady || clip.Samples.Length == 0) return null;
        var voice = VoicesOf(clip).Start();
        var sound = voice.Sound;
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 8f));
        PlaySound(sound);
        return voice;
    }

    /// <summary>True while the voice still plays what it was started with.</summary>
    public static bool IsPlaying(Voice voice) => voice.IsCurrent && IsSoundPlaying(voice.Sound);

    public static void Stop(Voice voice)
    {
        if (voice.IsCurrent) StopSound(voice.Sound);
    }

    public static void SetVolume(Voice voice, float volume)
    {
        if (voice.IsCurrent) SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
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
        var wasOpen = opening.GetAwaiter().GetResult();
        ready = false;
        foreach (var voices in uploaded) voices.Unload();
        uploaded.Clear();
        if (wasOpen) CloseAudioDevice();
    }

    /// <summary>
    /// One playing of a clip. A voice that was taken over by a later playing of the same clip (all
    /// its voices were busy) no longer counts as this one: stopping it leaves the new sound alone.
    /// </summary>
    public readonly struct Voice
    {
        readonly ClipVoices owner;
        readonly int slot;
        readonly int generation;

        internal Voice(ClipVoices owner, int slot, int generation)
        {
            this.owner = owner;
            this.slot = slot;
            this.generation = generation;
        }

        internal Sound Sound => owner.SoundAt(slot);
        internal bool IsCurrent => !owner.Unloaded && owner.GenerationAt(slot) == generation;
    }

    /// <summary>
    /// One uploaded clip and the aliases that let it sound several times at once: an alias shares the
    /// clip's samples but plays on its own.
    /// </summary>
    internal sealed class ClipVoices
    {
        const int MaxVoices = 8;

        readonly Sound source;
        readonly List<Sound> voices = [];
        readonly List<int> generations = [];
        int next;

        ClipVoices(Sound source)
        {
            this.source = source;
            voices.Add(source);
            generations.Add(0);
        }

        public bool Unloaded { get; private set; }

        public Sound SoundAt(int slot) => voices[slot];
        public int GenerationAt(int slot) => generations[slot];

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

        /// <summary>Takes a silent voice, else a new alias while there is room, else the voices in turn.</summary>
        public Voice Start()
        {
            var slot = voices.FindIndex(v => !IsSoundPlaying(v));
            if (slot < 0 && voices.Count < MaxVoices)
            {
                voices.Add(LoadSoundAlias(source));
                generations.Add(0);
                slot = voices.Count - 1;
            }
            if (slot < 0)
            {
                slot = next;
                next = (next + 1) % voices.Count;
                StopSound(voices[slot]);
            }
            generations[slot]++;
            return new Voice(this, slot, generations[slot]);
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
