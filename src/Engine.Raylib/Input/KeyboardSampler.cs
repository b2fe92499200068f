using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>
/// Turns one frame's reading of the keyboard into key events: first the keys the window queued as
/// pressed since the last frame, then which keys are down now. A key pressed and let go between two
/// frames is only in the queue, so it still goes down and up once.
/// </summary>
public sealed class KeyboardSampler
{
    readonly HashSet<Key> down = [];

    public void Sample(IEnumerable<Key> pressedSinceLastFrame, Func<Key, bool> isDown, InputFeed feed)
    {
        foreach (var key in pressedSinceLastFrame)
        {
            // Down already: it was let go and pressed again between the two frames.
            if (down.Remove(key)) feed.KeyUp(key);
            down.Add(key);
            feed.KeyDown(key);
        }
        foreach (var key in KeyMap.Keys.Keys)
        {
            var now = isDown(key);
            if (now && down.Add(key)) feed.KeyDown(key);
            else if (!now && down.Remove(key)) feed.KeyUp(key);
        }
    }

    /// <summary>The engine let go of every key (the window lost the focus): held keys press again.</summary>
    public void Forget() => down.Clear();
}
