using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Level;
using Services;

namespace UI;

/// <summary>
/// A colour's assist symbol on an interface element (a sidekick's panel or avatar): shown while
/// colour assist is on and the element has a colour of its own, following the choice live.
/// </summary>
public sealed class ColourSymbolBadge : Behaviour
{
    public const string NodeName = "Colour Symbol";

    Image image = null!;
    ColourAssist assist = null!;
    Action refresh = null!;
    ColorEnum? colour;

    public Image Image => image;

    /// <summary>Whether the symbol is on screen now.</summary>
    public bool Showing => image.Node.ActiveSelf;

    public ColorEnum? Colour => colour;

    /// <summary>
    /// The badge of <paramref name="host"/>, made on first use: a square between the anchors
    /// <paramref name="min"/> and <paramref name="max"/> of the host (its picture keeps its shape).
    /// A host that cleared its children gets the picture again.
    /// </summary>
    public static ColourSymbolBadge On(Node host, Vector2 min, Vector2 max)
    {
        if (host.GetComponent<ColourSymbolBadge>() is { } made)
        {
            if (made.image.Node.IsDestroyed) made.MakePicture(min, max);
            return made;
        }
        var badge = host.AddComponent<ColourSymbolBadge>();
        badge.MakePicture(min, max);
        badge.assist = ColourAssist.Current;
        badge.refresh = badge.Refresh;
        badge.assist.Changed += badge.refresh;
        badge.Refresh();
        return badge;
    }

    void MakePicture(Vector2 min, Vector2 max)
    {
        var node = new Node(NodeName, Node) { AnchorMin = min, AnchorMax = max, SizeDelta = Vector2.Zero };
        image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    /// <summary>Shows the symbol of <paramref name="value"/>; null (the random pick) shows none.</summary>
    public void Show(ColorInfo? value)
    {
        colour = value?.Serial;
        Refresh();
    }

    void Refresh()
    {
        if (IsDestroyed || image.Node.IsDestroyed) return;
        var shown = assist.Enabled && colour is not null;
        if (shown) image.Sprite = GridSprites.Load(ColourSymbolMark.SpritePath(colour!.Value));
        image.Node.SetActive(shown);
    }

    protected override void OnDestroy() => assist.Changed -= refresh;
}
