using System.Runtime.CompilerServices;
using Game;
using Level.Germs;
using Serializable;

namespace Level.Attacks;

/// <summary>
/// The attacking side of a cooldown germ: its attack handler, bound to the level the germ plays in.
/// The level queues this attacker when the germ's countdown runs out; one attacker exists per germ.
/// </summary>
public sealed class GermAttacker : IAttackingEntity
{
    static readonly ConditionalWeakTable<CooldownGerm, GermAttacker> attackers = new();

    public readonly CooldownGerm germ;
    public readonly AttackHandler<CooldownGerm> attackHandler;
    IAttackLevel? currentLevel;
    bool listening;

    GermAttacker(CooldownGerm germ)
    {
        this.germ = germ;
        attackHandler = new AttackHandler<CooldownGerm>(GermAttack.Of(germ), germ, false);
    }

    public static GermAttacker Of(CooldownGerm germ) => attackers.GetValue(germ, g => new GermAttacker(g));

    public IAttackLevel? CurrentLevel => currentLevel;

    /// <summary>Binds the attack to the level; its start plays the germ's attack sound, and a tox germ's death launches its last attack.</summary>
    public void InitAttackHandler(IAttackLevel level)
    {
        currentLevel = level;
        attackHandler.Init(level);
        if (listening) return;
        listening = true;
        attackHandler.onAttackStart.Add(() => attackHandler.Level.AttackUI().PlaySound(germ.AttackSound));
        attackHandler.onAttackEnd.Add(attack => currentLevel?.AnnounceGermAttackEnd(germ.Type, attack));
        if (germ is ToxGerm tox) tox.onDeathAttack.Add(() => TriggerAttack(GermAttack.ParalyzeSidekick2Turns));
    }

    public bool CantAttack() => attackHandler.CantAttack();

    public void TriggerAttack(Action onComplete) => attackHandler.TriggerAttack(onComplete);

    /// <summary>Another attack of this germ, started at once outside the level's queue if it can run.</summary>
    public void TriggerAttack(GermAttack attack)
    {
        if (currentLevel is null) return;
        var run = attack.Build(currentLevel, germ);
        if (run.CantProcess()) return;
        var level = currentLevel;
        run.Trigger(() => { }, () => level.AnnounceGermAttackEnd(germ.Type, run));
    }

    public override string ToString() => $"{germ.Type} germ at {germ.Coordinates}";
}

/// <summary>The attack operations of a cooldown germ, through its attacker.</summary>
public static class CooldownGermAttacks
{
    public static GermAttacker Attacker(this CooldownGerm germ) => GermAttacker.Of(germ);

    public static void InitAttackHandler(this CooldownGerm germ, IAttackLevel level) => germ.Attacker().InitAttackHandler(level);

    public static bool CantAttack(this CooldownGerm germ) => germ.Attacker().CantAttack();

    public static void TriggerAttack(this CooldownGerm germ, Action onComplete) => germ.Attacker().TriggerAttack(onComplete);

    public static void TriggerAttack(this CooldownGerm germ, GermAttack attack) => germ.Attacker().TriggerAttack(attack);
}
