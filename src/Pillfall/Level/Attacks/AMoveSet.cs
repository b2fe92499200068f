using Game;

namespace Level.Attacks;

/// <summary>The common body of every phase: a selection filter, a step generator, a pause and extra conditions.</summary>
public abstract class AMoveSet : IMoveSet
{
    protected readonly Func<TileInfo, IEnumerable<Action>> movesGenerator;
    protected readonly Func<Grid, IEnumerable<Coordinates>> filter;
    protected readonly List<Func<bool>> additionalConditions = [];

    protected AMoveSet(float speed, Func<Grid, IEnumerable<Coordinates>> selection,
        Func<TileInfo, IEnumerable<Action>> generator, bool unselectable)
    {
        Speed = speed;
        filter = selection;
        movesGenerator = generator;
        Unselectable = unselectable;
    }

    public virtual float Speed { get; }

    public virtual bool Unselectable { get; }

    public virtual Queue<Action> GetMoves(TileInfo info) => new(movesGenerator(info));

    public virtual IEnumerable<Coordinates> GetSelection(IAttackLevel level) => filter(IAttackBuilder.ImplicitGrid(level));

    public virtual bool IsNotVerified() => additionalConditions.Exists(condition => !condition());

    /// <summary>Adds a condition that must hold before every step; returns the phase for chaining.</summary>
    public AMoveSet AddCondition(Func<bool> condition)
    {
        additionalConditions.Add(condition);
        return this;
    }

    /// <summary>Every position of the board, occupied or not.</summary>
    protected static IEnumerable<Coordinates> AllTiles(Grid grid) => grid.AllTiles;
}
