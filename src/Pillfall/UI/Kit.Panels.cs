using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.UI;

namespace UI;

/// <summary>How a panel is drawn.</summary>
public enum PanelLook
{
    /// <summary>The kit's nine-slice panel with rounded corners of the given radius (menus, editor).</summary>
    Card,
    /// <summary>The kit's nine-slice panel scaled to the radius; where the kit has none, a rounded rectangle over a lighter rim (HUD).</summary>
    Hud,
    /// <summary>A plain rounded rectangle (team menu, round buttons).</summary>
    Plain,
}

public static partial class Kit
{
    /// <summary>A rounded panel in <paramref name="color"/> on <paramref name="node"/>; <paramref name="rim"/> only counts for <see cref="PanelLook.Hud"/> without the kit's picture.</summary>
    public static Image Panel(Node node, Color color, float radius, PanelLook look = PanelLook.Card, float rim = 6f)
    {
        switch (look)
        {
            case PanelLook.Card:
            {
                var image = node.AddComponent<Image>();
                image.Sprite = Art("panel");
                image.Type = ImageType.Sliced;
                image.Color = color;
                image.CornerRadius = radius;
                return image;
            }
            case PanelLook.Hud when TryArt("panel") is { } sprite:
            {
                var sliced = node.AddComponent<Image>();
                sliced.Sprite = sprite;
                sliced.Type = ImageType.Sliced;
                sliced.PixelsPerUnit = radius / 32f;
                sliced.Color = color;
                return sliced;
            }
            case PanelLook.Hud:
            {
                var edge = new Node("Rim", node).Stretch(-rim, -rim, -rim, -rim);
                var rimImage = edge.AddComponent<Image>();
                rimImage.Color = Palette.HudPanelRim with { A = 0.55f * color.A };
                rimImage.CornerRadius = radius + rim;
                rimImage.RaycastTarget = false;
                edge.SetAsFirstSibling();
                return Rounded(node, color, radius);
            }
            default:
                return Rounded(node, color, radius);
        }
    }

    static Image Rounded(Node node, Color color, float radius)
    {
        var image = node.AddComponent<Image>();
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
        image.Sprite = Art("shadow");
        image.Type = ImageType.Sliced;
        image.Color = Color.Black.WithAlpha(0.5f);
        image.RaycastTarget = false;
    }

    /// <summary>A node placed at one point of its parent, with nothing on it yet.</summary>
    public static Node Box(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent);
        node.Place(anchor, size, position);
        return node;
    }

    /// <summary>The menus' navy backdrop with a soft light from the top, and the drifting pill wallpaper.</summary>
    public static Node Backdrop(Node root, Sprite? pattern = null)
    {
        var backdrop = new Node("Backdrop", root).Stretch();
        var fill = backdrop.AddComponent<Image>();
        fill.Color = Palette.Navy;
        fill.RaycastTarget = false;
        var glow = new Node("Glow", backdrop).Place(new Vector2(0.5f, 1f), new Vector2(2200, 1900), new Vector2(0, 200));
        var light = glow.AddComponent<Image>();
        light.Sprite = Art("glow");
        light.Color = Palette.NavyLight.WithAlpha(0.9f);
        light.RaycastTarget = false;

        var wallpaper = new Node("Pattern", backdrop).Stretch();
        var pat = wallpaper.AddComponent<BackgroundPattern>();
        pat.sprite = pattern ?? Icon("Pill");
        pat.iconSize = 72f;
        pat.spacing = 90f;
        pat.speed = 6f;
        pat.color = Color.White.WithAlpha(0.045f);
        foreach (var name in new[] { "Grid A", "Grid B" })
        {
            var grid = new Node(name, wallpaper).Stretch(-200, -200, -200, -200);
            grid.AddComponent<GridLayoutGroup>();
        }
        return backdrop;
    }
}
