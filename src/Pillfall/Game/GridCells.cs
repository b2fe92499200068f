using System.Numerics;
using Engine;
using Level;

namespace Game;

/// <summary>Nodes laid on the grid's cells: row 0 at the bottom, anchored at the layer's lower-left corner.</summary>
public static class GridCells
{
    public static Node CellNode(string name, Node layer, Coordinates c, float size)
    {
        var node = new Node($"{name} {c.X},{c.Y}", layer);
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        node.SizeDelta = new Vector2(size);
        node.AnchoredPosition = c.Vector * size;
        return node;
    }
}
