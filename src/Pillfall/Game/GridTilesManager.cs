using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level;

namespace Game;

/// <summary>
/// The checkerboard of tile backgrounds in a rounded frame, with the landing ghosts and the column
/// flashes. The board is a dark navy of two close tones, so that saturated and light pieces stand out.
/// </summary>
public sealed class GridTilesManager : Behaviour
{
    public float oddVariation = 0.03f;
    public Color mainColor = new(0x1B / 255f, 0x23 / 255f, 0x46 / 255f, 1f);
    public Color flashColor = new(0.95f, 0.95f, 1f, 0.07f);
    /// <summary>The frame's rim, a lighter navy, and the dark band between it and the tiles.</summary>
    public Color frameColor = new(0x34 / 255f, 0x41 / 255f, 0x7E / 255f, 1f);
    public Color frameInsetColor = new(0x11 / 255f, 0x16 / 255f, 0x30 / 255f, 1f);
    readonly List<List<TileBackground>> columns = [];

    /// <summary>Side of a background (the tile size of the grid).</summary>
    public float Size { get; set; } = GameGrid.DefaultTileSize;

    public IReadOnlyList<IReadOnlyList<TileBackground>> Columns => columns;

    public Color OddColor => new(
        mainColor.R + oddVariation, mainColor.G + oddVariation, mainColor.B + 1.2f * oddVariation, mainColor.A);

    /// <summary>The frame's outer rounded rectangle, behind the tiles.</summary>
    public Image? Frame { get; private set; }

    public void Init(Grid grid)
    {
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = Vector2.Zero;
        Node.SizeDelta = new Vector2(grid.width, grid.height) * Size;
        Frame = FrameLayer("Frame", 0.16f * Size, 0.3f * Size, frameColor);
        FrameLayer("Frame Inset", 0.07f * Size, 0.18f * Size, frameInsetColor);
        for (var x = 0; x < grid.width; x++)
        {
            var column = new List<TileBackground>(grid.height);
            for (var y = 0; y < grid.height; y++)
            {
                var color = (x % 2 == y % 2) ? mainColor : OddColor;
                column.Add(TileBackground.Create(Node, new Coordinates(x, y), Size, color, flashColor));
            }
            columns.Add(column);
        }
    }

    Image FrameLayer(string name, float margin, float radius, Color color)
    {
        var node = new Node(name, Node).Stretch(-margin, -margin, -margin, -margin);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    TileBackground At(Coordinates c) => columns[c.X][c.Y];

    public void Fade()
    {
        foreach (var background in columns.SelectMany(c => c)) background.FadeTo(0.25f, 0.4f);
    }

    public void Unfade()
    {
        foreach (var background in columns.SelectMany(c => c)) background.FadeTo(1f, 0.2f);
    }

    public void ShowPreview(Coordinates c, PillFrag half) => At(c).ShowPreview(half);

    public void HidePreview(Coordinates c) => At(c).HidePreview();

    public void EnableFlash(int x) => columns[x].ForEach(b => b.SetFlash(true));

    public void DisableFlash(int x) => columns[x].ForEach(b => b.SetFlash(false));
}

/// <summary>One background cell: its own colour, a ghost of the landing pill, and its column's flash.</summary>
public sealed class TileBackground : Behaviour
{
    public Image img = null!;
    public Image preview = null!;
    public Image flash = null!;
    public Color color;
    Tween? seq;
    // The ghost's last picture: it is shown again at every move of the falling pill.
    (string Path, bool Linked, Engine.Resources.Sprite? Sprite) ghost;

    /// <summary>The ghost's colour symbol, made once colour assist has shown one here.</summary>
    public GhostColourSymbol? GhostSymbol { get; private set; }

    public bool PreviewShown => preview.Node.ActiveSelf;
    public bool FlashShown => flash.Node.ActiveSelf;

    public static TileBackground Create(Node parent, Coordinates c, float size, Color color, Color flashColor)
    {
        var node = GridCells.CellNode("Background", parent, c, size);
        var background = node.AddComponent<TileBackground>();
        background.color = color;
        background.img = node.AddComponent<Image>();
        background.img.Color = color;
        background.img.RaycastTarget = false;
        background.flash = Layer(node, "Flash", flashColor);
        background.preview = Layer(node, "Preview", new Color(1, 1, 1, 0.35f));
        return background;
    }

    static Image Layer(Node parent, string name, Color color)
    {
        var node = new Node(name, parent).Stretch();
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        node.SetActive(false);
        return image;
    }

    public void FadeTo(float ratio, float duration)
    {
        seq?.Kill();
        seq = img.DOFade(color.A * ratio, duration).SetTarget(Node);
    }

    public void ShowPreview(PillFrag half)
    {
        var linked = half as LinkedPillFrag;
        var path = half.SpritePath;
        if (ghost.Path != path || ghost.Linked != linked is not null)
            ghost = (path, linked is not null, GridSprites.Load(path + (linked is null ? "unlinked" : "left")));
        preview.Sprite = ghost.Sprite;
        var c = half.Color.ColorValue;
        preview.Color = new Color(c.R, c.G, c.B, 0.35f);
        preview.Node.Rotation = linked is null ? 0 : (int)linked.orientation;
        preview.Node.SetActive(true);
        if (GhostSymbol is not null || Services.ColourAssist.Current.Enabled) (GhostSymbol ??= new GhostColourSymbol(preview)).Show(half);
    }

    public void HidePreview() => preview.Node.SetActive(false);

    public void SetFlash(bool on) => flash.Node.SetActive(on);
}
