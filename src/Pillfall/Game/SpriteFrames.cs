/*
 * Play loads the frames and shows the first, then Update turns elapsed time into frame steps until
 * Stop or the last frame of a non-looping run.
 */
using Engine;
using Engine.Resources;
using Engine.UI;

namespace Game;

/// <summary>Plays numbered frames ("idle_0", "idle_1", ...) on an image at a fixed time per frame.</summary>
public sealed class SpriteFrames : Behaviour
{
    Image image = null!;
    Sprite?[] frames = [];
    float elapsed;
    int index;
    bool loop;
    Action? onEnd;

    public float FrameTime { get; set; } = 0.1f;
    public bool Playing { get; private set; }
    public int FrameIndex => index;

    public void Play(Image target, string prefix, int count, bool looping, Action? ended = null)
    {
        image = target;
        // At least one slot, so frames[0] below exists even for a count of zero.
        frames = new Sprite?[Math.Max(1, count)];
        for (var i = 0; i < frames.Length; i++) frames[i] = GridSprites.Load(prefix + i);
        index = 0;
        elapsed = 0;
        loop = looping;
        onEnd = ended;
        Playing = true;
        image.Sprite = frames[0];
    }

    public void Stop() => Playing = false;

    /// <summary>
    /// Continues from the kept index and elapsed time; before any Play there are no frames, so it
    /// stays stopped.
    /// </summary>
    public void Resume() => Playing = frames.Length > 0;

    protected override void Update()
    {
        if (!Playing) return;
        elapsed += Time.DeltaTime;
        // A slow tick can cross several frames: 0.25 s at 0.1 advances two and carries about 0.05
        // over.
        while (elapsed >= FrameTime && Playing)
        {
            elapsed -= FrameTime;
            if (index + 1 < frames.Length) index++;
            else if (loop) index = 0;
            else
            {
                // Cleared before the callback, so a Play called from it stays in force.
                Playing = false;
                onEnd?.Invoke();
                return;
            }
            image.Sprite = frames[index];
        }
    }
}
