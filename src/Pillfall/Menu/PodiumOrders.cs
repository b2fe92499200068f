using Player;
using Serializable;

namespace Menu;

/// <summary>The sidekicks the player leans on most, and the ones left on the bench, from their history.</summary>
public static class PodiumOrders
{
    /// <summary>Most used first, then most victories, then the most recently used. Ties keep the profile's order.</summary>
    public static IEnumerable<SidekickEnum> Top(IEnumerable<SidekickInfo> history) =>
        Roster(history)
            .OrderByDescending(s => s.TotalUses)
            .ThenByDescending(s => s.Victories)
            .ThenBy(s => s.GamesSinceLastUse)
            .Select(s => s.Serial);

    /// <summary>Longest unused first, then least used, then most defeats.</summary>
    public static IEnumerable<SidekickEnum> Flop(IEnumerable<SidekickInfo> history) =>
        Roster(history)
            .OrderByDescending(s => s.GamesSinceLastUse)
            .ThenBy(s => s.TotalUses)
            .ThenByDescending(s => s.Defeats)
            .Select(s => s.Serial);

    static IEnumerable<SidekickInfo> Roster(IEnumerable<SidekickInfo> history) => history.Where(s => s.Serial != SidekickEnum.Random);
}
