using Engine.Hosting;

namespace Controls;

/// <summary>
/// Set while a control waits for a raw key (the controls page listening for a new binding): the
/// level does not hear keys then, nor in the frame the wait ends, so the key given to the page
/// does not also pause or resume the game.
/// </summary>
public sealed class KeyCapture
{
    bool capturing;
    int endedInFrame = -1;

    public static KeyCapture Current => GameServices.Current.GetOrAdd(() => new KeyCapture());

    public void Begin() => capturing = true;

    public void End()
    {
        if (!capturing) return;
        capturing = false;
        endedInFrame = GameLoop.CurrentOrNull?.FrameCount ?? -1;
    }

    /// <summary>Keys belong to the capturing control this frame.</summary>
    public bool HoldsKeys => capturing || (GameLoop.CurrentOrNull is { } loop && loop.FrameCount == endedInFrame);
}
