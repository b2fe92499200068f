using Data;
using Serializable;

namespace Data;

/// <summary>What the game data and the profile need of a level sidekick: its identity.</summary>
public interface ILevelSidekick
{
    SidekickEnum Serial { get; }
}

/// <summary>
/// Makes the level sidekick of a roster entry. The level's sidekicks plug their constructors in
/// here; until then making one is an error.
/// </summary>
public static class LevelSidekicks
{
    public static Func<SidekickData, ILevelSidekick> Make { get; set; } =
        data => throw new InvalidOperationException($"No level sidekick can be made of {data.Name} yet.");
}
