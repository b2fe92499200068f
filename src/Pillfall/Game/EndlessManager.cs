using Level;
using Level.Germs;

namespace Game;

/// <summary>
/// Drives endless mode: an empty board of fixed size seeded with germs, every kill replaced, ended only
/// by a blocked spawn. The germ spawning itself lives beside the endless observer.
/// </summary>
public sealed partial class EndlessManager : GridManager
{
    public const float EndlessSpeed = 0.85f;
    public const float EndlessSpeedStep = 0.035f;

    public int width = 8;
    public int height = 14;
    public int germLimit = 12;
    public int currentMax = 1;
    public List<GermType> germSet = [];
    public Coordinates[] safeZone = [];

    public (int width, int height) GridSize => (width, height);

    /// <summary>Germs killed in this game, as the level's statistics count them.</summary>
    public int Kills
    {
        get
        {
            var kills = 0;
            CountKills(ref kills);
            return kills;
        }
    }

    partial void CountKills(ref int kills);

    public override bool IsWorthSecondChance => Kills > 10;

    protected override IEnumerable<ILevelObserver> AdditionalObs => Collect(list => AddEndlessObservers(list));

    /// <summary>The endless observer that grows the germ set and tops the board up.</summary>
    partial void AddEndlessObservers(List<ILevelObserver> list);

    /// <summary>After the driver's start-up: safe zone, germ set, first germs.</summary>
    partial void StartEndless();

    protected override void AfterStartUp() => StartEndless();

    protected override (float speed, float step) SpeedValues => (EndlessSpeed, EndlessSpeedStep);

    public override Grid BuildImplicitGrid() => new(width, height);

    public override void ShowTutorial() => StartLevel();

    public override void TriggerLevelCleared() { }
}
