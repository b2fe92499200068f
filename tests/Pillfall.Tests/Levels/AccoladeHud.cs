using Game;
using Level;
using Level.Sidekicks;
using UI.Level;

namespace Pillfall.Tests.Levels;

/// <summary>
/// A headless HUD that pays accolades from the shipped accolade record, writes each one down, and
/// checks that every change of the score is a whole number of points under the multiplier of the moment.
/// </summary>
public sealed class AccoladeHud : NullLevelHud
{
    AccoladeRecord? record;
    GridManager? level;
    int lastScore;

    public readonly List<(AccoladeType type, int amount)> accolades = [];
    public readonly List<string> scoreFaults = [];

    /// <summary>
    /// When set, mana reaches the sidekick of the object's colour at once, as many units as the
    /// level interface would send particles; otherwise no mana arrives.
    /// </summary>
    public bool DeliversMana { get; set; }

    public void Attach(GridManager driver) => level = driver;

    public override void SpawnManaParticle(GridObject obj) => SpawnManaParticle(obj, obj.Mana, true);

    public override void SpawnManaParticle(GridObject obj, int amount, bool blockPassive)
    {
        if (!DeliversMana || level?.sidekicks.OfType<Sidekick>().FirstOrDefault(s => s.Color == obj.Color) is not { } sidekick)
            return;
        var count = LevelUIController.ManaParticleCount(sidekick.IsPassive, obj is Level.Germs.Germ, amount, blockPassive);
        for (var i = 0; i < count; i++) sidekick.IncreaseGauge();
    }

    public override int ShowAccolade(AccoladeType type, int amount)
    {
        accolades.Add((type, amount));
        // Read from the level's game when it first pays an accolade.
        record ??= AccoladeRecord.Get();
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
