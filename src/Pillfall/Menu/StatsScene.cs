/*
 * Builds the statistics scene and supplies the look of its list. Build makes the scrolling column
 * and hands the private template methods, as delegates, to a StatisticsListManager, which calls
 * them once for each item it needs. Each template makes a node under the given parent, lays out
 * its fields and returns the part the manager fills in. Fields start in an empty state, such as
 * "-", an inactive face or an unfilled ring, which remains wherever no value is written.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Menu;
using UI;
using Utils;

namespace Menu;

/// <summary>The "Stats Menu" scene and the templates of its list: section titles, dividers, statistic lines and rows, charts and podiums.</summary>
public static class StatsScene
{
    /// <summary>
    /// Shared by all items; the fields of a line and the cells of a row are measured from it, so a
    /// change moves them too.
    /// </summary>
    public const float ListWidth = 984f;
    const float LineHeight = 116f;
    static readonly Color ValueColor = Palette.Gold;
    static readonly Color LeftColor = Palette.Mint, RightColor = Palette.Coral;

    public static void Build(Node root)
    {
        Kit.Backdrop(root);
        var scroller = ScreenFrame.BuildColumn(root, new TranslatableText("Statistics", "Statistiques"));
        // The manager sits beside the scroller, not in it, so clearing the scroller's children for
        // a new language leaves the manager alive.
        new Node("Statistics List", root).AddComponent(
            new StatisticsListManager(scroller, new StatisticsTemplates(Title, Divider, Line, Row, Chart, Podium)));
    }

    static Node Title(Node parent)
    {
        var node = new Node("Title", parent) { SizeDelta = new Vector2(ListWidth, 130) };
        var icon = Kit.Picture(node, "Icon", Kit.Art("circle"), Palette.Gold);
        icon.Node.Place(new Vector2(0f, 0.4f), new Vector2(84, 84), new Vector2(24, 0));
        var text = Kit.Label(node, "Text", 58f, TextAlignment.Left, Palette.Gold, bold: true);
        text.Node.Stretch(136, 0, 0, 18);
        return node;
    }

    static Image Divider(Node parent)
    {
        var node = new Node("Divider", parent) { SizeDelta = new Vector2(ListWidth, 40) };
        var line = new Node("Line", node).Place(new Vector2(0.5f), new Vector2(ListWidth - 80, 6));
        var image = line.AddComponent<Image>();
        image.CornerRadius = 3f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A statistic on a card: the label on the left, the value on the right, the level or the sidekicks beside the value.</summary>
    static StatController Line(Node parent)
    {
        var node = new Node("Stat", parent) { SizeDelta = new Vector2(ListWidth, LineHeight) };
        Kit.Panel(node, Palette.Card, 36f).RaycastTarget = false;
        var label = Kit.Label(node, "Label", 38f, TextAlignment.Left, Color.White);
        // Stretch takes insets in the order left, bottom, right, top. On the 984 wide card the
        // label runs from 36 to 564, the precision from 574 to 724 and the value from 734 to 948.
        label.Node.Stretch(36, 0, 420, 0);
        Kit.ShrinkToFit(label, oneLine: false);
        // A long label may wrap and shrink, but not below this size.
        label.MinSize = 24f;
        var value = Kit.Label(node, "Value", 52f, TextAlignment.Right, Palette.Muted, bold: true);
        value.Node.Stretch(ListWidth - 250, 0, 36, 0);
        Kit.ShrinkToFit(value);
        // Stays, in the muted colour, until StatController writes a number and switches to its
        // default colour.
        value.Value = "-";
        var precision = Kit.Label(node, "Precision", 34f, TextAlignment.Right, Palette.Muted, bold: true);
        precision.Node.Stretch(ListWidth - 410, 0, 260, 0);
        precision.Node.SetActive(false);
        // The faces share the room of the precision, so a line shows either a level or sidekicks.
        // Offsets 90 apart leave 2 between two faces 88 wide.
        var icon = Face(node, "Icon", -290);
        var icon2 = Face(node, "Icon 2", -380);
        return node.AddComponent(new StatController(label, value, precision, icon, icon2)).SetDefaultColor(ValueColor);
    }

    static SidekickIconController Face(Node parent, string name, float x)
    {
        var node = new Node(name, parent).Place(new Vector2(1f, 0.5f), new Vector2(88, 88), new Vector2(x, 0));
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var icon = node.AddComponent<SidekickIconController>();
        // Hidden until StatController names a sidekick for it and activates the node.
        node.SetActive(false);
        return icon;
    }

    /// <summary>Three small cards side by side, each its label over its value.</summary>
    static StatRowController Row(Node parent)
    {
        var node = new Node("Stat Row", parent) { SizeDelta = new Vector2(ListWidth, 190) };
        var layout = node.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 18f;
        layout.ControlChildHeight = true;
        // The row controller calls this once per statistic and gives each cell the value colour.
        // The cells have no precision or faces, so only the plain Init overloads work on them.
        return node.AddComponent(new StatRowController(cell =>
        {
            // The 36 is two gaps of 18, the layout's spacing: (984 - 36) / 3 = 316, and three
            // cells with their gaps fill 984 again. The width assumes exactly three statistics.
            var card = new Node("Stat", cell) { SizeDelta = new Vector2((ListWidth - 36) / 3f, 190) };
            Kit.Panel(card, Palette.Card, 36f).RaycastTarget = false;
            var label = Kit.Label(card, "Label", 32f, TextAlignment.Center, Color.White);
            label.Node.Stretch(14, 92, 14, 14);
            Kit.ShrinkToFit(label, oneLine: false);
            var value = Kit.Label(card, "Value", 56f, TextAlignment.Center, Palette.Muted, bold: true);
            // The value ends 96 below the card's top and the label stops 92 above its bottom, so
            // on a height of 190 the label spans 92 to 176 and the value 16 to 94.
            value.Node.Stretch(10, 16, 10, 96);
            value.Value = "-";
            return card.AddComponent(new StatController(label, value));
        }, ValueColor));
    }

    /// <summary>A ring shared by two values, each side with its label, value and percentage.</summary>
    static CircularChartController Chart(Node parent)
    {
        var node = new Node("Chart", parent) { SizeDelta = new Vector2(ListWidth, 360) };
        Kit.Panel(node, Palette.CardDark, 40f).RaycastTarget = false;
        var ring = new Node("Ring", node).Place(new Vector2(0.5f), new Vector2(280, 280));
        Kit.Picture(ring, "Track", Kit.Art("gauge_ring"), Color.White.WithAlpha(0.25f)).Node.Stretch();
        // Both parts fill from the same origin in opposite directions, so shares that add up to 1,
        // such as 0.7 and 0.3, meet without overlapping.
        var left = RingPart(ring, "Left Part", LeftColor, clockwise: false);
        var right = RingPart(ring, "Right Part", RightColor, clockwise: true);

        return node.AddComponent(new CircularChartController(Side(node, "Left", 0f, LeftColor, left), Side(node, "Right", 1f, RightColor, right)));
    }

    static Image RingPart(Node ring, string name, Color color, bool clockwise)
    {
        var part = Kit.Picture(ring, name, Kit.Art("gauge_ring_fill"), color);
        part.Node.Stretch();
        part.PreserveAspect = false;
        part.Type = ImageType.Filled;
        part.FillMethod = FillMethod.Radial360;
        part.FillOrigin = 2;
        part.FillClockwise = clockwise;
        // Starts empty, so only the faint track shows until the chart gets its values.
        part.FillAmount = 0f;
        return part;
    }

    static ChartSide Side(Node chart, string name, float side, Color color, Image ring)
    {
        // The side is both the horizontal anchor and the choice of direction: 0 goes 190 inwards
        // from the left edge, 1 goes 190 inwards from the right.
        var node = new Node(name, chart).Place(new Vector2(side, 0.5f), new Vector2(300, 300), new Vector2(side == 0f ? 190 : -190, 0));
        // With the pivot in the middle, the offset places the centre: the sides span 40 to 340 and
        // 644 to 944, clear of the ring at 352 to 632.
        node.Pivot = new Vector2(0.5f);
        var alignment = TextAlignment.Center;
        var label = Kit.Label(node, "Label", 38f, alignment, Color.White, bold: true);
        label.Node.Stretch(0, 200, 0, 20);
        var value = Kit.Label(node, "Value", 72f, alignment, color, bold: true);
        value.Node.Stretch(0, 90, 0, 100);
        var percent = Kit.Label(node, "Percent", 40f, alignment, Palette.Muted, bold: true);
        percent.Node.Stretch(0, 20, 0, 210);
        return new ChartSide(label, value, percent, ring);
    }

    /// <summary>Three steps, the best in the middle and highest.</summary>
    static PodiumController Podium(Node parent)
    {
        var node = new Node("Podium", parent) { SizeDelta = new Vector2(ListWidth, 440) };
        var second = Step(node, "Second", -300, 150, Palette.Silver, "2");
        var first = Step(node, "First", 0, 210, Palette.Gold, "1");
        var third = Step(node, "Third", 300, 110, Palette.Bronze, "3");
        // The steps are made from left to right, but the controller takes them by rank.
        return node.AddComponent(new PodiumController(first, second, third));
    }

    static SidekickIconController Step(Node podium, string name, float x, float height, Color color, string rank)
    {
        var step = new Node(name + " Step", podium).Place(new Vector2(0.5f, 0f), new Vector2(260, height), new Vector2(x, 20));
        // A pivot at the foot lets steps of different heights stand on one line, 20 above the
        // podium's bottom.
        step.Pivot = new Vector2(0.5f, 0f);
        var block = Kit.Panel(step, color, 28f);
        block.Sprite = Kit.Art("button");
        block.RaycastTarget = false;
        Kit.Label(step, "Rank", 72f, TextAlignment.Center, Palette.PodiumInk, bold: true).Value = rank;
        // The face hangs on the podium, not on the step, so its height is worked out again: the
        // step's top plus 4, which for first place is 20 + 210 + 4 = 234.
        var face = new Node(name, podium).Place(new Vector2(0.5f, 0f), new Vector2(190, 190), new Vector2(x, 20 + height + 4));
        var image = face.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return face.AddComponent<SidekickIconController>();
    }
}
