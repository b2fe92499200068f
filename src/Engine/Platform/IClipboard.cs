namespace Engine.Platform;

/// <summary>The system clipboard, written to only: the game hands the player a text to paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>No clipboard: remembers what it was given, for tests and headless runs.</summary>
public sealed class NullClipboard : IClipboard
{
    public List<string> Copied { get; } = [];
    public void SetText(string text) => Copied.Add(text);
}
