using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Play;

/// <summary>An attacker whose attack ends when the test says so; it notes when it started.</summary>
public sealed class ManualAttacker(bool cantAttack = false) : IAttackingEntity
{
    public readonly List<float> starts = [];
    Action? pending;

    public void InitAttackHandler(IAttackLevel level) { }
    public bool CantAttack() => cantAttack;

    public void TriggerAttack(Action onComplete)
    {
        starts.Add(Engine.Time.Now);
        pending = onComplete;
    }

    public void Finish()
    {
        var done = pending!;
        pending = null;
        done();
    }
}

/// <summary>A spike germ that attacks through a manual attacker when its countdown runs out.</summary>
public sealed class AttackingGerm : SpikeGerm, IAttackingEntity
{
    public readonly ManualAttacker attacker = new();
    public IAttackLevel? context;

    public AttackingGerm(Coordinates c, ColorInfo color) : base(c, color) { }

    public void InitAttackHandler(IAttackLevel level) => context = level;
    public bool CantAttack() => false;
    public void TriggerAttack(Action onComplete) => attacker.TriggerAttack(onComplete);
}
