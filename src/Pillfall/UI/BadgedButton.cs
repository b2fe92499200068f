using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI;

/// <summary>
/// A button with a label, an optional icon and a round count badge on its top-right corner. While
/// the badge shows, the button's image is cut around it (an <see cref="InvertedMask"/>), so the
/// badge sits in a hole 1.5 times its size.
/// </summary>
public sealed class BadgedButton : Behaviour
{
    public const float DefaultBadgeSize = 45f;
    public const float DefaultBadgeDistance = 0.75f;
    public const float HoleScale = 1.5f;
    public static readonly Color DefaultBadgeColor = Palette.Badge;
    public static readonly Color DefaultButtonColor = Palette.Sky;

    readonly Node badge, hole;
    readonly InvertedMask cut;

    public float BadgeSize { get; set; } = DefaultBadgeSize;
    /// <summary>How much of the hole lies inside the button, on each axis.</summary>
    public float BadgeDistance { get; set; } = DefaultBadgeDistance;
    public Color BadgeColor { get; private set; } = DefaultBadgeColor;

    public Button Button { get; }
    /// <summary>The button's own image, cut around the badge while it shows.</summary>
    public Image BadgedImage { get; }
    /// <summary>Shorter name of <see cref="BadgedImage"/>, still read by the level screens.</summary>
    public Image Image => BadgedImage;
    public Image Icon { get; }
    public Text Text { get; }
    public Image BadgeImage { get; }
    public Text BadgeText { get; }

    public bool BadgeShown => badge.ActiveSelf;
    /// <summary>The badge's current diameter (0 when hidden).</summary>
    public float ShownBadgeSize => BadgeShown ? badge.Width : 0f;

    /// <summary>Builds a badged button of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static BadgedButton Build(string name, Vector2 size, Node? parent = null, float fontSize = 44f)
    {
        var root = new Node(name, parent) { SizeDelta = size };
        var image = new Node("Image", root).Stretch();
        var img = image.AddComponent<Image>();
        img.Color = DefaultButtonColor;
        img.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        var mask = image.AddComponent<InvertedMask>();
        mask.Enabled = false;
        var icon = new Node("Icon", image).Stretch(24, 24, 24, 24);
        icon.AddComponent<Image>().PreserveAspect = true;
        icon.SetActive(false);
        var label = new Node("Text", image).Stretch(12, 8, 12, 8);
        var text = label.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAlignment.Center;
        text.Bold = true;

        var holeNode = new Node("Hole", root);
        var badgeNode = new Node("Badge", root);
        badgeNode.AddComponent<Image>();
        var badgeLabel = new Node("Badge Text", badgeNode).Stretch();
        var badgeText = badgeLabel.AddComponent<Text>();
        badgeText.Alignment = TextAlignment.Center;
        badgeText.Bold = true;
        badgeText.FontSize = 30f;

        var button = root.AddComponent<Button>();
        button.TargetGraphic = img;
        return root.AddComponent(new BadgedButton(button, img, mask, icon.GetComponent<Image>()!, text, holeNode, badgeNode, badgeText));
    }

    BadgedButton(Button button, Image image, InvertedMask mask, Image icon, Text text, Node holeNode, Node badgeNode, Text badgeText)
    {
        Button = button;
        BadgedImage = image;
        cut = mask;
        cut.Hole = holeNode;
        Icon = icon;
        Text = text;
        hole = holeNode;
        badge = badgeNode;
        BadgeImage = badgeNode.GetComponent<Image>()!;
        BadgeText = badgeText;
        BadgeImage.Color = BadgeColor;
        HideBadge();
    }

    /// <summary>Sets the badge colour; an all-zero colour keeps the default.</summary>
    public void Init(Color color)
    {
        if (color != Color.Clear) UpdateBadgeColor(color);
    }

    /// <summary>Above 1 (or when forced) a full badge with the number; exactly 1 a small plain badge; otherwise none.</summary>
    public void UpdateAmount(int amount, bool force = false)
    {
        if (amount > 1 || force) UpdateBadgeText(amount == 0 ? "0" : amount.ToString("#,#", CultureInfo.InvariantCulture));
        else if (amount == 1) ShowSmallBadge();
        else HideBadge();
    }

    /// <summary>The small badge when <paramref name="flag"/>, otherwise none.</summary>
    public void ShowBadgeIf(bool flag)
    {
        if (flag) ShowSmallBadge();
        else HideBadge();
    }

    /// <summary>The full badge showing <paramref name="text"/>.</summary>
    public void UpdateBadgeText(string text)
    {
        BadgeText.Value = text;
        BadgeText.Node.SetActive(true);
        ShowBadge(BadgeSize);
    }

    public void HideBadge()
    {
        badge.SetActive(false);
        cut.Enabled = false;
    }

    void ShowSmallBadge()
    {
        BadgeText.Node.SetActive(false);
        ShowBadge(MathF.Floor(BadgeSize * 2f / 3f));
    }

    void ShowBadge(float size)
    {
        var holeSize = size * HoleScale;
        var corner = Vector2.One;
        hole.AnchorMin = hole.AnchorMax = corner;
        hole.Pivot = new Vector2(BadgeDistance);
        hole.SizeDelta = new Vector2(holeSize);
        hole.AnchoredPosition = Vector2.Zero;
        // The badge is centred in its hole.
        badge.Place(corner, new Vector2(size), new Vector2((0.5f - BadgeDistance) * holeSize));
        badge.Pivot = new Vector2(0.5f);
        BadgeImage.CornerRadius = size / 2f;
        badge.SetActive(true);
        cut.Enabled = true;
    }

    public void UpdateText(string text) => Text.Value = text;

    public void UpdateBadgeColor(Color color)
    {
        BadgeColor = color;
        BadgeImage.Color = color;
    }

    /// <summary>The colour of the badge's text.</summary>
    public void UpdateTextColor(Color color) => BadgeText.Color = color;

    /// <summary>Adds a press handler.</summary>
    public void AddBehavior(Action action) => Button.OnClick.AddListener(action);

    /// <summary>Interactable or not; a disabled button's icon and text are faded.</summary>
    public void Enable(bool state)
    {
        Button.Interactable = state;
        Icon.Alpha = state ? 1f : 0.5f;
        Text.Alpha = state ? 1f : 0.6f;
    }

    public void Disable() => Enable(false);
}
