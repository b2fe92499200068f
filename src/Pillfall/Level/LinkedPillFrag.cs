using Utils;

namespace Level;

/// <summary>
/// One half of a pill. Its orientation says which end it is; the mate always has the opposite
/// orientation and stands at <see cref="EnumMethods.Facing(Orientation, Coordinates)"/>.
/// </summary>
public class LinkedPillFrag : PillFrag
{
    public LinkedPillFrag linked = null!;
    public Orientation orientation = Orientation.Left;

    /// <summary>Linked copies of both frags, the main one with the given orientation; returns the main copy.</summary>
    public static LinkedPillFrag WithLinked(PillFrag main, PillFrag slave, Orientation orientation)
    {
        var mainCopy = new LinkedPillFrag(main) { orientation = orientation };
        mainCopy.LinkTo(new LinkedPillFrag(slave));
        return mainCopy;
    }

    /// <summary>A linked copy: copied position, same colour, a new optional holding the frag's bonus.</summary>
    public LinkedPillFrag(PillFrag frag) : base(frag.Coordinates, frag.Color, frag.bonus.Copy()) { }

    public LinkedPillFrag(PillFrag frag, Orientation side, LinkedPillFrag linked) : this(frag)
    {
        orientation = side;
        LinkTo(linked);
    }

    protected override string FileName => "left";

    public override IPillObject PillObject() => new Pill(this);

    void LinkTo(LinkedPillFrag slave)
    {
        linked = slave;
        slave.linked = this;
        slave.FaceLinked();
    }

    /// <summary>Takes the end opposite the mate's, on the mate's far side.</summary>
    void FaceLinked()
    {
        orientation = EnumMethods.Facing(linked.orientation);
        coordinates.Set(EnumMethods.Facing(linked.orientation, linked.coordinates));
    }

    public bool IsVertical => EnumMethods.IsVertical(orientation);

    public void Foreach(Action<PillFrag> action)
    {
        action(this);
        action(linked);
    }

    public override bool AtLeastOneVerify(Func<PillFrag, bool> predicate) => predicate(this) || predicate(linked);

    public bool BothVerify(Func<PillFrag, bool> predicate) => predicate(this) && predicate(linked);

    public override bool CanShift(Direction direction, Grid grid) =>
        grid.IsEmptyTile(coordinates, direction) && grid.IsEmptyTile(linked.coordinates, direction);

    /// <summary>Where the mate would go: this half stays and the mate swings around it.</summary>
    public bool CanFlip(Rotation rotation, Grid grid) =>
        grid.IsEmptyTile(EnumMethods.Facing(EnumMethods.Rotated(orientation, rotation), coordinates));

    /// <summary>The tile on the other side of this half, where it goes when the turn kicks.</summary>
    public bool CanFlipThenShift(Rotation rotation, Grid grid) =>
        grid.IsEmptyTile(EnumMethods.Towards(EnumMethods.Rotated(orientation, rotation), coordinates));

    public void Flip(Rotation rotation)
    {
        orientation = EnumMethods.Rotated(orientation, rotation);
        linked.FaceLinked();
    }

    public void MoveTo(LinkedPillFrag frag)
    {
        coordinates.Set(frag.coordinates);
        orientation = frag.orientation;
        linked.FaceLinked();
    }

    /// <summary>
    /// The loose frag that replaces this half when its pill breaks: same colour, same bonus, no effects.
    /// Whoever listened to this half now listens to the frag (its own destruction check aside: the frag has one).
    /// </summary>
    public PillFrag UnlinkedFrag
    {
        get
        {
            var frag = new PillFrag(coordinates, Color, bonus);
            frag.OnHit.AddAllFrom(OnHit, CheckDestruction);
            frag.OnRepaint.AddAllFrom(OnRepaint);
            frag.OnDestruction.AddAllFrom(OnDestruction);
            frag.OnEffectAdded.AddAllFrom(OnEffectAdded);
            return frag;
        }
    }

    public override string ToString() => $"{coordinates}[{Color})";
}
