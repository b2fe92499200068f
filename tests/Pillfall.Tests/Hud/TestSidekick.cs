/*
 * Stands in for a real sidekick in interface tests, taking name and colour from roster data while
 * its gauge and activation stay under the test's control. Turn and attack calls do nothing or
 * complete at once, so the level cannot change its state through them; effects go to a real
 * handler.
 */
using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Pillfall.Tests.Hud;

/// <summary>A team member of the roster's data whose gauge the test fills by hand; it never attacks.</summary>
public sealed class TestSidekick(SidekickData data, bool passive = false) : ISidekick
{
    readonly EffectHandler effects = new();

    public SidekickEnum Serial => data.Serial;
    public SidekickData Data => data;
    public ColorInfo Color => FullGameData.GetMaterializedColor(data.ColorSerial);
    public bool HasUnvaryingRange => false;
    public GameEvent OnActivation { get; } = new();
    public bool IsPassive => passive;
    public bool Paralyzed { get; set; }
    public Gauge ChargeGauge { get; } = new(0, 5);
    /// <summary>
    /// The same gauge as the charge, so filling one fills the other, and counting a turn down
    /// lowers the charge as well.
    /// </summary>
    public Gauge Cooldown => ChargeGauge;
    public bool IsReady => ChargeGauge.IsFull;

    public void SetAttackContext(IAttackLevel level) { }
    public void TryActivating()
    {
        // Fires only on a full gauge and does not empty it, so a second call would fire again.
        if (ChargeGauge.IsFull) OnActivation.Invoke();
    }
    public void InitAttackHandler(IAttackLevel level) { }
    public bool CantAttack() => true;
    /// <summary>
    /// Calls back at once, so a caller waiting for the attack to end is not left hanging.
    /// </summary>
    public void TriggerAttack(Action onComplete) => onComplete();
    public void Tick() { }
    public void StopTurnCounting() { }
    public void ResumeTurnCounting() { }
    public bool HasEffect(Effect effect) => effects.HasEffect(effect);
    public void AddEffect(Effect effect) => effects.AddEffect(effect);
    public void FindEffect(Effect effect, Action<Effect> action) => effects.FindEffect(effect, action);
    public void RemoveEffect(Effect effect) => effects.RemoveEffect(effect);
    public void ForEachEffect(Action<Effect> action) => effects.ForEachEffect(action);
    public void TickEffects() => effects.TickEffects();
}
