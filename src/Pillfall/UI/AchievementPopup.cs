using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI;

/// <summary>
/// The unlock pop-up: a rounded banner at the top of the screen with the achievement's picture on
/// the left, its title and description on the right and the step count under the picture. Its
/// backdrop is bare, so the game under it stays visible and playable.
/// </summary>
public static class AchievementPopup
{
    public const string TemplateName = "Achievement Pop-up";
    public static readonly Vector2 PanelSize = new(960, 250);
    public const float TopMargin = 60f;
    /// <summary>A locked panel's tint; an unlocked one turns white, so the texts are dark.</summary>
    public static readonly Color PanelTint = Palette.PopupPanel;
    public static readonly Color LockedPictureTint = Palette.PopupLockedPicture;
    public static readonly Color TitleColor = Palette.Ink;
    public static readonly Color DescriptionColor = Palette.PopupInk;

    public static Node Build()
    {
        var backdrop = new Node(TemplateName).Stretch();
        var panel = new Node("Panel", backdrop).Place(new Vector2(0.5f, 1f), PanelSize, new Vector2(0f, -TopMargin));
        var background = panel.AddComponent<Image>();
        background.Sprite = Kit.TryArt("panel");
        background.Type = ImageType.Sliced;
        background.CornerRadius = 48f;
        background.Color = PanelTint;
        background.RaycastTarget = false;

        var frame = new Node("Picture Frame", panel).Place(new Vector2(0f, 0.5f), new Vector2(190, 190), new Vector2(30, 0));
        frame.Pivot = new Vector2(0f, 0.5f);
        var circle = frame.AddComponent<Image>();
        circle.Sprite = Kit.TryArt("circle");
        circle.Color = Palette.PopupDisc;
        var picture = new Node("Illustration", frame).Stretch(18, 18, 18, 18).AddComponent<Image>();
        picture.Sprite = Kit.TryArt("trophy");
        picture.PreserveAspect = true;
        picture.Color = LockedPictureTint;

        var count = Kit.Label(frame, "Count", 34f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        count.Node.Place(new Vector2(0.5f, 0f), new Vector2(160, 48), new Vector2(0, -6));
        count.Node.SetActive(false);

        var title = Kit.Label(panel, "Title", 52f, TextAlignment.Left, Color.White, bold: true, oneLine: true).ShrinkingTo(28f);
        title.Node.Stretch(250, 130, 36, 30);
        title.Color = TitleColor;

        var description = Kit.Label(panel, "Description", 34f, TextAlignment.TopLeft, Color.White, bold: false, oneLine: true).ShrinkingTo(18f).Wrapping();
        description.Node.Stretch(250, 24, 36, 124);
        description.Color = DescriptionColor;

        panel.AddComponent(new AchievementController(new AchievementPanelParts(background, picture, count, title, description, Kit.TryArt("panel"))));
        return backdrop;
    }
}
