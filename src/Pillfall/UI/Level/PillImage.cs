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

    public Pill? Pill { get; private set; }

    public float Alpha { get => group.Alpha; set => group.Alpha = value; }

    protected override void Awake() => group = Node.GetOrAddComponent<CanvasGroup>();

    /// <summary>Shows <paramref name="pill"/> laid flat, each half a square of the node's height.</summary>
    public void Show(Pill pill)
    {
        Pill = pill;
        halves?.Destroy();
        halves = new Node("Halves", Node).Stretch();
        var half = MathF.Min(Node.Width / 2f, Node.Height);
        GamePill.Create(halves, pill, half);
    }

    public void Clear()
    {
        Pill = null;
        halves?.Destroy();
        halves = null;
    }
}
