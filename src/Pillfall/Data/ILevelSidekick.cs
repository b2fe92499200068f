using Engine.Hosting;
using Serializable;

namespace Data;

/// <summary>What the game data and the profile need of a level sidekick: its identity.</summary>
public interface ILevelSidekick
{
    SidekickEnum Serial { get; }
}

/// <summary>
/// Makes the level sidekick of a roster entry. The attacks give the game their constructors; a game
/// without them can't make one.
/// </summary>
public sealed class LevelSidekicks(Func<SidekickData, ILevelSidekick> make)
{
    readonly Func<SidekickData, ILevelSidekick> make = make;

    /// <summary>The level sidekick of <paramref name="data"/>, made by the running game's maker.</summary>
    public static ILevelSidekick Make(SidekickData data) =>
        GameServices.CurrentOrNull?.Find<LevelSidekicks>() is { } sidekicks
            ? sidekicks.make(data)
            : throw new InvalidOperationException($"No level sidekick can be made of {data.Name} yet.");
}
