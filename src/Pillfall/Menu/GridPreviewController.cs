using System.Numerics;
using Engine;
using Engine.UI;
using Level;
using Level.Germs;
using Serializable;
using UI;

namespace Menu;

/// <summary>
/// A level's germs in miniature: the first six rows of its grid, one square icon per tile, each
/// germ in the silhouette of its kind and the colour its kind is given here.
/// </summary>
public sealed class GridPreviewController : Behaviour
{
    public const int MaxRows = 6;

    /// <summary>Makes one row under the preview.</summary>
    public Func<Node, Node> rowTemplate = parent => new Node("Row", parent);

    /// <summary>Makes one germ icon under a row.</summary>
    public Func<Node, Image> germIconTemplate = parent =>
    {
        var image = new Node("Germ", parent).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    };

    /// <summary>The colour each germ kind takes in the preview.</summary>
    public List<(GermType type, Color color)> pairs = [];

    readonly List<List<Image>> rows = [];

    /// <summary>The icons, row by row from the bottom row of the grid.</summary>
    public IReadOnlyList<IReadOnlyList<Image>> Rows => rows;

    public void Init(GridInfo grid)
    {
        var colors = pairs.ToDictionary(p => p.type, p => p.color);
        Node.DestroyChildren();
        rows.Clear();
        var (width, _) = grid.Dimensions;
        var rowHeight = Node.Height / MaxRows;
        for (var y = 0; y < MaxRows; y++)
        {
            var row = rowTemplate(Node);
            // Rows rise from the preview's bottom edge, as the grid's do.
            row.AnchorMin = new Vector2(0f, 0f);
            row.AnchorMax = new Vector2(1f, 0f);
            row.Pivot = new Vector2(0.5f, 0f);
            row.SizeDelta = new Vector2(0f, rowHeight);
            row.AnchoredPosition = new Vector2(0f, y * rowHeight);
            var icons = new List<Image>();
            for (var x = 0; x < width; x++)
            {
                var icon = germIconTemplate(row);
                icon.Node.Place(new Vector2(0.5f, 0f), new Vector2(rowHeight), new Vector2((x - (width - 1) / 2f) * rowHeight, 0f));
                icon.Node.Pivot = new Vector2(0.5f, 0f);
                icon.Node.SetActive(false);
                icons.Add(icon);
            }
            rows.Add(icons);
        }
        foreach (var germ in grid.germs)
        {
            var (x, y) = germ.position;
            if (y < 0 || y >= MaxRows || x < 0 || x >= width) continue;
            var icon = rows[y][x];
            icon.Sprite = germ.Icon;
            icon.Color = colors.TryGetValue(germ.type, out var color) ? color : Color.White;
            icon.Node.SetActive(true);
        }
    }
}
