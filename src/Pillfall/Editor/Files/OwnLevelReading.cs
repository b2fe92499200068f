namespace Editor.Files;

/// <summary>What reading an own level's file gave: the level, or the reason it cannot be played.</summary>
public sealed record OwnLevelReading(LevelDraft? Level, bool Verified, string? Problem)
{
    public bool IsSound => Level is not null;

    public static OwnLevelReading Sound(LevelDraft level, bool verified) => new(level, verified, null);

    public static OwnLevelReading Damaged(string problem) => new(null, false, problem);
}
