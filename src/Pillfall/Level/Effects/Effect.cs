using Utils;

namespace Level.Effects;

/// <summary>
/// A lasting condition on a grid object or a sidekick. It acts on its own rhythm: every
/// <see cref="Cooldown"/>.Max ticks its <see cref="behavior"/> runs. Effects of one class are
/// compared by class alone, so any instance of a kind is a key to find the one a holder carries.
/// </summary>
public class Effect : ICooldownEntity
{
    private readonly Gauge cooldown;

    /// <summary>The action of the effect, raised each time the rhythm runs out.</summary>
    public GameEvent behavior = new();

    /// <summary>Raised after another effect of this kind was stacked into this one.</summary>
    public GameEvent onStack = new();

    /// <summary>Raised with the effect itself when it ends or is removed.</summary>
    public GameEvent<Effect> onComplete = new();

    /// <summary>Raised after each tick with the gauge that changed.</summary>
    public GameEvent<Gauge> onTick = new();

    public Effect() : this(null, 1)
    {
    }

    public Effect(Action? action, int frequency)
    {
        if (frequency <= 0)
            throw new ArgumentException(string.Format("Invalid frequency for {0} effect: {1}", KindName, frequency));
        if (action != null)
            behavior.Add(action);
        cooldown = new Gauge(frequency, frequency);
        cooldown.OnGaugeDepleted.Add(OnRhythmElapsed);
    }

    /// <summary>The rhythm: maximum = frequency, value = ticks left until the next action.</summary>
    public virtual Gauge Cooldown => cooldown;

    public virtual bool IsReady => false;

    /// <summary>An effect of the base kind lasts until it is removed.</summary>
    public virtual bool IsOver => false;

    /// <summary>The kind's name as the pictures know it: Burn, Freeze, ...</summary>
    public virtual string Name => KindName;

    /// <summary>The class name without the word "Effect".</summary>
    protected string KindName => GetType().Name.Replace("Effect", "");

    /// <summary>Merges a newcomer of this kind into this effect; the base kind changes nothing.</summary>
    public virtual void Stack(Effect effect)
    {
    }

    public virtual void Tick()
    {
        Cooldown.Decrease();
        onTick.Invoke(Cooldown);
    }

    /// <summary>Absorbs the newcomer when it is of this effect's class.</summary>
    public bool TryStacking(Effect effect)
    {
        if (!GetType().IsInstanceOfType(effect))
            return false;
        Stack(effect);
        onStack.Invoke();
        return true;
    }

    public void Kill() => onComplete.Invoke(this);

    public override bool Equals(object? obj)
    {
        if (obj is not Effect other)
            throw new ArgumentException("Unexpected equality check");
        return other.GetType() == GetType();
    }

    public override int GetHashCode() => GetType().GetHashCode();

    public override string ToString() => Name;

    private void OnRhythmElapsed()
    {
        behavior.Invoke();
        Cooldown.Fill();
    }
}
