/*
 * Picks the sidekick class by the entry's runtime type; each call builds a new sidekick, with its
 * own readiness and effects.
 */
using Data;

namespace Level.Sidekicks;

/// <summary>Makes the level sidekicks of roster entries.</summary>
public static class LevelTeam
{
    public static ILevelSidekick Make(SidekickData data) => data switch
    {
        ActiveSidekickData active => new ActiveSidekick(active),
        PassiveSidekickData passive => new PassiveSidekick(passive),
        _ => throw new ArgumentOutOfRangeException(nameof(data), data.Name, "Neither an active nor a passive sidekick."),
    };
}
