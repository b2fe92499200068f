/*
 * Draws a level draft as a grid of tile nodes and turns presses and drags into edits of the level.
 * The controller calls Init once, then Refresh whenever it sets the cursor or the draft changes.
 * Refresh rebuilds the nodes if the board size differs and otherwise only updates germs, numbers
 * and the cursor frame. Pointer events go the other way: CellAt finds the tile under a position,
 * and Touch hands it to the editor's cursor and document.
 */
using Level;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Text;
using Engine.UI;
using Menu;
using Serializable;
using UI;

namespace Editor.Scene;

/// <summary>
/// The board of the editor: one square per tile, each germ in the silhouette and colour the level
/// miniatures give its kind, a chosen colour as its number, and the keyboard cursor. A press paints
/// (the right button erases), a drag paints or erases every tile it crosses as one stroke.
/// </summary>
public sealed class BoardView : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    /// <summary>The pointer id the desktop gives the mouse's right button.</summary>
    public const int ErasePointer = 1;

    static readonly Color TileLight = Palette.TileLight;
    static readonly Color TileDark = Palette.TileDark;
    static readonly Color SpawnTile = Palette.SpawnTile;

    /// <summary>
    /// Finds the tile of a node hit by the pointer; icons finds the widgets of a tile to redraw.
    /// Build clears and fills both together, so they describe the same tiles.
    /// </summary>
    readonly Dictionary<Node, (int X, int Y)> cells = [];
    readonly Dictionary<(int X, int Y), (Image Germ, Text Number)> icons = [];
    Node? cursorFrame;
    LevelEditorController editor = null!;
    (int W, int H) builtSize;
    /// <summary>
    /// erasing is fixed at the press and holds for the whole drag; stroking makes OnDrag ignore
    /// movement outside a stroke.
    /// </summary>
    bool erasing, stroking;

    public float TileSize { get; private set; }

    public void Init(LevelEditorController owner) => editor = owner;

    /// <summary>The tile's node, for tests and the cursor.</summary>
    public Node? CellNode(int x, int y) => cells.FirstOrDefault(c => c.Value == (x, y)).Key;

    public void Refresh(LevelDraft draft, (int X, int Y) cursor)
    {
        // builtSize starts at (0, 0), so the first Refresh builds the board.
        if (builtSize != (draft.Width, draft.Height)) Build(draft.Width, draft.Height);
        var colors = Palette.GermColors.ToDictionary(p => p.Item1, p => p.Item2);
        foreach (var ((x, y), (germ, number)) in icons)
        {
            if (draft.At(x, y) is { } brush)
            {
                germ.Node.SetActive(true);
                germ.Sprite = brush.At(x, y).Icon;
                germ.Color = colors.GetValueOrDefault(brush.Type, Color.White);
                var label = brush.Color == ColorSerial.Random ? "" : ((int)brush.Color).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // A block puts its health first: health 2 with colour 1 reads "2·1", with a random
                // colour just "2".
                if (brush.Type == Level.Germs.GermType.Block) label = $"{brush.Health}" + (label.Length > 0 ? $"·{label}" : "");
                number.Value = label;
            }
            else
            {
                germ.Node.SetActive(false);
                number.Value = "";
            }
        }
        if (cursorFrame is not null)
            cursorFrame.AnchoredPosition = TileCentre(cursor.X, cursor.Y, draft.Width, draft.Height);
    }

    /// <summary>
    /// Offset from the board's middle: for w = 8, x runs from -3.5 to 3.5 tiles.
    /// </summary>
    Vector2 TileCentre(int x, int y, int w, int h) => new((x - (w - 1) / 2f) * TileSize, (y - (h - 1) / 2f) * TileSize);

    void Build(int w, int h)
    {
        Node.DestroyChildren();
        cells.Clear();
        icons.Clear();
        builtSize = (w, h);
        // Whole units that fit both ways: a 692 by 972 node with 8 by 14 tiles gives min(86.5,
        // 69.4), so 69. TileCentre reads it, so it is set before any tile is placed.
        TileSize = MathF.Floor(MathF.Min(Node.Width / w, Node.Height / h));
        // Left of the two spawn columns in the top row: 3 and 4 for a width of 8, 1 and 2 for a
        // width of 5.
        var spawnX = w / 2 - 1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var cell = new Node($"Tile {x},{y}", Node).Place(new Vector2(0.5f, 0.5f), new Vector2(TileSize - 4), TileCentre(x, y, w, h));
                var back = Kit.Panel(cell, y == h - 1 && (x == spawnX || x == spawnX + 1) ? SpawnTile : (x + y) % 2 == 0 ? TileLight : TileDark, TileSize * 0.18f, PanelLook.Plain);
                var germ = new Node("Germ", cell).Stretch(6, 6, 6, 6).AddComponent<Image>();
                germ.PreserveAspect = true;
                germ.RaycastTarget = false;
                germ.Node.SetActive(false);
                var number = Kit.Label(cell, "Colour", MathF.Max(18f, TileSize * 0.32f), TextAlignment.BottomRight, Color.White, bold: true);
                number.Node.Stretch(2, 0, 6, 0);
                number.RaycastTarget = false;
                cells[cell] = (x, y);
                icons[(x, y)] = (germ, number);
            }
        cursorFrame = new Node("Cursor", Node).Place(new Vector2(0.5f, 0.5f), new Vector2(TileSize + 6));
        var frame = Kit.Panel(cursorFrame, Palette.Gold.WithAlpha(0.35f), TileSize * 0.22f, PanelLook.Plain);
        // The frame lies over a tile but outside its node, so a raycast that hit it would climb to
        // the board without finding a cell.
        frame.RaycastTarget = false;
    }

    (int X, int Y)? CellAt(Vector2 position)
    {
        // The hit may be a child of the tile, so climb until a known cell or the board itself.
        for (var node = GameLoop.Current.Pointers.Raycast(position); node is not null && node != Node; node = node.Parent)
            if (cells.TryGetValue(node, out var cell)) return cell;
        return null;
    }

    public void OnPointerDown(PointerEventData e)
    {
        erasing = e.PointerId == ErasePointer;
        stroking = true;
        // The stroke opens before the first tile is touched, so that tile belongs to it.
        editor.Document.BeginStroke();
        Touch(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (stroking) Touch(e.Position);
    }

    public void OnEndDrag(PointerEventData e) => EndStroke();

    public void OnPointerUp(PointerEventData e) => EndStroke();

    void EndStroke()
    {
        stroking = false;
        editor.Document.EndStroke();
    }

    void Touch(Vector2 position)
    {
        // Gaps between tiles and places off the board change nothing, but the stroke goes on.
        if (CellAt(position) is not { } cell) return;
        editor.MoveCursorTo(cell.X, cell.Y);
        if (erasing) editor.Document.Erase(cell.X, cell.Y);
        else editor.Document.Paint(cell.X, cell.Y, editor.Tools.Brush);
    }
}
