using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;

namespace UI;

/// <summary>
/// The look shared by the menu screens: the navy palette, the interface kit's pictures, and small
/// builders for the backdrop, rounded cards, labels and icons, so every screen reads alike.
/// </summary>
public static class MenuKit
{
    public const string KitFolder = "Sprites/UI/";
    public const string IconsFolder = "Images/Icons/";

    public static readonly Color Navy = Palette.Navy;
    public static readonly Color NavyLight = new(0.12f, 0.16f, 0.36f);
    public static readonly Color Card = new(0.2f, 0.25f, 0.52f, 0.96f);
    public static readonly Color CardDark = new(0.09f, 0.11f, 0.25f, 0.96f);
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Muted = new(0.62f, 0.67f, 0.85f);
    public static readonly Color Sky = new(0.25f, 0.62f, 0.95f);
    public static readonly Color Mint = new(0.3f, 0.85f, 0.62f);
    public static readonly Color Coral = new(1f, 0.45f, 0.45f);
    public static readonly Color Violet = new(0.6f, 0.45f, 0.95f);

    /// <summary>A picture of the interface kit ("panel", "star"...).</summary>
    public static Sprite Kit(string name) => ResourceStore.Current.Load<Sprite>(KitFolder + name);

    /// <summary>One of the screen icons: "Images/Icons/" + name + " Icon".</summary>
    public static Sprite Icon(string name) => ResourceStore.Current.Load<Sprite>(IconsFolder + name + " Icon");

    /// <summary>Numbers as the player reads them: thousands grouped, and 0 as an empty text.</summary>
    public static string Grouped(int value) => value.ToString("#,#", CultureInfo.InvariantCulture);

    /// <summary>Grouped, but zero reads "0".</summary>
    public static string GroupedOrZero(int value) => value == 0 ? "0" : Grouped(value);

    /// <summary>The screen's navy backdrop with a soft light from the top, and the drifting pill wallpaper.</summary>
    public static Node Backdrop(Node root, Sprite? pattern = null)
    {
        var backdrop = new Node("Backdrop", root).Stretch();
        var fill = backdrop.AddComponent<Image>();
        fill.Color = Navy;
        fill.RaycastTarget = false;
        var glow = new Node("Glow", backdrop).Place(new Vector2(0.5f, 1f), new Vector2(2200, 1900), new Vector2(0, 200));
        var light = glow.AddComponent<Image>();
        light.Sprite = Kit("glow");
        light.Color = NavyLight.WithAlpha(0.9f);
        light.RaycastTarget = false;

        var wallpaper = new Node("Pattern", backdrop).Stretch();
        var pat = wallpaper.AddComponent<BackgroundPattern>();
        pat.sprite = pattern ?? Icon("Pill");
        pat.iconSize = 72f;
        pat.spacing = 90f;
        pat.speed = 6f;
        pat.color = new Color(1f, 1f, 1f, 0.045f);
        foreach (var name in new[] { "Grid A", "Grid B" })
        {
            var grid = new Node(name, wallpaper).Stretch(-200, -200, -200, -200);
            grid.AddComponent<GridLayoutGroup>();
        }
        return backdrop;
    }

    /// <summary>A rounded card of the kit's panel picture in <paramref name="color"/>.</summary>
    public static Image Panel(Node node, Color color, float radius = 48f)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = Kit("panel");
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A soft drop shadow under a card: a sibling drawn just before it, a little larger and lower.</summary>
    public static void Shadow(Node card, float spread = 28f)
    {
        var parent = card.Parent ?? throw new InvalidOperationException($"'{card.Path}' needs a parent to cast its shadow on.");
        var shadow = new Node(card.Name + " Shadow", parent)
        {
            AnchorMin = card.AnchorMin,
            AnchorMax = card.AnchorMax,
            Pivot = card.Pivot,
            SizeDelta = card.SizeDelta + new Vector2(spread * 2f),
            AnchoredPosition = card.AnchoredPosition + new Vector2(0f, -spread * 0.5f),
        };
        shadow.SiblingIndex = card.SiblingIndex;
        var image = shadow.AddComponent<Image>();
        image.Sprite = Kit("shadow");
        image.Type = ImageType.Sliced;
        image.Color = new Color(0, 0, 0, 0.5f);
        image.RaycastTarget = false;
    }

    public static Text Label(Node parent, string name, float size, TextAlignment alignment, Color color, bool bold = false)
    {
        var node = new Node(name, parent).Stretch();
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>The text shrinks from its font size when it would not fit its rectangle (on one line unless <paramref name="oneLine"/> is false).</summary>
    public static Text ShrinkToFit(Text text, bool oneLine = true)
    {
        text.AutoSize = true;
        text.MaxSize = text.FontSize;
        if (oneLine) text.Wrap = false;
        return text;
    }

    public static Image Picture(Node parent, string name, Sprite sprite, Color color)
    {
        var node = new Node(name, parent);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain rounded key with a label: the buttons of the menus that carry no badge.</summary>
    public static Button Key(Node parent, string name, Vector2 size, Color color, out Text label, float fontSize = 48f)
    {
        var node = new Node(name, parent) { SizeDelta = size };
        var image = Panel(node, color, MathF.Min(size.X, size.Y) * 0.3f);
        image.Sprite = Kit("button");
        label = Label(node, "Text", fontSize, TextAlignment.Center, Color.White, bold: true);
        label.Node.Stretch(16, 12, 16, 8);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
