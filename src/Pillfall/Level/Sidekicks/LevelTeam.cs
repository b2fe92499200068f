using Data;
using Game;
using Player;

namespace Level.Sidekicks;

/// <summary>Makes the level sidekicks of roster entries and the team of a starting level.</summary>
public static class LevelTeam
{
    public static ILevelSidekick Make(SidekickData data) => data switch
    {
        ActiveSidekickData active => new ActiveSidekick(active),
        PassiveSidekickData passive => new PassiveSidekick(passive),
        _ => throw new ArgumentOutOfRangeException(nameof(data), data.Name, "Neither an active nor a passive sidekick."),
    };

    /// <summary>The profile's starting sidekicks, in slot order.</summary>
    public static IReadOnlyList<ISidekick> Of(PlayerData playerData) =>
    [
        .. playerData.StartingSidekicks.Select(s => s as ISidekick
            ?? throw new InvalidOperationException($"{s.Serial} was made as a {s.GetType().Name}, which can't play in a level.")),
    ];
}
