namespace Level.Effects;

/// <summary>Everything that holds status effects: grid objects and sidekicks.</summary>
public interface IEffectHandler
{
    bool HasEffect(Effect effect);
    void AddEffect(Effect effect);
    void FindEffect(Effect effect, Action<Effect> action);
    void RemoveEffect(Effect effect);
    void ForEachEffect(Action<Effect> action);
    void TickEffects();
}
