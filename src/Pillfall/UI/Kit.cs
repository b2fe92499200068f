using Engine;
using Engine.Resources;
using Engine.UI;

namespace UI;

/// <summary>
/// The interface kit every screen builds from: the kit's pictures and icons (<c>Kit.Pictures.cs</c>),
/// panels, shadows and the menu backdrop (<c>Kit.Panels.cs</c>), labels (<c>Kit.Texts.cs</c>) and
/// buttons (<c>Kit.Buttons.cs</c>; the badged button is <see cref="BadgedButton"/>). Colours come from
/// <see cref="Palette"/>. Where two screens have always looked different (a menu label is plain, a
/// HUD label bold on one line), the difference is a parameter the call names, not a second helper.
/// </summary>
public static partial class Kit
{
    public const string KitFolder = "Sprites/UI/";
    public const string IconsFolder = "Images/Icons/";

    /// <summary>A picture of the interface kit ("panel", "star"...); a missing one is an error.</summary>
    public static Sprite Art(string name) => ResourceStore.Current.Load<Sprite>(KitFolder + name);

    /// <summary>The kit's picture of that name, or null (no error: the caller draws a stand-in).</summary>
    public static Sprite? TryArt(string name) =>
        ResourceStore.Current.TryLoad<Sprite>(KitFolder + name, out var sprite) ? sprite : null;

    /// <summary>One of the screen icons: "Images/Icons/" + name + " Icon".</summary>
    public static Sprite Icon(string name) => ResourceStore.Current.Load<Sprite>(IconsFolder + name + " Icon");

    /// <summary>An image of <paramref name="sprite"/> in its own node, kept in proportion and deaf to presses.</summary>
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
}
