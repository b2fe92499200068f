using Engine.Resources;
using Level;

namespace Data;

/// <summary>
/// The campaign levels read on a worker of their own from the resources folder while the rest of
/// the data is read (they need nothing of it): the game's data takes them in its usual place, with
/// the same fault, if any, that reading them there would have raised.
/// </summary>
public sealed class LevelsReadAhead
{
    readonly System.Threading.Tasks.Task<Dictionary<int, GridInfo>> reading;

    LevelsReadAhead(System.Threading.Tasks.Task<Dictionary<int, GridInfo>> reading) => this.reading = reading;

    /// <summary>Starts reading the levels of the resources folder <paramref name="resourcesFolder"/>, in a store of their own.</summary>
    public static LevelsReadAhead Start(string resourcesFolder) =>
        new(System.Threading.Tasks.Task.Run(() => LevelRegistry.Load(new ResourceStore(resourcesFolder))));

    /// <summary>The levels, once read (what the reading threw is thrown here).</summary>
    public Dictionary<int, GridInfo> Levels => reading.GetAwaiter().GetResult();
}
