/*
 * Mirrors one logical tile: Init shows what the tile already holds, then the tile's set and
 * cleared events create and destroy the picture. At most one picture is held, in contentObj. A
 * swap moves the existing pictures instead of rebuilding them, so the effects stacked on them go
 * along.
 */
using System.Numerics;
using Engine;
using Level;
using Utils;

namespace Game;

/// <summary>A cell of the visual grid: shows the picture of the board object on its tile.</summary>
public sealed class GameTile : Behaviour
{
    readonly Optional<GameGridObject> contentObj = new();
    float size;

    public Optional<GameGridObject> ContentObj => contentObj;

    public static GameTile Create(Node layer, Coordinates c, float size, Tile tile)
    {
        var node = GridCells.CellNode("Tile", layer, c, size);
        var gameTile = node.AddComponent<GameTile>();
        gameTile.size = size;
        gameTile.Init(tile);
        return gameTile;
    }

    public void Init(Tile tile)
    {
        tile.IfPresent(SetContent);
        tile.onTileSet.Add(SetContent);
        tile.onTileCleared.Add(ClearContent);
    }

    public void IfOccupied(Action<GameGridObject> action) => contentObj.IfPresent(action);

    public void SetContent(GridObject obj)
    {
        // The old picture goes before the type check, so an object that is neither a fragment nor
        // a germ leaves the tile empty.
        ClearContent();
        if (obj is not (PillFrag or Level.Germs.Germ)) return;
        var visual = GameGridObject.Create(Node, obj, size);
        if (obj is LinkedPillFrag half) visual.Node.Rotation = (int)half.orientation;
        contentObj.Set(visual);
    }

    public void ClearContent()
    {
        contentObj.IfPresent(v => v.Node.Destroy());
        contentObj.Clear();
    }

    /// <summary>Exchanges the pictures of two tiles; each slides in from its old place.</summary>
    public void SwapContentWith(GameTile other, Coordinates c1, Coordinates c2)
    {
        var mine = contentObj.Copy();
        var theirs = other.contentObj.Copy();
        contentObj.Clear();
        other.contentObj.Clear();
        // With c1 at (2,3), c2 at (3,3) and size 100, this picture joins the right-hand tile at
        // offset (-100,0), which is where it stood before.
        mine.IfPresent(v => other.Adopt(v, (c1 - c2).Vector * size));
        theirs.IfPresent(v => Adopt(v, (c2 - c1).Vector * size));
    }

    void Adopt(GameGridObject visual, Vector2 offset)
    {
        visual.Node.SetParent(Node);
        contentObj.Set(visual);
        visual.AnimateFrom(offset);
    }
}
