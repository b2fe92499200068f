using System.Numerics;
using Engine;
using Engine.UI;
using Level;
using Services;

namespace Game;

/// <summary>
/// The colour-assist symbol over one board object's picture (a germ, a pill half on the board, in the
/// falling pill or in the next and hold boxes). It follows the running game's choice live: the
/// symbol's picture is made the first time colour assist is on, so with assist off an object
/// carries no extra image. A plain half shows it in its middle; a germ (whose face fills the
/// middle) and a bonus half (whose icon does) show it as a badge on the lower right. Symbols stay
/// upright whatever the half's orientation.
/// </summary>
public sealed class ColourSymbolMark : Behaviour
{
    public const string Folder = "Sprites/Colour Symbols/";
    public const float MiddleSize = 0.56f, BadgeSize = 0.5f;

    /// <summary>The picture of each colour's symbol, worked out once.</summary>
    static readonly Dictionary<ColorEnum, string> spritePaths =
        Enum.GetValues<ColorEnum>().ToDictionary(c => c, c => Folder + ColourSymbols.Of(c).Name);

    GameGridObject owner = null!;
    ColourAssist assist = null!;
    Action refresh = null!;
    Image? symbol;
    bool hidden;

    /// <summary>The symbol's picture, null until colour assist has been on for this object.</summary>
    public Image? Symbol => symbol;

    /// <summary>Whether the symbol is on screen now.</summary>
    public bool Showing => symbol is not null && symbol.Node.ActiveSelf;

    public static string SpritePath(ColorEnum serial) => spritePaths[serial];

    public static ColourSymbolMark Attach(GameGridObject owner)
    {
        var mark = owner.Node.AddComponent<ColourSymbolMark>();
        mark.owner = owner;
        mark.assist = ColourAssist.Current;
        mark.refresh = mark.Refresh;
        mark.assist.Changed += mark.refresh;
        mark.Refresh();
        return mark;
    }

    /// <summary>Hidden while the object's own picture is (a germ under fog keeps its colour to itself).</summary>
    public void SetHidden(bool value)
    {
        hidden = value;
        Refresh();
    }

    /// <summary>Shows the symbol of the object's colour now, or hides it, as colour assist says.</summary>
    public void Refresh()
    {
        if (IsDestroyed) return;
        if (!assist.Enabled || hidden)
        {
            symbol?.Node.SetActive(false);
            return;
        }
        symbol ??= Create();
        symbol.Sprite = GridSprites.Load(spritePaths[owner.GridObj.Color.Serial]);
        symbol.Node.SetActive(true);
        // Over a bonus half's icon, which would hide part of the badge.
        if (owner.GridObj is PillFrag half && half.bonus.IsPresent()) symbol.Node.SetAsLastSibling();
    }

    Image Create()
    {
        var half = owner.GridObj as PillFrag;
        var badge = half is null || half.bonus.IsPresent();
        var node = new Node("Colour Symbol", Node);
        var size = Node.SizeDelta.X;
        node.AnchorMin = node.AnchorMax = badge ? new Vector2(0.8f, 0.2f) : new Vector2(0.5f);
        node.Pivot = new Vector2(0.5f);
        node.SizeDelta = new Vector2(size * (badge ? BadgeSize : MiddleSize));
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        // A half turns with its pill (and takes its orientation on the board): its symbol is turned back.
        if (half is not null) node.AddComponent<KeepUpright>();
        return image;
    }

    protected override void OnDestroy() => assist.Changed -= refresh;
}

/// <summary>Keeps a node upright whatever its parents' rotation.</summary>
public sealed class KeepUpright : Behaviour
{
    protected override void LateUpdate()
    {
        var total = 0f;
        for (var n = Node.Parent; n is not null; n = n.Parent) total += n.Rotation;
        Node.Rotation = -total;
    }
}
