using System.Numerics;

namespace Level;

/// <summary>
/// A position on the board: X the column from the left, Y the row from the bottom. A grid object owns
/// one record for life and moves by having it updated in place; every operator returns a new record.
/// </summary>
public sealed class Coordinates : IComparable, IEquatable<Coordinates>
{
    /// <summary>(0, 0), a new record at every read: no object can come to own it and move it.</summary>
    public static Coordinates Zero => new(0, 0);

    public int X { get; private set; }
    public int Y { get; private set; }

    public Coordinates(int x, int y)
    {
        X = x;
        Y = y;
    }

    public Coordinates((int x, int y) pair) : this(pair.x, pair.y) { }

    public Coordinates Copy() => new(X, Y);

    public Vector2 Vector => new(X, Y);

    public void Set(Coordinates other)
    {
        X = other.X;
        Y = other.Y;
    }

    public void Add(Coordinates other)
    {
        X += other.X;
        Y += other.Y;
    }

    /// <summary>Moves this record one step that way.</summary>
    public void Add(Direction direction)
    {
        var (dx, dy) = EnumMethods.Offset(direction);
        X += dx;
        Y += dy;
    }

    public static Coordinates operator +(Coordinates a, Coordinates b) => new(a.X + b.X, a.Y + b.Y);
    public static Coordinates operator +(Coordinates a, (int x, int y) b) => new(a.X + b.x, a.Y + b.y);
    public static Coordinates operator +(Coordinates a, Direction d) => a + EnumMethods.Vector(d);
    public static Coordinates operator -(Coordinates a, Coordinates b) => new(a.X - b.X, a.Y - b.Y);
    public static Coordinates operator -(Coordinates a, (int x, int y) b) => new(a.X - b.x, a.Y - b.y);
    public static Coordinates operator *(Coordinates a, int scale) => new(a.X * scale, a.Y * scale);

    /// <summary>
    /// Anti-diagonal order: by X + Y, then by Y. Never 0, so an equal position compares as coming after.
    /// </summary>
    public int CompareTo(object? obj)
    {
        if (obj is not Coordinates other) throw new ArgumentException($"Can't compare coordinates with {obj?.GetType().Name ?? "null"}.", nameof(obj));
        return CompareTo(other);
    }

    public int CompareTo(Coordinates other)
    {
        int sum = X + Y, otherSum = other.X + other.Y;
        if (sum != otherSum) return sum < otherSum ? -1 : 1;
        return Y < other.Y ? -1 : 1;
    }

    /// <summary>The translations, in order, each with this position added.</summary>
    public IEnumerable<Coordinates> RelativePattern(IEnumerable<Coordinates> translations) => translations.Select(t => this + t);

    /// <summary>This position itself, then each translation added to it.</summary>
    public IEnumerable<Coordinates> InclusiveRelativePattern(IEnumerable<Coordinates> translations) =>
        RelativePattern(translations.Prepend(Zero));

    public IEnumerable<Coordinates> InclusiveRelativePattern(IEnumerable<(int x, int y)> translations) =>
        InclusiveRelativePattern(translations.Select(t => new Coordinates(t)));

    /// <summary>Positions at Manhattan distance exactly distance.</summary>
    public IEnumerable<Coordinates> InExactRange(int distance) =>
        RelativePattern(SquareOffsets(distance).Where(o => Math.Abs(o.X) + Math.Abs(o.Y) == distance));

    /// <summary>Positions on the square ring at Chebyshev distance exactly distance.</summary>
    IEnumerable<Coordinates> InSurrounding(int distance) =>
        RelativePattern(SquareOffsets(distance).Where(o => Math.Abs(o.X) == distance || Math.Abs(o.Y) == distance));

    /// <summary>Left, below, above, right.</summary>
    public IEnumerable<Coordinates> Adjacent => InExactRange(1);

    /// <summary>The eight neighbours, column by column from the lower left.</summary>
    public IEnumerable<Coordinates> Surrounding => InSurrounding(1);

    static IEnumerable<Coordinates> SquareOffsets(int d)
    {
        for (var dx = -d; dx <= d; dx++)
            for (var dy = -d; dy <= d; dy++)
                yield return new Coordinates(dx, dy);
    }

    public bool Equals(Coordinates? other) => other is not null && other.X == X && other.Y == Y;

    public override bool Equals(object? obj) => Equals(obj as Coordinates);

    public override int GetHashCode() => HashCode.Combine(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
