using Data;
using Engine.Resources;
using Game;
using Level.Attacks;
using Level.Effects;
using Serializable;
using Utils;

namespace Level.Sidekicks;

/// <summary>
/// A member of the player's team inside a level, made from its roster entry when the level starts:
/// its colour, class, damage and attack, its status effects and a charge gauge. Firing hands the
/// sidekick to the level, which queues it and later asks it to play its attack.
/// </summary>
public abstract class Sidekick : ISidekick
{
    public readonly Rgba colorValue;
    public readonly ColorInfo color;
    public readonly string name;
    public readonly SidekickClass @class;
    public readonly SidekickEnum serial;
    public readonly bool hasUserInput;
    public readonly bool hasUnvaryingRange;
    public readonly int damage;
    public readonly Func<AudioClip> sound;
    public readonly SidekickAttackData attackData;
    public readonly AttackHandler<Sidekick> attackHandler;
    public readonly Func<Grid, Gauge> gradeComputer;
    public readonly TranslatableText failedAttemptMessages;
    protected readonly EffectHandler effectHandler = new();
    protected bool paralyzed;
    readonly SidekickData data;
    bool boundToHandler;

    public GameEvent<Effect, Sidekick> onEffectAdded = new();
    public GameEvent onReady = new();
    public GameEvent onActivation = new();
    public GameEvent onTurnProcessed = new();
    public GameEvent onFailedActivation = new();
    public GameEvent onDeniedActivation = new();
    public GameEvent onParalyzedActivation = new();

    protected Sidekick(SidekickData data)
    {
        this.data = data;
        color = FullGameData.GetMaterializedColor(data.ColorSerial);
        colorValue = color.ColorValue;
        failedAttemptMessages = data.FailedAttemptMessages;
        hasUnvaryingRange = data.HasUnvaryingRange;
        hasUserInput = data.UserInput;
        serial = data.Serial;
        damage = data.Damage;
        @class = data.Class;
        name = data.Name;
        attackData = data.AttackData;
        sound = () => data.RandomSound;
        attackHandler = new AttackHandler<Sidekick>(BuilderOf(data), this, hasUserInput);
        gradeComputer = grid => data.ComputeGrade(grid.width, grid.height);
        onReady.Add(() => Ready = true);
    }

    // The builder bound when the entry was enabled, or the one of its label when the attacks plugged
    // in later.
    static AttackBuilder<Sidekick> BuilderOf(SidekickData data) =>
        (data.AttackData.Builder ?? AttackRecord.Get(data.AttackData.Label)) as AttackBuilder<Sidekick>
        ?? throw new InvalidOperationException(
            $"The attack {data.AttackData.Label} of {data.Name} has no sidekick attack builder.");

    public SidekickData Data => data;
    public SidekickEnum Serial => serial;
    public string Name => name;
    public SidekickClass Class => @class;
    public ColorInfo Color => color;
    public bool HasUnvaryingRange => hasUnvaryingRange;
    public bool HasCustomMessages => !failedAttemptMessages.IsEmpty;
    public GameEvent OnActivation => onActivation;

    /// <summary>Ready to fire: a full mana gauge, or a passive countdown about to run out.</summary>
    public bool Ready { get; private set; }

    public abstract bool IsPassive { get; }

    public bool Paralyzed { get => paralyzed; set => paralyzed = value; }

    /// <summary>The mana gauge of an active sidekick, the cooldown gauge of a passive one.</summary>
    public abstract Gauge ChargeGauge { get; }

    public virtual void StopTurnCounting() { }

    public virtual void ResumeTurnCounting() { }

    // The countdown of a passive sidekick; the level ticks passive sidekicks alone.
    public virtual Gauge Cooldown => ChargeGauge;
    public virtual bool IsReady => Ready && !paralyzed;
    public virtual void Tick() { }

    public Gauge ComputeGrade(Grid grid) => gradeComputer(grid);

    public bool HasEffect(Effect effect) => effectHandler.HasEffect(effect);

