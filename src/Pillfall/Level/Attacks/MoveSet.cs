using Game;

namespace Level.Attacks;

/// <summary>
/// A global phase: fixed steps that ignore the target. Its selection is every tile, so it can always
/// be played, and its target is never the player's to choose.
/// </summary>
public class MoveSet : AMoveSet
{
    public MoveSet(float speed, IEnumerable<Action> actions) : this(speed, actions.ToArray())
    {
    }

    public MoveSet(float speed, params Action[] actions) : base(speed, AllTiles, _ => actions, true)
    {
    }

    public MoveSet(params Action[] actions) : this(0f, actions)
    {
    }

    public MoveSet(IEnumerable<Action> actions) : this(0f, actions)
    {
    }

    /// <summary>
    /// One step per object of the filter, in its order, on the objects that match when the phase
    /// starts; the target drawn plays no part. No matching object: the phase cannot be played.
    /// </summary>
    public static ObjMoveSet<T> SelectAll<T>(IAttackLevel level, float speed, Func<Grid, IEnumerable<T>> filter, Action<T> action)
        where T : GridObject =>
        new(info => filter(IAttackBuilder.ImplicitGrid(level)).ToList().Select(obj => (Action)(() => action(obj))), speed, filter);
}
