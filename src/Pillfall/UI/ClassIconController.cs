using Data;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using Level;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace UI;

/// <summary>
/// The icon of a sidekick's class ("Images/Icons/Fire Class Icon"), tinted with the colour the
/// screen pairs with that class when asked. Until the icon is drawn for a class, a round badge
/// with the class's initial stands in for it.
/// </summary>
public sealed class ClassIconController : Behaviour
{
    public const string IconPathFormat = "Images/Icons/{0} Class Icon";
    const string StandInName = "Class Initial";

    Image? image;

    /// <summary>The colour of each class in this screen.</summary>
    public List<ColorPair> colorPairs = [];

    public Image Image => image ??= GetComponent<Image>() ?? Node.AddComponent<Image>();

    public void Init(SidekickData data, bool tint) => Init(data.Class, tint);

    public void Init(SidekickClass sidekickClass, bool tint)
    {
        var path = string.Format(IconPathFormat, sidekickClass);
        var found = ResourceStore.Current.TryLoad<Sprite>(path, out var sprite);
        Image.Sprite = sprite;
        Image.CornerRadius = found ? 0f : MathF.Min(Node.Width, Node.Height) / 2f;
        ShowStandIn(found ? null : sidekickClass.ToString()[..1]);
        Image.Color = tint ? ColorOf(sidekickClass) : Color.White;
    }

    Color ColorOf(SidekickClass sidekickClass)
    {
        foreach (var pair in colorPairs)
            if (pair.Class == sidekickClass) return pair.Color;
        var fallback = SidekickClassMethods.DefaultColor(sidekickClass);
        return Palette.Of(fallback);
    }

    void ShowStandIn(string? initial)
    {
        var node = Node.FindChild(StandInName);
        if (initial is null) { node?.SetActive(false); return; }
        if (node is null)
        {
            node = new Node(StandInName, Node).Stretch();
            var text = node.AddComponent<Text>();
            text.Alignment = TextAlignment.Center;
            text.Bold = true;
            text.Color = Palette.IconInk;
        }
        node.SetActive(true);
        var label = node.GetComponent<Text>()!;
        label.FontSize = MathF.Max(12f, Node.Height * 0.6f);
        label.Value = initial;
    }
}
