using System.Numerics;
using Engine;
using Engine.UI;
using Level;
using Services;

namespace Game;

/// <summary>
/// The colour-assist symbol on a landing ghost, faint like the ghost and upright. It is made the
/// first time a ghost shows on its tile while colour assist is on, and follows the choice each
/// time the ghost moves.
/// </summary>
public sealed class GhostColourSymbol(Image ghost)
{
    public const float Alpha = 0.6f;

    Image? symbol;

    /// <summary>Whether the symbol is on screen with its ghost.</summary>
    public bool Showing => symbol is not null && symbol.Node.ActiveSelf && ghost.Node.ActiveSelf;

    public Image? Symbol => symbol;

    public void Show(PillFrag half)
    {
        if (!ColourAssist.Current.Enabled)
        {
            symbol?.Node.SetActive(false);
            return;
        }
        symbol ??= Make();
        symbol.Sprite = GridSprites.Load(ColourSymbolMark.SpritePath(half.Color.Serial));
        symbol.Node.Rotation = -ghost.Node.Rotation;
        symbol.Node.SetActive(true);
    }

    Image Make()
    {
        var node = new Node("Colour Symbol", ghost.Node);
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f);
        node.SizeDelta = new Vector2(ghost.Node.Size.X * ColourSymbolMark.MiddleSize);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = new Color(1f, 1f, 1f, Alpha);
        return image;
    }
}
