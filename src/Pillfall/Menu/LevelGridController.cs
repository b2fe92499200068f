using System.Numerics;
using Data;
using Engine;
using Engine.UI;
using Game;
using Player;

namespace Menu;

/// <summary>
/// The level selection: one box per campaign level dealt into the columns by level number, a box
/// announcing more levels once the last one is beaten, and the list scrolled to the current level.
/// The secret level 100 only appears once it is reached.
/// </summary>
public sealed class LevelGridController : Behaviour
{
    public Func<Node, LevelPreviewBoxController> boxTemplate = null!;
    public Func<Node, Node> comingSoon = null!;
    public ScrollView scrollView = null!;
    /// <summary>Its children are the columns.</summary>
    public Node scroller = null!;

    readonly List<LevelPreviewBoxController> boxes = [];

    public IReadOnlyList<LevelPreviewBoxController> Boxes => boxes;
    public Node? ComingSoonBox { get; private set; }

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
    }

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
