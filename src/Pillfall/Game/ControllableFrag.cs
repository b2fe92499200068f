/*
 * Lets a lone half fall and land by the base class's rules, giving it a one-tile rectangle, a
 * picture and its tile's centre.
 */
using System.Numerics;
using Level;

namespace Game;

/// <summary>A single half that became unstacked and falls alone; it cannot rotate.</summary>
public sealed class ControllableFrag : ControllableObject
{
    public GameFrag pillFrag = null!;
    public PillFrag implicitFrag = null!;

    protected override Vector2 SizeInTiles => Vector2.One;

    public void Init(PillFrag frag, GameGrid grid, Vector2 initialPosition)
    {
        // Set before the base Init, which calls UpdateImplicitCenter and so reads this field.
        implicitFrag = frag;
        Init(frag, initialPosition, 1.25f, false, grid);
        pillFrag = GameFrag.Create(Node, frag, grid.TileSize);
        pillFrag.image.RaycastTarget = true;
    }

    public override void UpdateImplicitCenter() =>
        implicitCenter = implicitFrag.Coordinates.Vector * gameGrid.TileSize + new Vector2(HalfTile);
}
