using System.Numerics;

namespace Controls;

/// <summary>The finger's movement handed, step by step, to whatever follows it (the focused pill).</summary>
public sealed class ScreenSlider
{
    Vector2 pointer;

    public Action<Vector2> onPointerUpdated = _ => { };

    public bool IsActive { get; private set; }
    public Vector2 Pointer => pointer;

    public void SetOrigin(Vector2 position)
    {
        IsActive = true;
        pointer = position;
    }

    public void UpdatePointer(Vector2 position)
    {
        onPointerUpdated(position - pointer);
        pointer = position;
    }

    public void Disable() => IsActive = false;
}
