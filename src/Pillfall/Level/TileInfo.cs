/*
 * Pairs a position with the tile found there at construction, and hands out its occupant as the
 * type the caller expects.
 */
namespace Level;

/// <summary>One tile of the running level, named by its position.</summary>
public readonly struct TileInfo(Coordinates coordinates, Grid grid)
{
    public Coordinates coordinates { get; } = coordinates;
    public Tile Tile { get; } = grid[coordinates];

    public T GetContent<T>() where T : GridObject
    {
        // Emptiness is tested first so that each failure gets its own message.
        if (Tile.IsEmpty()) throw new ArgumentException($"Tile at {coordinates} is empty, {typeof(T).Name} was expected.");
        return Tile.Get() as T ?? throw new ArgumentException($"Tile at {coordinates} is not of type {typeof(T).Name}.");
    }
}
