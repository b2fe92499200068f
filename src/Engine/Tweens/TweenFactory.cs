using System.Numerics;

namespace Engine.Tweens;


public static class Lerp
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;
    public static int Int(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);
    public static Vector2 Vector(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Color Color(Color a, Color b, float t) => Engine.Color.Lerp(a, b, t);
}

public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => (T)tween.SetEaseCore(ease);
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween => (T)tween.SetDelayCore(seconds);
    /// <summary>Plays <paramref name="loops"/> times (-1: forever), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween => (T)tween.SetLoopsCore(loops, type);
    /// <summary>True: runs on unscaled time, through pauses.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween => (T)tween.SetUpdateCore(unscaledTime);
    /// <summary>Ties the tween to a node: it dies with the node and answers <see cref="TweenManager.Kill"/> for it.</summary>
    public static T SetTarget<T>(this T tween, Node node) where T : Tween => (T)tween.SetTargetCore(node);
    public static T SetId<T>(this T tween, object id) where T : Tween { tween.Id = id; return tween; }
    public static T OnComplete<T>(this T tween, Action action) where T : Tween => (T)tween.OnCompleteCore(action);
    public static T OnKill<T>(this T tween, Action action) where T : Tween => (T)tween.OnKillCore(action);
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween => (T)tween.OnUpdateCore(action);
    public static T OnStart<T>(this T tween, Action action) where T : Tween => (T)tween.OnStartCore(action);
}

// Making tweens, in the running loop's manager (or a given one): Tween.To, Tween.Sequence...
public abstract partial class Tween
{
    static TweenManager Running => DefaultManager;

    /// <summary>Hands a tween made by hand to the manager that will play it.</summary>
    public static Tween Register(Tween tween, TweenManager? manager = null)
    {
        (manager ?? Running).Add(tween);
        return tween;
    }

    public static Tweener<T> Add<T>(Tweener<T> tween, TweenManager? manager = null)
    {
        (manager ?? Running).Add(tween);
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
        (manager ?? Running).Add(s);
        return s;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds (a sequence holding one callback).</summary>
    public static Sequence DelayedCall(float delay, Action action) =>
        Sequence().AppendInterval(delay).AppendCallback(action);
}
