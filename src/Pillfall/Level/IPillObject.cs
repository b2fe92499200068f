namespace Level;

/// <summary>What falls as one piece: a two-half pill or a loose frag.</summary>
public interface IPillObject
{
    Utils.GameEvent OnShift { get; set; }
    Utils.GameEvent OnFlip { get; set; }

    bool CanShift(Direction direction, Grid grid);

    bool TryShifting(Direction direction, Grid grid, bool force = false);

    bool AtLeastOneVerify(Func<PillFrag, bool> predicate);

    IPillObject Copy();

    T IfPill<T>(Func<Pill, T> pillValue, Func<PillFrag, T> fragValue) => this switch
    {
        Pill pill => pillValue(pill),
        PillFrag frag => fragValue(frag),
        _ => throw new ArgumentOutOfRangeException(nameof(pillValue), this, "Neither a pill nor a frag."),
    };

    /// <summary>The action on each frag: both halves of a pill, main half first.</summary>
    void Apply(Action<PillFrag> action);
}
