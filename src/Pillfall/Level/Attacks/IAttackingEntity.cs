using Game;
namespace Level.Attacks;

/// <summary>Everything the level can queue for attacking: sidekicks, cooldown germs, boosters.</summary>
public interface IAttackingEntity
{
    /// <summary>Binds the entity's attack handler to the running level.</summary>
    void InitAttackHandler(IAttackLevel level);

    /// <summary>A fresh attack would have nothing to do: the level skips the entity.</summary>
    bool CantAttack();

    /// <summary>Runs one attack; <paramref name="onComplete"/> is called once, at its end.</summary>
    void TriggerAttack(Action onComplete);
}
