using Engine.Hosting;
using Engine.Resources;

namespace Engine.Audio;

/// <summary>A sound channel on a node: one-shots over each other, or one clip that replaces the last.</summary>
public sealed class AudioSource : Component
{
    static int nextId;

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public AudioClip? Clip { get; set; }

    static Platform.IAudioBackend Backend => GameLoop.Current.Services.Audio;

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Backend.PlayOneShot(Id, clip, Volume * volumeScale, Pitch);

    /// <summary>No one-shot would be heard (see <see cref="Platform.IAudioBackend.Unheard"/>).</summary>
    public static bool OneShotsUnheard => Backend.Unheard;

    public void Play()
    {
        if (Clip is not null) Backend.Play(Id, Clip, Volume, Pitch, Loop);
    }

    public void Stop() => Backend.Stop(Id);

    public bool IsPlaying => Backend.IsPlaying(Id);

    protected internal override void OnDestroy()
    {
        if (GameLoop.CurrentOrNull is { } loop) loop.Services.Audio.Stop(Id);
    }
}
