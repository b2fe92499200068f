using Utils;

namespace Level.Effects;

/// <summary>An effect that acts a fixed number of times, then is over.</summary>
public class LimitedEffect : Effect
{
    protected LimitedEffect(Action? action, Action<Effect>? onComplete, int frequency, int occurrences)
        : base(action, frequency)
    {
        if (occurrences <= 0)
            throw new ArgumentException("Occurrences for effects must be positive.");
        OccurrencesLeft = occurrences;
        if (onComplete != null)
            this.onComplete.Add(onComplete);
        // Added after the base listener, so an occurrence is counted once its action ran.
        Cooldown.OnGaugeDepleted.Add(() => OccurrencesLeft--);
    }

    public LimitedEffect(Action? action, int frequency, int occurrences)
        : this(action, null, frequency, occurrences)
    {
    }

    /// <summary>Actions still to come.</summary>
    public int OccurrencesLeft { get; private set; }

    public override bool IsOver => OccurrencesLeft <= 0;

    /// <summary>Occurrences add up.</summary>
    public override void Stack(Effect effect)
    {
        if (effect is LimitedEffect limited)
            OccurrencesLeft += limited.OccurrencesLeft;
    }
}
