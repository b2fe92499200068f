namespace Level;

/// <summary>How a germ placement chooses its colour from the level's colour set.</summary>
public enum ColorSerial
{
    /// <summary>Any colour of the set, uniformly.</summary>
    Random = 0,
    /// <summary>The first colour of the set: the first sidekick's.</summary>
    Color1 = 1,
    Color2 = 2,
    Color3 = 3,
    Color4 = 4,
    Color5 = 5,
}