    public void AddEffect(Effect effect)
    {
        effectHandler.AddEffect(effect);
        onEffectAdded.Invoke(effect, this);
    }

    public void FindEffect(Effect effect, Action<Effect> action) => effectHandler.FindEffect(effect, action);

    public void RemoveEffect(Effect effect) => effectHandler.RemoveEffect(effect);

    public void ForEachEffect(Action<Effect> action) => effectHandler.ForEachEffect(action);

    public void TickEffects() => effectHandler.TickEffects();

    public void SetAttackContext(IAttackLevel level) => InitAttackHandler(level);

    /// <summary>
    /// Binds the sidekick to a running level. The start of its attack pays for it (the whole gauge),
    /// plays its voice and tells the observers; the end feeds the combo, the kill streak and the
    /// attack window, then tells the observers.
    /// </summary>
    public virtual void InitAttackHandler(IAttackLevel level)
    {
        attackHandler.Init(level);
        if (boundToHandler) return;
        boundToHandler = true;
        attackHandler.onAttackStart.Add(OnAttackStarted);
        attackHandler.onAttackEnd.Add(OnAttackEnded);
    }

    void OnAttackStarted()
    {
        var level = attackHandler.Level;
        EmptyGauge();
        if (data.ActivationSounds.Count > 0) level.AttackUI().PlaySidekickSound(sound());
        level.AnnounceSidekickAttackStart();
    }

    void OnAttackEnded(LevelAttack attack)
    {
        var level = attackHandler.Level;
        if (attack.DestroyedCount > 0 || level.ImplicitGrid.HasMatches) level.IncreaseCombo();
        var kills = attack.Kills.Count();
        if (kills > 0) level.IncreaseKillStreak(kills);
        level.OpenAttackWindow();
        level.AnnounceSidekickAttackEnd(this, attack);
    }

    public bool CantAttack() => attackHandler.CantAttack();

    public void TriggerAttack(Action onComplete) => attackHandler.TriggerAttack(onComplete);

    /// <summary>One unit of mana reached the sidekick.</summary>
    public abstract void IncreaseGauge();

    /// <summary>Pays for an attack (also the HUD's penalty).</summary>
    public abstract void EmptyGauge();

    /// <summary>
    /// A request to fire. An attack that would do nothing is refused (the sidekick stays ready, so
    /// the request can be repeated); otherwise the sidekick hands itself to the level.
    /// </summary>
    public virtual void TryActivating()
    {
        if (CantAttack())
        {
            onFailedActivation.Invoke();
            return;
        }
        Ready = false;
        onActivation.Invoke();
    }

    /// <summary>A gauge that fell below its readiness takes the readiness away.</summary>
    protected void LoseReadiness() => Ready = false;

    public void IfActive(Action<ActiveSidekick> action)
    {
        if (this is ActiveSidekick active) action(active);
    }

    public void IfPassive(Action<PassiveSidekick> action)
    {
        if (this is PassiveSidekick passive) action(passive);
    }

    public void IfActiveElse(Action<ActiveSidekick> ifActive, Action<PassiveSidekick> ifPassive)
    {
        IfActive(ifActive);
        IfPassive(ifPassive);
    }

    public T IfActiveElse<T>(T ifActive, T ifPassive) => IfActiveElse(_ => ifActive, _ => ifPassive);

    public T IfActiveElse<T>(Func<ActiveSidekick, T> ifActive, Func<PassiveSidekick, T> ifPassive) => this switch
    {
        ActiveSidekick active => ifActive(active),
        PassiveSidekick passive => ifPassive(passive),
        _ => throw new ArgumentOutOfRangeException(nameof(ifActive), name, "Neither an active nor a passive sidekick."),
    };

    public override bool Equals(object? obj) => obj switch
    {
        null => false,
        Sidekick other => other.serial == serial,
        _ => throw new ArgumentException($"A sidekick can't be compared with {obj.GetType().Name}.", nameof(obj)),
    };

    public override int GetHashCode() => (int)color.Serial;

    public override string ToString() => name;
}
