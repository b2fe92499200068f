namespace Editor.Files;

/// <summary>One file of the levels folder as the "My levels" list shows it.</summary>
public sealed record OwnLevelEntry(string FileName, OwnLevelReading Reading, int BestScore)
{
    public LevelDraft? Level => Reading.Level;
    public bool Verified => Reading.Verified;
    public string? Problem => Reading.Problem;
}
