using Serializable;
using Services;
using Utils;

namespace Level;

/// <summary>A loose pill half: any hit destroys it, and it falls alone.</summary>
public class PillFrag : GridObject, IPillObject
{
    /// <summary>The frag's bonus; the optional itself may be shared with the frag's copies.</summary>
    public readonly Optional<FragBonus> bonus;

    public GameEvent OnShift { get; set; } = new();

    /// <summary>A loose frag never raises it.</summary>
    public GameEvent OnFlip { get; set; } = new();

    /// <summary>Copies the position into a record of its own.</summary>
    public PillFrag(Coordinates position, ColorInfo color, FragBonus? bonus = null)
        : this(position, color, new Optional<FragBonus>(bonus!)) { }

    /// <summary>Copies the position and keeps the given optional itself.</summary>
    public PillFrag(Coordinates position, ColorInfo color, Optional<FragBonus> bonus) : base(position.Copy(), color) =>
        this.bonus = bonus;

    public override int Mana => 1;
    public override int Score => 10;
    public override SoundLabel DestructionSound => SoundLabel.Match;
    protected override string Folder => "pills/";
    // Joined once: the ghost and every view of a pill ask for it.
    const string PillSprites = BasePath + "pills/";
    public override string SpritePath => PillSprites;
    protected override string FileName => "unlinked";

    /// <summary>A new loose frag at a copy of the position, sharing the bonus optional.</summary>
    public virtual PillFrag Copy() => new(coordinates, Color, bonus);

    IPillObject IPillObject.Copy() => Copy();

    /// <summary>What falls when this frag floats: itself, or the whole pill for a half.</summary>
    public virtual IPillObject PillObject() => this;

    public virtual bool CanShift(Direction direction, Grid grid) => grid.IsEmptyTile(coordinates, direction);

    public virtual bool TryShifting(Direction direction, Grid grid, bool force = false)
    {
        if (!force && !CanShift(direction, grid)) return false;
        Shift(direction);
        return true;
    }

    public void Shift(Direction direction)
    {
        coordinates.Add(direction);
        OnShift.Invoke();
    }

    public virtual bool AtLeastOneVerify(Func<PillFrag, bool> predicate) => predicate(this);

    public virtual void Apply(Action<PillFrag> action) => action(this);

    public T IfLinked<T>(Func<LinkedPillFrag, T> linkedValue, Func<PillFrag, T> fragValue) =>
        this is LinkedPillFrag half ? linkedValue(half) : fragValue(this);

    /// <summary>Frags are equal when they have the same colour on the same tile, linked or not.</summary>
    public override bool Equals(object? obj) => obj is PillFrag other && other.Color == Color && other.coordinates.Equals(coordinates);

    public override int GetHashCode() => HashCode.Combine(Color, coordinates);

    public override string ToString() => $"{coordinates}({Color})";
}
