/*
 * Holds a count and its bound, and turns changes of the count into events. Mutators store the new
 * value first, then raise one of two private events, whose callbacks, wired in the constructor,
 * raise the public ones. The upward path can announce only the maximum, the downward path only
 * zero.
 */
namespace Utils;

/// <summary>
/// A bounded integer counter with notifications: health, cooldowns, effect rhythms and mana.
/// Thresholds are announced before <see cref="OnValueUpdated"/>, and listeners already read the new value.
/// </summary>
public class Gauge
{
    public int Value { get; private set; }
    public int Max { get; private set; }

    public GameEvent OnGaugeDepleted = new();
    public GameEvent OnMaxReached = new();
    public GameEvent OnValueUpdated = new();

    readonly GameEvent onValueIncreased = new();
    readonly GameEvent onValueDecreased = new();

    /// <summary>Stores both as given: a gauge may start above its maximum.</summary>
    public Gauge(int value, int max)
    {
        Value = value;
        Max = max;
        onValueIncreased += () =>
        {
            if (Value == Max) OnMaxReached.Invoke();
            OnValueUpdated.Invoke();
        };
        onValueDecreased += () =>
        {
            if (Value == 0) OnGaugeDepleted.Invoke();
            OnValueUpdated.Invoke();
        };
    }

    public static Gauge EmptyGauge(int max) => new(0, max);

    public static Gauge FullGauge(int max) => new(max, max);

    public bool IsEmpty => Value == 0;
    public bool IsFull => Value == Max;
    /// <summary>
    /// The cast forces float division: 3 of 4 gives 0.75, not 0. With Max at 0 the result is NaN or
    /// an infinity, not an exception.
    /// </summary>
    public float Ratio => (float)Value / Max;

    public void Increase(int v = 1)
    {
        // A full gauge stays silent, and one that started above its maximum is not pulled down
        // here.
        if (Value >= Max) return;
        Value = Math.Min(Max, Value + v);
        onValueIncreased.Invoke();
    }

    public void Decrease(int v = 1)
    {
        if (Value <= 0) return;
        Value = Math.Max(0, Value - v);
        onValueDecreased.Invoke();
    }

    public void Fill()
    {
        if (Value >= Max) return;
        Value = Max;
        onValueIncreased.Invoke();
    }

    public void Drain()
    {
        if (Value <= 0) return;
        Value = 0;
        onValueDecreased.Invoke();
    }

    /// <summary>Changes the bound silently; the value follows it down.</summary>
    public void UpdateMax(int max)
    {
        Max = max;
        Value = Math.Min(Value, max);
    }

    public void SetValue(int value)
    {
        // Math.Clamp would itself throw if the upper bound were below 0.
        if (Max < 0) throw new ArgumentException($"Can't set the value of a gauge whose maximum is negative ({Max}).", nameof(value));
        var previous = Value;
        Value = Math.Clamp(value, 0, Max);
        if (Value > previous) onValueIncreased.Invoke();
        else if (Value < previous) onValueDecreased.Invoke();
    }

    public void Add(Gauge gauge)
    {
        // The bound must grow first, or a full gauge would ignore the increase: 5/5 plus 3/4
        // becomes 5/9, then 8/9.
        UpdateMax(Max + gauge.Max);
        Increase(gauge.Value);
    }

    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
