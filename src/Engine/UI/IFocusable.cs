namespace Engine.UI;

/// <summary>
/// A control the keyboard and the gamepad can reach (<see cref="FocusNavigator"/>): buttons, sliders
/// and toggles are; anything else a screen wants reachable implements this.
/// </summary>
public interface IFocusable
{
    Node Node { get; }

    /// <summary>Whether it can take the focus now (live, enabled, interactable).</summary>
    bool CanFocus { get; }

    /// <summary>The rectangle the focus ring goes around, in canvas space.</summary>
    Rect FocusRect { get; }

    /// <summary>The corner radius of what it draws, so the ring follows its outline.</summary>
    float FocusCornerRadius { get; }

    /// <summary>Enter, Space or the gamepad's South button while focused: what a click does.</summary>
    void Submit();

    /// <summary>
    /// An arrow while focused (<paramref name="dx"/>, <paramref name="dy"/> of -1, 0 or 1, y up;
    /// <paramref name="repeat"/> when it comes from a held key): true when the control used it (a
    /// slider's step, a board's cursor), false to move the focus that way.
    /// </summary>
    bool Steer(int dx, int dy, bool repeat);
}

/// <summary>A focused control that keeps some of the navigation keys for itself (the editor's board picks its brush with Tab).</summary>
public interface IKeyCapture
{
    bool Captures(Engine.Input.Key key);
}

/// <summary>The ring's rectangle and radius of a control drawn by one graphic.</summary>
static class FocusOutline
{
    /// <summary>Where the graphic draws: a picture that keeps its aspect covers less than its node.</summary>
    public static Rect RectOf(Node node, Graphic? graphic)
    {
        if (graphic is Image image) return Quad.FromRect(image.Fit(image.Node.LocalRect), image.Node.WorldMatrix).Bounds;
        return (graphic?.Node ?? node).WorldRect;
    }

    /// <summary>A plain image's own corner radius; a picture gets softly rounded corners.</summary>
    public static float RadiusOf(Graphic? graphic)
    {
        if (graphic is not Image image) return 0f;
        var scale = image.Node.WorldScale;
        if (image.Sprite is not null && image.CornerRadius <= 0f)
        {
            var r = RectOf(image.Node, image);
            return MathF.Min(r.Width, r.Height) * 0.12f;
        }
        return image.CornerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>Live, and no canvas group above forbids it.</summary>
    public static bool Reachable(Behaviour control)
    {
        if (!control.IsActiveAndEnabled) return false;
        for (var n = control.Node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false } or { IsActiveAndEnabled: true, BlocksRaycasts: false }) return false;
        return true;
    }
}
