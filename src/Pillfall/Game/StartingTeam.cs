using Level.Sidekicks;
using Player;

namespace Game;

/// <summary>The team a level starts with: the profile's starting sidekicks.</summary>
public static class StartingTeam
{
    /// <summary>The profile's starting sidekicks, in slot order.</summary>
    public static IReadOnlyList<ISidekick> Of(PlayerData playerData) =>
    [
        .. playerData.StartingSidekicks.Select(s => s as ISidekick
            ?? throw new InvalidOperationException($"{s.Serial} was made as a {s.GetType().Name}, which can't play in a level.")),
    ];
}
