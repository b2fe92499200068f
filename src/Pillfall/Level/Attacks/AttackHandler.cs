using Game;
using Services;
using Utils;

namespace Level.Attacks;

/// <summary>
/// Binds one attack to one entity and adds the presentation around it: the slow-motion sounds of an
/// aimed attack and the grid fading out while it plays.
/// </summary>
public class AttackHandler<T>(AttackBuilder<T> attackBuilder, T entity, bool userInput)
{
    readonly AttackBuilder<T> attackBuilder = attackBuilder;
    readonly bool userInput = userInput;
    readonly T entity = entity;
    IAttackLevel? level;

    /// <summary>Raised when the attack plays its first target.</summary>
    public GameEvent onAttackStart = new();

    /// <summary>Raised with the finished attack.</summary>
    public GameEvent<LevelAttack> onAttackEnd = new();

    public T Entity => entity;

    public bool UserInput => userInput;

    public IAttackLevel Level => level
        ?? throw new InvalidOperationException($"The attack of {entity} is not bound to a level yet.");

    /// <summary>A new attack at every read.</summary>
    public LevelAttack NewAttack => attackBuilder.Build(Level, entity);

    public void Init(IAttackLevel level) => this.level = level;

    public bool IsBoundTo(IAttackLevel level) => ReferenceEquals(this.level, level);

    public bool CantAttack() => NewAttack.CantProcess();

    public void TriggerAttack(Action onComplete)
    {
        var attack = NewAttack.Init(userInput);
        var input = attack.RequiresInput;
        var ui = Level.AttackUI();
        if (input) ui.PlaySound(SoundLabel.BulletTimeIn);
        ui.FadeGridOut(input);
        attack.Trigger(
            () =>
            {
                if (input) ui.PlaySound(SoundLabel.BulletTimeOut);
                onAttackStart.Invoke();
            },
            () =>
            {
                onAttackEnd.Invoke(attack);
                onComplete();
            });
    }
}
