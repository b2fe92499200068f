/*
 * Decouples the grid's passing visuals from its logic: callers get nothing back to wait on or
 * cancel, so empty methods can stand in.
 */
using System.Numerics;
using Level;
using Serializable;

namespace Game;

/// <summary>The short-lived effects the game grid spawns over itself (pops, paints, hits, drops, scores).</summary>
public interface IGridEffects
{
    /// <summary>
    /// Later calls pass no board, so an implementation that needs one must keep this.
    /// </summary>
    void Init(GameGrid grid);
    void SpawnPopAnim(GridObject obj);
    void SpawnPaintAnim(GridObject obj);
    void SpawnEffect(Coordinates c, SidekickClass attackClass, Utils.Rgba color);
    /// <summary>
    /// Fractional, unlike a tile's Coordinates: columns 2 and 3 average 2.5.
    /// </summary>
    void SpawnDashEffect(Vector2 avgCoordinates, bool vertical);
    void SpawnScoreEffect(GridObject obj, int multiplier);
    void SpawnDroppedScoreEffect(AcceptedControllableInfo info, int bonus);
}

/// <summary>No effects: headless runs and tests.</summary>
public sealed class NullGridEffects : IGridEffects
{
    /// <summary>
    /// Stores nothing, so the methods below don't depend on this call.
    /// </summary>
    public void Init(GameGrid grid) { }
    public void SpawnPopAnim(GridObject obj) { }
    public void SpawnPaintAnim(GridObject obj) { }
    public void SpawnEffect(Coordinates c, SidekickClass attackClass, Utils.Rgba color) { }
    public void SpawnDashEffect(Vector2 avgCoordinates, bool vertical) { }
    public void SpawnScoreEffect(GridObject obj, int multiplier) { }
    public void SpawnDroppedScoreEffect(AcceptedControllableInfo info, int bonus) { }
}
