using System.Numerics;
using Engine;
using Engine.Input;

namespace Controls;

/// <summary>Makes a node's rectangle catch the pointer without drawing anything.</summary>
public sealed class TouchArea : Behaviour, IRaycastTarget
{
    public bool IsRaycastTarget => IsActiveAndEnabled;

    public bool HitTest(Vector2 canvasPoint) => Node.ContainsWorldPoint(canvasPoint);
}
