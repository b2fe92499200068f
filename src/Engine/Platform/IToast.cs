namespace Engine.Platform;

/// <summary>A short message shown by the platform over the game (a phone's toast); desktops may show nothing.</summary>
public interface IToast
{
    void Show(string message);
}

public sealed class NullToast : IToast
{
    public List<string> Shown { get; } = [];
    public void Show(string message) => Shown.Add(message);
}
