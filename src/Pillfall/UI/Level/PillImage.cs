using Engine;
using Engine.UI;
using Game;
using Level;

namespace UI.Level;

/// <summary>A picture of a pill (its two halves side by side) filling the node; its alpha fades the whole pill.</summary>
public sealed class PillImage : Behaviour
{
    CanvasGroup group = null!;
    Node? halves;
    // The pictures shown and their size: the next pill is shown on them when it can be.
    GamePill? shown;
    float shownSize;

    public Pill? Pill { get; private set; }

    public float Alpha { get => group.Alpha; set => group.Alpha = value; }

    protected override void Awake() => group = Node.GetOrAddComponent<CanvasGroup>();

    /// <summary>Shows <paramref name="pill"/> laid flat, each half a square of the node's height.</summary>
    public void Show(Pill pill)
    {
        Pill = pill;
        var half = MathF.Min(Node.Width / 2f, Node.Height);
        if (shown is { } pictures && halves is { IsDestroyed: false } && shownSize == half && pictures.TryShowInPlace(pill)) return;
        halves?.Destroy();
        halves = new Node("Halves", Node).Stretch();
        shown = GamePill.Create(halves, pill, half);
        shownSize = half;
    }

    public void Clear()
    {
        Pill = null;
        halves?.Destroy();
        halves = null;
        shown = null;
    }
}
