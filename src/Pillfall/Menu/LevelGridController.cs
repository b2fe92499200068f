using System.Numerics;
using Data;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game;
using Player;

namespace Menu;

/// <summary>
/// The level selection: one box per campaign level dealt into the columns by level number, a box
/// announcing more levels once the last one is beaten, and the list scrolled to the current level.
/// The secret level 100 only appears once it is reached. The list scrolls by dragging, by the wheel
/// and by following the keyboard's focus (arrows, pages, Home and End), which starts on the current
/// level and can rest on locked levels too; boxes out of sight are not drawn.
/// </summary>
public sealed class LevelGridController : Behaviour
{
    readonly Func<Node, LevelPreviewBoxController> boxTemplate;
    readonly Func<Node, Node> comingSoon;
    readonly ScrollView scrollView;
    /// <summary>Its children are the columns.</summary>
    readonly Node scroller;

    /// <summary>
    /// The list in <paramref name="scroller"/>'s columns, seen through <paramref name="scrollView"/>; a level's
    /// box is made by <paramref name="boxTemplate"/>, the box announcing more levels by <paramref name="comingSoon"/>.
    /// </summary>
    public LevelGridController(ScrollView scrollView, Node scroller, Func<Node, LevelPreviewBoxController> boxTemplate, Func<Node, Node> comingSoon)
    {
        this.scrollView = scrollView;
        this.scroller = scroller;
        this.boxTemplate = boxTemplate;
        this.comingSoon = comingSoon;
    }

    internal ScrollView ScrollView => scrollView;
    internal Node Scroller => scroller;

    /// <summary>Room kept between a focused box and the view's edge.</summary>
    const float FocusPadding = 24f;

    readonly List<LevelPreviewBoxController> boxes = [];
    LevelListViewport viewport = null!;

    public IReadOnlyList<LevelPreviewBoxController> Boxes => boxes;
    public Node? ComingSoonBox { get; private set; }
    public LevelListViewport Viewport => viewport;

    /// <summary>The box the keyboard's focus is on, or null.</summary>
    public LevelPreviewBoxController? Focused => boxes.Find(b => b.ShowsFocus);

    protected override void Start()
    {
        var columns = scroller.Children.ToList();
        var grids = FullGameData.LevelGrids.OrderBy(p => p.Key).ToList();
        var n = grids.Count;
        var profile = PlayerDataContainer.PlayerData;
        foreach (var (k, grid) in grids)
        {
            if (k == LevelPreviewBoxController.SecretLevel && profile.HighestMissionReached < LevelPreviewBoxController.SecretLevel) continue;
            var column = columns[k % columns.Count];
            var box = boxTemplate(column);
            box.Node.SizeDelta = new Vector2(column.Width);
            box.Init(k, grid);
            boxes.Add(box);
        }

        if (profile.MissionInfo.TryGetValue(n - 1, out var last) && last.HighScore > 0 && columns.Count > 1)
        {
            var column = columns[1];
            ComingSoonBox = comingSoon(column);
            var side = column.Width;
            ComingSoonBox.SizeDelta = (n - 1) % 3 == 0 ? new Vector2(side / 2f, side * 1.5f) : new Vector2(side);
        }

        LayOut(columns);
        var current = profile.CurrentMissionNum;
        scrollView.VerticalNormalizedPosition = n > 1 ? 1f - current / (float)(n - 1) : 1f;

        viewport = new LevelListViewport(scrollView, boxes.Select(b => (b.Node, b.Parts.Face)));
        foreach (var box in boxes) box.Parts.Button.FocusableWhenDisabled = true;
        var first = FirstFocus(current);
        if (first is not null && GetComponentInParent<FocusScope>() is { } scope) scope.DefaultFocus = first.Parts.Button;
        // The proportional position can leave the current box cut by an edge of the view: bring it in whole.
        if (first is not null) viewport.Scrolled = viewport.ScrollShowing(boxes.IndexOf(first), FocusPadding);
        viewport.Cull();
    }

    /// <summary>The box of <paramref name="levelNum"/>, or of the nearest level below it that is listed.</summary>
    LevelPreviewBoxController? FirstFocus(int levelNum) => boxes.LastOrDefault(b => b.LevelNum <= levelNum) ?? boxes.FirstOrDefault();

    protected override void LateUpdate() => viewport.Cull();

    /// <summary>Columns fit their boxes and the list is as tall as its tallest column, at once, so the scroll position lands.</summary>
    void LayOut(List<Node> columns)
    {
        foreach (var column in columns) column.GetComponent<VerticalLayoutGroup>()?.Rebuild();
        var row = scroller.GetComponent<HorizontalLayoutGroup>();
        var padding = row is null ? 0f : row.Padding.Top + row.Padding.Bottom;
        scroller.Height = (columns.Count == 0 ? 0f : columns.Max(c => c.Height)) + padding;
        row?.Rebuild();
    }
}
