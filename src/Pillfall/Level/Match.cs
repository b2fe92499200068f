using Utils;

namespace Level;

/// <summary>
/// A group of same-coloured objects to clear, sorted in position order, with its size class and shape.
/// Germs and frags match each other by colour alone.
/// </summary>
public sealed class Match
{
    public const int Big = 5;
    public const int Huge = 7;

    readonly List<GridObject> content;
    public readonly bool isSuper;

    public Match(IEnumerable<GridObject> objects, bool super)
    {
        content = objects.Distinct().ToList();
        // Positions never compare equal, so an object met as its own pivot is the one case of 0.
        content.Sort((a, b) => ReferenceEquals(a, b) ? 0 : a.CompareTo(b));
        isSuper = super;
        if (content.Count == 0) GameLog.Error("Match can't be empty");
    }

    Match(List<GridObject> sortedObjects, bool super)
    {
        content = sortedObjects;
        isSuper = super;
        if (content.Count == 0) GameLog.Error("Match can't be empty");
    }

    /// <summary>For a finder that already holds the objects once each, in position order.</summary>
    internal static Match OfSorted(List<GridObject> objects, bool super) => new(objects, super);

    public IReadOnlyList<GridObject> Content => content;

    public int Size => content.Count;
    public bool IsEmpty => Size == 0;
    public bool IsClassic => Size < Big;
    public bool IsBig => Size >= Big;
    bool IsHuge => Size >= Huge;

    /// <summary>Two of its objects share a column.</summary>
    public bool IsVertical => content.Select(o => o.X).Distinct().Count() < Size;

    /// <summary>Two of its objects share a row.</summary>
    public bool IsHorizontal => content.Select(o => o.Y).Distinct().Count() < Size;

    public bool IsCross => IsVertical && IsHorizontal;

    public int TrappedGermsCount => content.Count(o => o is Germs.Germ);

    /// <summary>Every tile the pattern names was occupied, and all objects share one colour.</summary>
    public bool IsAMatch(IReadOnlyCollection<Coordinates> originPattern) =>
        Size >= originPattern.Count + 1 && content.TrueForAll(o => o.Color == content[0].Color);

    public bool CanMergeWith(Match other) => content.Exists(other.content.Contains);

    public Match MergedWith(Match other) =>
        CanMergeWith(other) ? new Match(content.Concat(other.content), isSuper || other.isSuper) : this;

    public T DependingOnSize<T>(T classic, T big, T huge) => IsHuge ? huge : IsClassic ? classic : big;

    public void DependingOnSize(Action classic, Action big, Action huge) => DependingOnSize<Action>(classic, big, huge)();

    public T DependingOnShape<T>(T h, T v, T cross, T super) =>
        isSuper ? super : IsCross ? cross : IsVertical ? v : h;

    public void DependingOnShape(Action h, Action v, Action cross, Action super)
    {
        if (isSuper) super();
        else if (IsCross) cross();
        else if (IsVertical) v();
        else if (IsHorizontal) h();
    }

    /// <summary>The same objects in the same order.</summary>
    public override bool Equals(object? obj) => obj is Match other
        ? other.content.SequenceEqual(content)
        : throw new ArgumentException($"Can't compare a match with {obj?.GetType().Name ?? "null"}.", nameof(obj));

    public override int GetHashCode() => content.Count == 0 ? 0 : (int)content.Average(o => (long)o.GetHashCode());

    public override string ToString() => $"({Size}){{{content.Stringified()}}}";
}
