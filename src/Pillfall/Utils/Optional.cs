namespace Utils;

/// <summary>
/// A value that may be absent. For object types a null reference is the same as nothing; for plain
/// values presence is tracked on its own. Mutable and passed by reference: a tile is one.
/// </summary>
public class Optional<T>
{
    T content = default!;
    bool present;

    public Optional() { }

    public Optional(T content) => Set(content);

    public Optional<T> Copy() => present ? new Optional<T>(content) : new Optional<T>();

    public bool IsPresent() => present;

    public bool IsEmpty() => !present;

    /// <summary>The content; on an empty optional the type's default (a null reference for objects).</summary>
    public T Get() => content;

    public virtual void Set(T o)
    {
        content = o;
        present = o is not null;
    }

    public virtual void Clear()
    {
        content = default!;
        present = false;
    }

    public void IfPresent(Action<T> presentAction, Action? absentAction = null)
    {
        if (present) presentAction(content);
        else absentAction?.Invoke();
    }

    R IfPresent<R>(Func<T, R> getter, R absValue) => present ? getter(content) : absValue;

    R IfPresent<R>(Func<T, R> getter, Func<R> absGetter) => present ? getter(content) : absGetter();

    public Optional<R> Map<R>(Func<T, R> mapper) =>
        IfPresent(c => new Optional<R>(mapper(c)), () => new Optional<R>());

    public T Else(T value) => IfPresent(c => c, value);

    public T Else(Func<T> getter) => IfPresent(c => c, getter);

    public T ElseThrow(Exception e) => present ? content : throw e;

    public override string ToString() => present ? $"Optional[{content}]" : "Optional.Empty";
}
