using Engine;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Utils;

namespace UI;

/// <summary>
/// Plays a sequence of sprites on the image of its node, looping. The frame time is
/// 1 ÷ <see cref="framesPerSeconds"/> plus a random offset within ±<see cref="randomRange"/>, drawn
/// when the animator starts and at every <see cref="Play"/>, so icons side by side drift apart.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    /// <summary>A frame never lasts less than this, whatever the random offset.</summary>
    const float ShortestFrame = 0.001f;

    public float framesPerSeconds = 30f;
    public float randomRange;

    Image? image;
    IReadOnlyList<Sprite> sprites = [];
    Action? onEnd;
    int currentFrame;
    float elapsed;
    float frameTime;

    public Image Image => image ??= GetComponent<Image>() ?? Node.AddComponent<Image>();
    public int CurrentFrame => currentFrame;
    public float FrameTime => frameTime;
    public IReadOnlyList<Sprite> Sprites => sprites;

    protected override void Awake() => frameTime = 1f / framesPerSeconds;

    protected override void Start() => DrawFrameTime(1f / framesPerSeconds);

    /// <summary>Loads the sprites <paramref name="path"/> + "0" … + (<paramref name="frameCount"/> − 1) and plays them from the first.</summary>
    /// <param name="onEnd">Runs each time the animation wraps back to its first frame.</param>
    public void Play(string path, int frameCount, Action? onEnd = null)
    {
        sprites = ResourceStore.Current.LoadNumbered<Sprite>(path, frameCount);
        this.onEnd = onEnd;
        currentFrame = 0;
        elapsed = 0f;
        DrawFrameTime(1f / framesPerSeconds);
        ShowFrame();
    }

    public void CancelRandomness() => randomRange = 0f;

    /// <summary>Sets the frame time to <paramref name="seconds"/>, with the random offset.</summary>
    public void SetFramerate(float seconds) => DrawFrameTime(seconds);

    void DrawFrameTime(float seconds) =>
        frameTime = Math.Max(ShortestFrame, randomRange == 0f ? seconds : RandomUtils.InRandomRange(seconds, randomRange));

    /// <summary>Dims the image to half its opacity.</summary>
    public void Fade() => Image.DOFade(0.5f, 0.4f);

    /// <summary>Back to full opacity.</summary>
    public void FadeOut() => Image.DOFade(1f, 0.2f);

    protected override void Update()
    {
        if (sprites.Count == 0) return;
        elapsed += Time.DeltaTime;
        // The time past the frame's end carries over, so the pace holds at any frame rate.
        while (elapsed >= frameTime)
        {
            elapsed -= frameTime;
            currentFrame = (currentFrame + 1) % sprites.Count;
            ShowFrame();
            if (currentFrame == 0) onEnd?.Invoke();
        }
    }

    void ShowFrame() => Image.Sprite = sprites[currentFrame];
}
