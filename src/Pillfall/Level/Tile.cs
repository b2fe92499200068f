using Utils;

namespace Level;

/// <summary>One tile of the board: an optional occupant that tells when it changes.</summary>
public class Tile : Optional<GridObject>
{
    public GameEvent<GridObject> onTileSet = new();
    public GameEvent onTileCleared = new();

    public override void Set(GridObject o)
    {
        base.Set(o);
        onTileSet.Invoke(o);
    }

    public override void Clear()
    {
        base.Clear();
        onTileCleared.Invoke();
    }

    public void BaseSet(GridObject o) => base.Set(o);

    public void BaseClear() => base.Clear();
}
