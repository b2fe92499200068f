namespace Level.Effects;

/// <summary>The effects of one holder, in order of arrival, at most one of each class.</summary>
public class EffectHandler : IEffectHandler
{
    private readonly List<Effect> effects = [];

    /// <summary>The active effects, in order of arrival.</summary>
    public IReadOnlyList<Effect> Effects => effects;

    public bool HasEffect(Effect effect) => Held(effect) != null;

    /// <summary>The first held effect of the newcomer's class absorbs it; otherwise it joins the list.</summary>
    public void AddEffect(Effect effect)
    {
        // A snapshot: stacking a burn replaces the held burn while we walk.
        foreach (var held in effects.ToArray())
        {
            if (held.TryStacking(effect))
                return;
        }
        effects.Add(effect);
    }

    public void FindEffect(Effect effect, Action<Effect> action)
    {
        var held = Held(effect);
        if (held != null)
            action(held);
    }

    /// <summary>
    /// Ends the held effect of the key's class: its completion listeners run, the last one takes it
    /// off the list. The key may be the held effect itself or any other of its kind (a sample), so a
    /// cure by sample still runs the held effect's own ending (a paralysed sidekick moves again).
    /// </summary>
    public void RemoveEffect(Effect effect)
    {
        var held = Held(effect);
        if (held == null)
            return;
        held.onComplete.Add(Forget);
        held.onComplete.Invoke(held);
    }

    public void ForEachEffect(Action<Effect> action)
    {
        foreach (var effect in effects.ToArray())
            action(effect);
    }

    /// <summary>
    /// Ticks every effect from the last to the first and ends those that are over. The walk goes over
    /// a snapshot and skips effects that left the list meanwhile (a burn's hit may lift a fog), so no
    /// effect is ticked twice or skipped.
    /// </summary>
    public void TickEffects()
    {
        var snapshot = effects.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            var effect = snapshot[i];
            if (!Holds(effect))
                continue;
            effect.Tick();
            if (effect.IsOver && Holds(effect))
            {
                Forget(effect);
                effect.onComplete.Invoke(effect);
            }
        }
    }

    private Effect? Held(Effect key) => effects.Find(held => held.Equals(key));

    private bool Holds(Effect effect) => effects.Exists(held => ReferenceEquals(held, effect));

    private void Forget(Effect effect) => effects.RemoveAll(held => ReferenceEquals(held, effect));
}
