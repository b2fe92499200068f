using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Serializable;

namespace Game;

/// <summary>
/// The level's own statistics: kills, the best combo, objects destroyed, pills spawned, every match,
/// every sidekick activation, every special half hit and what each sidekick's attacks destroyed. The
/// first observer of every level, so the others read it already up to date.
/// </summary>
public sealed class LevelDataTracker : ILevelObserver
{
    readonly List<Match> matches = [];
    readonly List<bool> activations = [];
    readonly List<PillType> specialPillsHit = [];
    readonly Dictionary<SidekickEnum, int> totalDestroyed = [];

    public int Kills { get; private set; }
    public int MaxCombo { get; private set; }
    public int ObjDestroyed { get; private set; }
    public int PillsSpawned { get; private set; }

    /// <summary>Every match performed, in order.</summary>
    public IReadOnlyList<Match> Matches => matches;

    /// <summary>One entry per sidekick attack start: whether it was simultaneous.</summary>
    public IReadOnlyList<bool> Activations => activations;

    public IReadOnlyList<PillType> SpecialPillsHit => specialPillsHit;

    /// <summary>Objects destroyed by each sidekick's attacks.</summary>
    public IReadOnlyDictionary<SidekickEnum, int> TotalDestroyed => totalDestroyed;

    public void OnPillSpawned(Pill pill) => PillsSpawned++;

    public void OnMatchPerformed(Match match) => matches.Add(match);

    public void OnObjectDestroyed(GridObject obj) => ObjDestroyed++;

    public void OnGermKilled(Germ germ, int germCount) => Kills++;

    public void OnSpecialFragDestroyed(PillType type) => specialPillsHit.Add(type);

    public void OnComboUpdated(int combo) => MaxCombo = Math.Max(MaxCombo, combo);

    public void OnSidekickAttackStart(bool simultaneous) => activations.Add(simultaneous);

    public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack) =>
        totalDestroyed[sdk.Serial] = totalDestroyed.GetValueOrDefault(sdk.Serial) + attack.DestroyedCount;
}
