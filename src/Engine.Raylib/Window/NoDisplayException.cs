namespace Engine.Raylib.Window;

/// <summary>No window could be opened: there is no display to open it on.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
