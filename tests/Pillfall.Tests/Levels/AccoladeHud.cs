using Game;
using UI.Level;

namespace Pillfall.Tests.Levels;

/// <summary>
/// A headless HUD that pays accolades from the shipped accolade record, writes each one down, and
/// checks that every change of the score is a whole number of points under the multiplier of the moment.
/// </summary>
public sealed class AccoladeHud : NullLevelHud
{
    readonly AccoladeRecord record = AccoladeRecord.Get();
    GridManager? level;
    int lastScore;

    public readonly List<(AccoladeType type, int amount)> accolades = [];
    public readonly List<string> scoreFaults = [];

    public void Attach(GridManager driver) => level = driver;

    public override int ShowAccolade(AccoladeType type, int amount)
    {
        accolades.Add((type, amount));
        return record.ComputeScore(type, amount);
    }

    public override void UpdateScore()
    {
        if (level is null) return;
        var delta = level.Score - lastScore;
        if (delta <= 0 || delta % level.ScoreMultiplier != 0)
            scoreFaults.Add($"score moved by {delta} under multiplier {level.ScoreMultiplier}");
        lastScore = level.Score;
    }
}
