namespace Level.Attacks;

/// <summary>
/// A phase aimed at an object of kind T: the targets are the positions of the objects the selection
/// gives, and the steps are computed from the chosen occupant.
/// </summary>
public class ObjMoveSet<T> : AMoveSet where T : GridObject
{
    public ObjMoveSet(float speed, Func<Grid, IEnumerable<T>> selection, Func<T, IEnumerable<Action>> actions, bool unselectable)
        : base(speed, Positions(selection), info => actions(info.GetContent<T>()), unselectable)
    {
    }

    public ObjMoveSet(float speed, Func<Grid, IEnumerable<T>> selection, Action<T> action, bool unselectable)
        : this(speed, selection, obj => [() => action(obj)], unselectable)
    {
    }

    public ObjMoveSet(Func<Grid, IEnumerable<T>> selection, Action<T> action) : this(0f, selection, action, false)
    {
    }

    // Steps that ignore the target (every-object phases); the order of the arguments keeps it apart
    // from the public forms when lambdas are passed.
    internal ObjMoveSet(Func<TileInfo, IEnumerable<Action>> generator, float speed, Func<Grid, IEnumerable<T>> selection)
        : base(speed, Positions(selection), generator, true)
    {
    }

    // Copies: an object owns its position record and moves by having it updated.
    static Func<Grid, IEnumerable<Coordinates>> Positions(Func<Grid, IEnumerable<T>> selection) =>
        grid => selection(grid).Select(obj => obj.Coordinates.Copy());
}
