using Player;
using Serializable;

namespace Menu;

/// <summary>The sidekicks the player leans on most, and the ones left on the bench, from their history.</summary>
public static class PodiumOrders
{
    public const int Places = 3;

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

    /// <summary>
    /// The two podiums: the top three, then the flop three among the used sidekicks not already on the
    /// top podium. A sidekick never stands on both; with fewer than four used, the flop podium keeps
    /// places empty rather than repeat one.
    /// </summary>
    public static (IReadOnlyList<SidekickEnum> Top, IReadOnlyList<SidekickEnum> Flop) Podiums(IEnumerable<SidekickInfo> history)
    {
        var top = Top(history).Take(Places).ToList();
        var flop = Flop(history).Where(s => !top.Contains(s)).Take(Places).ToList();
        return (top, flop);
    }

    /// <summary>The roster sidekicks that played a finished game; one never played has no place on a podium.</summary>
    static IEnumerable<SidekickInfo> Roster(IEnumerable<SidekickInfo> history) =>
        history.Where(s => s.Serial != SidekickEnum.Random && s.TotalUses > 0);
}
