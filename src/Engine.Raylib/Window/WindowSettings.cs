using System.Numerics;

namespace Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowSettings
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public string Title { get; init; } = "Pillfall";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }
    /// <summary>Frames per second the loop aims for.</summary>
    public int TargetFps { get; init; } = 60;
}
