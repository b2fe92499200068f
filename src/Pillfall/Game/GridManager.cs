using Data;
using Engine;
using Engine.Hosting;
using Level;
using Level.Attacks;
using Level.Items;
using Level.Sidekicks;
using Player;
using Serializable;
using Singletons;
using Utils;

namespace Game;

/// <summary>
/// The level driver: owns one played level from the scene's start to its end. It builds the colours,
/// the sidekick team and the observers, spawns pills one at a time, runs the turn after each landing of
/// the player's pill, serialises every attack into one bullet time during which the pill is frozen,
/// keeps score, combo and kill streak, speeds the game up after every deleted match and ends the level.
/// </summary>
public abstract partial class GridManager : Behaviour
{
    public const float AttackGap = 0.225f;
    public const float AttackWindowSeconds = 1f;
    public const int MinColors = 2;
    public const int MaxColorsLimit = 5;

    public int maxColors = 3;
    // The level's parts, given once by the scene that builds it (see Init).
    GameGrid grid = null!;
    ILevelHud levelUI = new NullLevelHud();
    ILevelInput levelController = new NullLevelInput();
    protected PlayerData playerData = null!;
    public readonly List<ColorInfo> colors = [];
    public readonly List<ISidekick> sidekicks = [];
    Optional<Pill> nextPill = new();
    Optional<ControllablePill> heldPill = new();
    readonly HashSet<PillType> immediateTypes = [];
    readonly HashSet<PillType> upcomingTypes = [];
    float initialSpeed;
    float speedStep;
    bool canHold;
    bool onSecondChance;
    bool inBulletTime;
    bool paused;
    bool countingDown;
    readonly List<ILevelObserver> observers = [];
    readonly Queue<IAttackingEntity> attackQueue = new();
    bool inAttackWindow;

    public GameEvent onLevelEnd = new();
    public GameEvent onLevelResume = new();
    public GameEvent onBulletTimeEnd = new();

    public float SpeedMultiplier { get; private set; }
    public int Score { get; private set; }
    public int Combo { get; private set; }
    public int KillStreak { get; private set; }
    public bool IsOver { get; private set; }

    public bool InBulletTime => inBulletTime;
    public bool IsPaused => paused;
    public bool InAttackWindow => inAttackWindow;
    public bool CanHold => canHold;
    public bool OnSecondChance => onSecondChance;
    public Optional<Pill> NextPill => nextPill;
    public Optional<ControllablePill> HeldPill => heldPill;
    public IReadOnlyCollection<PillType> ImmediateTypes => immediateTypes;
    public IReadOnlyCollection<PillType> UpcomingTypes => upcomingTypes;
    public IReadOnlyList<ILevelObserver> Observers => observers;
    public int QueuedAttacks => attackQueue.Count;
    public float InitialSpeed => initialSpeed;
    public float SpeedStep => speedStep;

    public int ScoreMultiplier => Combo + KillStreak >= 2 ? Combo + KillStreak : 1;
    public float SpeedRatio => initialSpeed / SpeedMultiplier;
    public int GermCount => ImplicitGrid.GermStack.Count();
    public GameGrid Grid => grid;
    public Level.Grid ImplicitGrid => grid.ImplicitGrid;
    public ILevelHud UI => levelUI;
    public ILevelInput Input => levelController;

    /// <summary>
    /// The level's parts, made by the scene that builds it: the game grid, the input controller and the
    /// HUD. Given once, before the level starts; they are bound to the level at its start.
    /// </summary>
    public void Init(GameGrid board, ILevelInput input, ILevelHud hud)
    {
        grid = board;
        levelController = input;
        levelUI = hud;
    }

    /// <summary>Runs the action after a delay of the game clock, unless the level scene is gone by then.</summary>
    public Task Delay(float seconds, Action action) => DelayManager.Delay(seconds, () =>
    {
        if (!IsDestroyed && !Node.IsDestroyed) action();
    });

    public abstract bool IsWorthSecondChance { get; }

    /// <summary>Observers added by the concrete driver, after the standard ones.</summary>
    protected abstract IEnumerable<ILevelObserver> AdditionalObs { get; }

