using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Services;
using UI;
using UI.Navigation;
using Utils;

namespace Menu;

/// <summary>The frame of the list screens: a header with the way home and the screen's title, and a scroll view under it.</summary>
public static class ScreenFrame
{
    public const float HeaderHeight = 220f, Margin = 48f;

    /// <summary>The header, and under it down to <paramref name="bottom"/> a vertical scroll view whose content hangs from its top.</summary>
    public static (ScrollView View, Node Content) Build(Node root, TranslatableText title, float bottom = 0f)
    {
        BuildHeader(root, title);
        var view = new Node("Scroll View", root).Stretch(0, bottom, 0, HeaderHeight);
        view.AddComponent<Mask>();
        view.AddComponent<Image>().Color = Color.Clear;
        var scroll = view.AddComponent<ScrollView>();
        var content = new Node("Scroller", view);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 100f);
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content);
    }

    /// <summary>A frame whose content is one column that grows with what the screen adds to it.</summary>
    public static Node BuildColumn(Node root, TranslatableText title)
    {
        var (_, column) = Build(root, title);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(Margin, Margin, 10, 80);
        layout.Spacing = 22f;
        layout.FitContent = true;
        layout.ChildAlignment = TextAlignment.Top;
        return column;
    }

    static void BuildHeader(Node root, TranslatableText title)
    {
        var header = new Node("Header", root).Place(new Vector2(0.5f, 1f), new Vector2(1080, HeaderHeight));
        header.Pivot = new Vector2(0.5f, 1f);
        var home = Kit.Key(header, "Home Button", new Vector2(150, 150), Palette.Violet, out var homeLabel);
        homeLabel.Value = "";
        home.Node.Place(new Vector2(0f, 0.5f), new Vector2(150, 150), new Vector2(Margin, -10));
        Kit.Picture(home.Node, "Icon", Kit.Art("home"), Color.White).Node.Stretch(30, 34, 30, 26);
        home.OnClick.AddListener(() => SceneNavigationManager.MainMenu(false));
        FocusScreens.Scope(root, home.Press);
        var text = Kit.Label(header, "Title", 84f, TextAlignment.Center, Palette.Gold, bold: true);
        // The title keeps clear of the home key on both sides, so a long one shrinks instead of running under it.
        const float beside = Margin + 150 + 24;
        text.Node.Stretch(beside, 20, beside, 0);
        Kit.ShrinkToFit(text);
        EngineTextField.Bind(text, title, s => s.ToUpperInvariant());
    }
}
