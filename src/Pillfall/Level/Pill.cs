using System.Numerics;
using Serializable;
using Utils;

namespace Level;

/// <summary>The player's piece: two linked halves side by side. It is not on the board while it falls.</summary>
public class Pill : IPillObject
{
    public readonly LinkedPillFrag main;

    public GameEvent OnShift { get; set; } = new();
    public GameEvent OnFlip { get; set; } = new();

    /// <summary>The slave half takes the place its orientation gives it.</summary>
    Pill(PillFrag main, PillFrag slave, Orientation mainOrientation) =>
        this.main = LinkedPillFrag.WithLinked(main, slave, mainOrientation);

    /// <summary>A pill of copies of a half and its mate; the half is the main one.</summary>
    public Pill(LinkedPillFrag half) : this(half, half.linked, half.orientation) { }

    /// <summary>
    /// A new pill at the spawn position: main half there, mate one column to the right. Requested bonus
    /// types go to the halves in a random order, at most one each, the first two of
    /// <see cref="FragBonus.SortedBonuses"/> winning.
    /// </summary>
    public static Pill BuildRandom(Coordinates coordinates, IList<ColorInfo> colors, ICollection<PillType> types)
    {
        var firstColor = colors.GetRandom();
        var main = new PillFrag(coordinates, firstColor);
        var secondColor = types.Contains(PillType.Uniform) ? firstColor : colors.GetRandom();
        var slave = new PillFrag(coordinates + (1, 0), secondColor);

        var order = RandomUtils.Shuffled([main, slave]);
        var next = 0;
        foreach (var bonus in FragBonus.SortedBonuses)
        {
            if (next == order.Count) break;
            if (types.Contains(bonus.PillType)) order[next++].bonus.Set(bonus);
        }
        return new Pill(main, slave, Orientation.Left);
    }

    public Pill Copy() => new(main);

    IPillObject IPillObject.Copy() => Copy();

    public bool IsVertical => main.IsVertical;

    public Vector2 AverageCoordinates => (main.Coordinates.Vector + main.linked.Coordinates.Vector) / 2;

    public bool CanShift(Direction direction, Grid grid) => main.CanShift(direction, grid);

    bool CanFlip(Rotation rotation, Grid grid) => main.CanFlip(rotation, grid);

    bool CanFlipThenShift(Rotation rotation, Grid grid) => main.CanFlipThenShift(rotation, grid);

    public bool AtLeastOneVerify(Func<PillFrag, bool> predicate) => main.AtLeastOneVerify(predicate);

    public bool TryShifting(Direction direction, Grid grid, bool force = false)
    {
        if (!force && !main.CanShift(direction, grid)) return false;
        main.Shift(direction);
        main.linked.Shift(direction);
        OnShift.Invoke();
        return true;
    }

    /// <summary>
    /// Turns the pill around its main half; when the mate's new tile is taken, kicks the pill one tile
    /// the other way if that tile is free.
    /// </summary>
    public bool TryFlipping(Rotation rotation, Grid grid)
    {
        if (CanFlip(rotation, grid))
        {
            main.Flip(rotation);
        }
        else if (CanFlipThenShift(rotation, grid))
        {
            main.Flip(rotation);
            var kick = EnumMethods.ToDirection(main.orientation);
            ForEach(f => f.Shift(kick));
        }
        else
        {
            return false;
        }
        OnFlip.Invoke();
        return true;
    }

    public void Apply(Action<PillFrag> action) => ForEach(action);

    void ForEach(Action<PillFrag> action) => main.Foreach(action);

    public Pill MovedTo(Pill pill)
    {
        main.MoveTo(pill.main);
        return this;
    }

    /// <summary>Pills rebuilt from either half of one landed pill are equal.</summary>
    public override bool Equals(object? obj) =>
        obj is Pill other && IsHalf(other.main) && IsHalf(other.main.linked);

    bool IsHalf(PillFrag frag) => main.Equals(frag) || main.linked.Equals(frag);

    public override int GetHashCode() => main.GetHashCode() ^ main.linked.GetHashCode();

    public override string ToString() => $"{main} | {main.linked}";
}
