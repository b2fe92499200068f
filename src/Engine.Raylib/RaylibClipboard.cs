using Engine.Platform;

namespace Engine.Raylib;

/// <summary>The desktop's clipboard, through the window raylib opened (it must be open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text);
}
