using System.Numerics;

namespace Controls;

/// <summary>Where and when (seconds of the game clock) a pointer went down or up.</summary>
public readonly record struct ClickInfo(Vector2 position, float timestamp);

/// <summary>The four ways a swipe can go.</summary>
public enum DraggedDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
