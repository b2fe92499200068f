namespace Level.Attacks;

/// <summary>A phase whose steps are computed from the chosen position, such as a strike on that tile.</summary>
public class TargMoveSet : AMoveSet
{
    public TargMoveSet(float speed, Func<Grid, IEnumerable<Coordinates>> selection, Func<Coordinates, IEnumerable<Action>> actions)
        : base(speed, selection, info => actions(info.coordinates), false)
    {
    }

    /// <summary>Any tile may be the target.</summary>
    public TargMoveSet(float speed, Func<Coordinates, IEnumerable<Action>> actions) : this(speed, AllTiles, actions)
    {
    }

    /// <summary>One step on the chosen position.</summary>
    public TargMoveSet(Func<Grid, IEnumerable<Coordinates>> selection, Action<Coordinates> action)
        : this(0f, selection, c => [() => action(c)])
    {
    }
}