    /// <summary>The observers a registration hook adds, in its order.</summary>
    protected static List<ILevelObserver> Collect(Action<List<ILevelObserver>> add)
    {
        var list = new List<ILevelObserver>();
        add(list);
        return list;
    }

    /// <summary>The initial speed multiplier and the step added per deleted match.</summary>
    protected abstract (float speed, float step) SpeedValues { get; }

    /// <summary>The logical grid this level starts with.</summary>
    public abstract Level.Grid BuildImplicitGrid();

    public T IfMissionElse<T>(Func<LevelManager, T> mission, Func<EndlessManager, T> endless) => this switch
    {
        LevelManager l => mission(l),
        EndlessManager e => endless(e),
        _ => throw new ArgumentOutOfRangeException(nameof(mission), GetType().Name, "Neither a campaign nor an endless driver."),
    };

    public void IfMissionElse(Action<LevelManager> mission, Action<EndlessManager>? endless = null)
    {
        if (this is LevelManager l) mission(l);
        else if (this is EndlessManager e) endless?.Invoke(e);
    }

    public void Observe(Action<ILevelObserver> action)
    {
        foreach (var observer in observers.ToArray()) action(observer);
    }

    /// <summary>Standard observers of every level (statistics, scoring), in registration order.</summary>
    partial void AddStandardObservers(List<ILevelObserver> list);

    protected override void Start() => StartUp();

    /// <summary>Runs once when the level scene starts.</summary>
    protected virtual void StartUp()
    {
        Application.TargetFrameRate = 60;
        playerData = PlayerDataContainer.PlayerData;

        observers.AddRange(Collect(list => AddStandardObservers(list)));
        observers.AddRange(AdditionalObs);

        foreach (var sidekick in LevelParts.Current.Team(playerData).DistinctBy(s => s.Serial))
        {
            sidekick.SetAttackContext(this);
            sidekick.OnActivation.Add(() => BeginAttackSequence(sidekick));
            sidekicks.Add(sidekick);
            AddColor(sidekick.Color);
        }
        playerData.UpdateHistory(sidekicks.Select(s => s.Serial));
        CompleteColors();

        (initialSpeed, speedStep) = SpeedValues;
        SpeedMultiplier = initialSpeed;

        grid.Init(this);
        levelUI.Init(this);
        Booster.Init(this);
        levelController.Init(this);

        EnqueueNewIncomingPill();
        grid.onNoPillInGrid.Add(TickTurn);
        onLevelEnd.Add(OnLevelEnded);
        onLevelResume.Add(UnlockControllables);
        // A pill that enters while the level holds its pills (a spawn at the end of an attack during
        // a pause) waits like the others.
        grid.onObjectSpawned.Add(obj =>
        {
            if (PillsHeld) obj.Lock();
        });
        AfterStartUp();
        if (!HasTransitionScreen) ShowTutorial();
    }

    /// <summary>What a concrete driver adds to the start-up before the level is shown.</summary>
    protected virtual void AfterStartUp() { }

    /// <summary>A transition screen calls <see cref="ShowTutorial"/> when its opening ends.</summary>
    public bool HasTransitionScreen { get; set; }

    // Colours in play are distinct: a blank colour already in play is not drawn twice.
    void CompleteColors()
    {
        var wanted = Math.Clamp(maxColors, MinColors, MaxColorsLimit);
        while (colors.Count < wanted)
        {
            var fresh = FullGameData.ColorRecord.Where(c => c.IsBlank && !colors.Contains(c)).ToList();
            if (fresh.Count == 0)
            {
                GameLog.Error($"Only {colors.Count} distinct colours can be in play; {wanted} were asked.");
                return;
            }
            AddColor(fresh.GetRandom());
        }
    }

    void AddColor(ColorInfo color) => colors.Add(FullGameData.GetMaterializedColor(color));

    void OnLevelEnded()
    {
        IsOver = true;
        grid.onNoPillInGrid.Remove(TickTurn);
        levelController.Disable();
        LockControllables();
    }

    public abstract void ShowTutorial();

