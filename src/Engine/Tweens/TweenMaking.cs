using System.Numerics;

namespace Engine.Tweens;

// Making tweens, in the running loop's manager (or a given one): Tween.To, Tween.Sequence...
public abstract partial class Tween
{
    /// <summary>Hands a tweener made by hand (a custom interpolation) to the manager that will play it.</summary>
    public static Tweener<T> Add<T>(Tweener<T> tween, TweenManager? manager = null)
    {
        (manager ?? DefaultManager).Add(tween);
        return tween;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float>(getter, setter, end, duration, Lerp.Float, (a, b) => a + b));

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new Tweener<int>(getter, setter, end, duration, Lerp.Int, (a, b) => a + b));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(getter, setter, end, duration, Lerp.Vector, (a, b) => a + b));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tweener<Color>(getter, setter, end, duration, Lerp.Color, (a, b) => a + b));

    /// <summary>A float that goes from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every frame.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var value = from;
        return To(() => value, v => { value = v; onValue(v); }, to, duration).From(from);
    }

    public static Sequence Sequence(TweenManager? manager = null)
    {
        var s = new Sequence();
        (manager ?? DefaultManager).Add(s);
        return s;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds (a sequence holding one callback).</summary>
    public static Sequence DelayedCall(float delay, Action action) =>
        Sequence().AppendInterval(delay).AppendCallback(action);
}
