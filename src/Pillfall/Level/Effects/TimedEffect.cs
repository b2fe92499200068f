using Utils;

namespace Level.Effects;

/// <summary>An effect that lasts a number of turns; stacking lengthens it up to a limit.</summary>
public class TimedEffect : Effect
{
    /// <summary>The most turns stacking may reach.</summary>
    public readonly int turnLimit;

    /// <summary>Maximum = the turns granted, value = turns left.</summary>
    public readonly Gauge remainingTurns;

    protected TimedEffect(Action? action, Action<Effect>? onComplete, int frequency, int turns, int max)
        : base(action, frequency)
    {
        if (turns <= 0)
            throw new ArgumentException("Number of turns for effects must be positive.");
        if (onComplete != null)
            this.onComplete.Add(onComplete);
        remainingTurns = new Gauge(turns, turns);
        turnLimit = max;
    }

    public TimedEffect(Action? action, Action<Effect>? onComplete, int turns, int max)
        : this(action, onComplete, 1, turns, max)
    {
    }

    public override bool IsOver => remainingTurns.IsEmpty;

    public override void Tick()
    {
        base.Tick();
        remainingTurns.Decrease();
        onTick.Invoke(remainingTurns);
    }

    /// <summary>Adds the newcomer's turns, both to the maximum and to the turns left, up to <see cref="turnLimit"/>.</summary>
    public override void Stack(Effect effect)
    {
        if (remainingTurns.Max == turnLimit || effect is not TimedEffect timed)
            return;
        if (remainingTurns.Value + timed.remainingTurns.Value < turnLimit)
        {
            remainingTurns.Add(timed.remainingTurns);
        }
        else
        {
            remainingTurns.UpdateMax(turnLimit);
            remainingTurns.Fill();
        }
    }

    /// <summary>A refresh by the newcomer's turns, capped at this effect's own maximum.</summary>
    public void LimitedStack(Effect effect)
    {
        if (effect is TimedEffect timed)
            remainingTurns.Increase(timed.remainingTurns.Max);
    }
}
