namespace Level.Items;

/// <summary>Booster kinds. The values index the inventory's counts, so they are fixed (5 has no booster).</summary>
public enum BoosterType
{
    CancelHammer = 0,
    Blizzard = 1,
    FireBomb = 2,
    Axis = 3,
    PillNuke = 4,
    PilletTime = 5,
    SecondChance = 6,
    ColorBomb = 7,
}
