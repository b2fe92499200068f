using System.Numerics;
using Engine.Raylib.Drawing;
using Engine.Raylib.Window;

namespace Engine.Raylib.Input;

/// <summary>From a window pixel to the game's canvas: through the letterbox, then y turned to point up.</summary>
public sealed class PointerMapping(CanvasSpace space)
{
    public Vector2 ToCanvas(Letterbox letterbox, Vector2 window) => space.FromTarget(letterbox.WindowToCanvas(window));
}
