using Level;
using Utils;

namespace Data;

/// <summary>What every attack shows the player: its description, and its reach on a grid of a given size.</summary>
public abstract class AttackData
{
    protected AttackData(TranslatableText description) => Description = description;

    /// <summary>Description mark-up: [DMG], [TRG], [CNT] and *EFFECT* marks are filled in when shown.</summary>
    public TranslatableText Description { get; }

    /// <summary>The largest reach on a grid of that width and height.</summary>
    public virtual int ComputeMaxRange(int width, int height) => 0;

    /// <summary>The largest reach on <paramref name="grid"/>.</summary>
    public int ComputeMaxRange(Grid grid) => ComputeMaxRange(grid.width, grid.height);
}

/// <summary>The description of a cooldown germ's attack.</summary>
public sealed class GermAttackData(TranslatableText description) : AttackData(description);
