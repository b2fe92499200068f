using Level.Items;

namespace Serializable;

/// <summary>The player's items; saved under these field names, in this order.</summary>
public sealed class ItemInventory
{
    /// <summary>Boosters a new inventory counts (every kind up to <see cref="BoosterType.SecondChance"/>).</summary>
    public const int BoosterKinds = 7;
    public const int StartingBoosters = 3;

    public int money;
    public int research;

    /// <summary>Count of each booster, indexed by its <see cref="BoosterType"/> value.</summary>
    public List<int> boosters = Enumerable.Repeat(StartingBoosters, BoosterKinds).ToList();

    public int Money => money;
    public int Research => research;

    /// <summary>Kinds beyond the list (a new inventory has no entry for <see cref="BoosterType.ColorBomb"/>) count 0.</summary>
    public int GetAmount(BoosterType type) => (int)type < boosters.Count ? boosters[(int)type] : 0;

    public void AddBooster(BoosterType type)
    {
        EnsureEntry(type);
        boosters[(int)type]++;
    }

    /// <summary>Never drops a count below 0.</summary>
    public void SpendBooster(BoosterType type)
    {
        if (GetAmount(type) <= 0) return;
        boosters[(int)type]--;
    }

    void EnsureEntry(BoosterType type)
    {
        while (boosters.Count <= (int)type) boosters.Add(0);
    }
}
