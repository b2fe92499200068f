namespace Engine.Tweens;

/// <summary>
/// Tweens one value from where it stands when the tween begins (after its delay) to an end value,
/// through a getter and a setter: delegates of their own, or an owner with accessors that capture
/// nothing (the shortcuts' way: a tween of a node's scale then makes no closures).
/// </summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T>? getter;
    readonly Action<T>? setter;
    readonly object? owner;
    readonly Func<object, T>? ownerGetter;
    readonly Action<object, T>? ownerSetter;
    readonly Func<T, T, float, T> interpolate;
    readonly Func<T, T, T>? add;
    T endValue;
    T startValue = default!;
    bool hasFrom, relative;

    /// <param name="interpolate">The value between start and end at an eased progress (which may leave 0..1).</param>
    /// <param name="add">How to add two values, for <see cref="SetRelative"/>; null when the value cannot be relative.</param>
    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate, Func<T, T, T>? add = null)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.interpolate = interpolate;
        this.add = add;
    }

    /// <summary>A tween of a value of <paramref name="owner"/>, read and written through accessors given the owner.</summary>
    internal Tweener(object owner, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, Func<T, T, float, T> interpolate, Func<T, T, T>? add = null)
        : base(duration)
    {
        this.owner = owner;
        ownerGetter = getter;
        ownerSetter = setter;
        this.endValue = endValue;
        this.interpolate = interpolate;
        this.add = add;
    }

    T Get() => getter is not null ? getter() : ownerGetter!(owner!);

    void Set(T value)
    {
        if (setter is not null) setter(value);
        else ownerSetter!(owner!, value);
    }

    public T StartValue => startValue;
    public T EndValue => endValue;

    /// <summary>Starts from <paramref name="from"/> instead of the current value, which is set at once.</summary>
    public Tweener<T> From(T from)
    {
        startValue = from;
        hasFrom = true;
        Set(from);
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tweener<T> SetRelative()
    {
        if (add is null) throw new InvalidOperationException($"A tween of {typeof(T).Name} cannot be relative.");
        relative = true;
        return this;
    }

    protected override void OnBegin()
    {
        if (!hasFrom) startValue = Get();
        if (relative) endValue = add!(startValue, endValue);
    }

    protected override void ApplyLocal(float time, float progress, bool forward, int loopIndex) =>
        Set(interpolate(startValue, endValue, Easing.Evaluate(Ease, progress)));
}
