using Utils;

namespace Level.Effects;

/// <summary>
/// A lasting condition on a holder. It acts on its own rhythm: with frequency f its action runs at the
/// f-th tick, then every f ticks. Effects are compared by class: one entry per kind and holder.
/// </summary>
public class Effect
{
    public virtual Gauge Cooldown { get; }
    protected GameEvent behavior = new();
    public GameEvent onStack = new();
    public GameEvent<Effect> onComplete = new();
    public GameEvent<Gauge> onTick = new();

    public Effect() : this(() => { }, 1) { }

    public Effect(Action action, int frequency)
    {
        if (frequency <= 0) throw new ArgumentException($"Invalid frequency for {KindName} effect: {frequency}");
        behavior += action;
        Cooldown = new Gauge(frequency, frequency);
        Cooldown.OnGaugeDepleted += () =>
        {
            behavior.Invoke();
            Cooldown.Fill();
        };
    }

    public virtual bool IsReady => false;
    public virtual bool IsOver => false;

    /// <summary>The class name without "Effect": the visuals find the effect's pictures by it.</summary>
    public virtual string Name => KindName;

    string KindName => GetType().Name.Replace("Effect", "");

    public virtual void Stack(Effect effect) { }

    public virtual void Tick()
    {
        Cooldown.Decrease();
        onTick.Invoke(Cooldown);
    }

    /// <summary>Absorbs an effect of the same kind; false for any other kind.</summary>
    public bool TryStacking(Effect effect)
    {
        if (!GetType().IsInstanceOfType(effect)) return false;
        Stack(effect);
        onStack.Invoke();
        return true;
    }

    public void Kill() => onComplete.Invoke(this);

    public override bool Equals(object? obj) =>
        obj is Effect other ? other.GetType() == GetType() : throw new ArgumentException("Unexpected equality check");

    public override int GetHashCode() => GetType().GetHashCode();
}
