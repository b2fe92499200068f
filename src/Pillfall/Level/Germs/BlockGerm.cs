using Serializable;
using Utils;

namespace Level.Germs;

/// <summary>
/// A germ of several lives. Its picture follows its current health; its score and mana follow the
/// highest health it ever had, so a block worn down before it dies still pays for what it was.
/// </summary>
public class BlockGerm : Germ
{
    public const int MaxHealth = 4;

    /// <summary>The highest health this germ ever had, starting with its initial health.</summary>
    public int maxHealthReached;

    public BlockGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, MaxHealth)
    {
        maxHealthReached = placement.health;
    }

    /// <summary>Turns an object into a block on the object's own position record.</summary>
    public BlockGerm(GridObject gridObject, int health)
        : base(gridObject.Coordinates, gridObject.Color, new Gauge(health, MaxHealth))
    {
        maxHealthReached = health;
    }

    public override GermType Type => GermType.Block;

    public override int Mana => maxHealthReached;

    public override int Score => 5 * maxHealthReached + 15;

    public override int MaxFrames => health.Value < 3 ? 8 : 4;

    public override string SubFolder => $"block/level{Math.Max(health.Value, 1)}/";

    public override string PopPath => BasePath + Folder + "block/";

    public override void Heal(int amount)
    {
        base.Heal(amount);
        maxHealthReached = Math.Max(maxHealthReached, health.Value);
    }
}
