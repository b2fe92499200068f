using System.Numerics;

namespace Game;

/// <summary>What the grid tells about a controllable object that just landed.</summary>
public readonly record struct AcceptedControllableInfo(bool Generated, bool Dropped, bool IsVertical, Vector2 AvgCoordinates)
{
    public static AcceptedControllableInfo Of(ControllableObject obj) => new(
        obj.LevelGenerated,
        obj.Dropped,
        obj.ImplicitObj.IfPill(p => p.IsVertical, _ => true),
        obj.ImplicitObj.IfPill(p => p.AverageCoordinates, f => f.Coordinates.Vector));
}
