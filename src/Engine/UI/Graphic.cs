using System.Numerics;
using Engine.Drawing;
using Engine.Input;

namespace Engine.UI;

/// <summary>A visible component of the interface: a colour, a hit area, and a drawing of its node's rectangle.</summary>
public abstract class Graphic : Behaviour, IDrawable, IRaycastTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint, used by button transitions so they never disturb <see cref="Color"/>.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    /// <summary>How far the drawn colour is taken towards white (a button's hover), 0..1.</summary>
    public float TransitionLift { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    bool IRaycastTarget.IsRaycastTarget => RaycastTarget && IsActiveAndEnabled;

    public virtual bool HitTest(Vector2 canvasPoint) => Node.ContainsWorldPoint(canvasPoint);

    /// <summary>The colour to draw with: own colour, transition tint and the groups' alpha.</summary>
    protected Color DrawColor(DrawContext context)
    {
        var c = Color * TransitionTint;
        if (TransitionLift > 0f) c = new Color(c.R + (1f - c.R) * TransitionLift, c.G + (1f - c.G) * TransitionLift, c.B + (1f - c.B) * TransitionLift, c.A);
        return context.Fade(c);
    }

    public abstract void Draw(DrawContext context);
}
