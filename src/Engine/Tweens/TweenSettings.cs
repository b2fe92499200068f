namespace Engine.Tweens;

/// <summary>Fluent settings of a tween, keeping its own type: <c>node.DOScale(1.2f, 0.3f).SetEase(Ease.OutBack).OnComplete(...)</c>.</summary>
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