    public void StartLevel()
    {
        countingDown = true;
        levelUI.StartCountdown(() =>
        {
            countingDown = false;
            ReleaseInputs();
            SpawnNextPill();
        }, true);
    }

    void EnqueueNewIncomingPill()
    {
        var pill = Pill.BuildRandom(grid.SpawnCoordinates, colors, upcomingTypes);
        nextPill.Set(pill);
        levelUI.UpdateNext(pill);
        if (upcomingTypes.Count > 0) levelUI.GenerateSpecialPill(pill);
        upcomingTypes.Clear();
    }

    /// <summary>Spawns the previewed pill; nothing enters a level that is over (a sequence that won it may end later).</summary>
    public void SpawnNextPill()
    {
        if (IsOver) return;
        var spawned = grid.SpawnPill(nextPill.Get(), immediateTypes);
        if (spawned.ImplicitObj.AtLeastOneVerify(f => !ImplicitGrid.IsEmptyTile(f.Coordinates)))
        {
            if (onSecondChance || !IsWorthSecondChance) TriggerGameOver();
            else
            {
                LockControllables();
                levelUI.SuggestSecondChance();
            }
        }
        EnqueueNewIncomingPill();
        immediateTypes.Clear();
        Observe(o => o.OnPillSpawned(spawned.implicitPill));
        if (heldPill.IsPresent()) levelUI.UnlockHold();
        canHold = true;
    }

    public void InjectNow(PillType type) => immediateTypes.Add(type);

    public void InjectNext(PillType type) => upcomingTypes.Add(type);

    public void TryHolding()
    {
        if (!canHold || grid.Focused.Get() is not ControllablePill current || !current.LevelGenerated) return;
        grid.Pool.RemoveFromPool(current);
        if (heldPill.IsPresent())
        {
            var swapped = heldPill.Get().implicitPill.MovedTo(current.implicitPill);
            var pill = grid.SpawnPill(swapped, immediateTypes);
            pill.MoveTo(current);
        }
        else
        {
            SpawnNextPill();
        }
        heldPill.Set(current);
        levelUI.UpdateHold(current.implicitPill);
        current.Node.Destroy();
        canHold = false;
    }

    /// <summary>
    /// The second-chance booster, then every sidekick in team order, queued together: a booster that
    /// ends inside its own trigger (a single object to clear) would otherwise close the bullet time
    /// before the sidekicks were queued, leaving them waiting for the next attack of the level.
    /// </summary>
    public void SummonSecondChance()
    {
        onSecondChance = true;
        BeginAttackSequence([Booster.SecondChance, .. sidekicks]);
    }

    public virtual void TriggerGameOver()
    {
        if (IsOver) return;
        Observe(o => o.OnGameOver());
        levelUI.ShowGameOverScreen();
        onLevelEnd.Invoke();
    }

    public abstract void TriggerLevelCleared();

    public void Pause()
    {
        paused = true;
        levelUI.ShowPauseScreen();
        LockControllables();
    }

    /// <summary>The pause ends with the countdown that follows it.</summary>
    public void Resume()
    {
        countingDown = true;
        levelController.LockPause();
        levelUI.HidePauseScreen();
        levelUI.StartCountdown(() =>
        {
            countingDown = false;
            paused = false;
            ReleaseInputs();
            onLevelResume.Invoke();
        }, false);
    }

    // A pause (until its countdown ends), an attack sequence and the level's end each hold the pills;
    // they are released when the last of these lets go, whichever it is.
    bool PillsHeld => paused || inBulletTime || IsOver;

    // The countdowns and attack sequences lock the keys and buttons; a pause alone leaves the pause key working.
    bool InputsHeld => countingDown || inBulletTime || IsOver;

    void ReleaseInputs()
    {
        if (!InputsHeld) levelController.UnlockPause();
    }

    public void LockControllables()
    {
        grid.ForEachControllable(c => c.Lock());
        levelController.DisableControls();
    }

    /// <summary>Releases every controllable object, unless a pause, an attack sequence or the level's end still holds them.</summary>
    public void UnlockControllables()
    {
        if (PillsHeld) return;
        grid.ForEachControllable(c => c.Unlock());
        grid.Focused.IfPresent(c => c.Focus());
    }
}
