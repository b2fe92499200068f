namespace Level.Effects;

/// <summary>The effects of one holder, in order of arrival, at most one of each class.</summary>
public class EffectHandler : IEffectHandler
{
    readonly List<Effect> effects = [];

    public IReadOnlyList<Effect> Effects => effects;

    public void AddEffect(Effect effect)
    {
        foreach (var present in effects)
        {
            if (present.TryStacking(effect)) return;
        }
        effects.Add(effect);
    }

    public bool HasEffect(Effect effect) => effects.Contains(effect);

    public void FindEffect(Effect effect, Action<Effect> action)
    {
        var found = effects.Find(e => e.Equals(effect));
        if (found is not null) action(found);
    }

    /// <summary>Raises the given effect's completion; its last completion listener takes it off the list.</summary>
    public void RemoveEffect(Effect effect)
    {
        if (!HasEffect(effect)) return;
        effect.onComplete += e => effects.Remove(e);
        effect.onComplete.Invoke(effect);
    }

    public void ForEachEffect(Action<Effect> action) => effects.ToList().ForEach(action);

    public void TickEffects()
    {
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (i >= effects.Count) continue;
            var effect = effects[i];
            effect.Tick();
            if (!effect.IsOver) continue;
            effects.Remove(effect);
            effect.onComplete.Invoke(effect);
        }
    }
}
