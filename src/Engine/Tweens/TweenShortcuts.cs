/*
 * Builds tweens that drive one property of a node or interface component, and kills or completes
 * them by node. Most shortcuts pass an owner, two static accessors and an end value to Vec, Num or
 * Col, which build the tweener, register it through Tween.Add and set its target. Punches and
 * shakes go through Oscillate and Shake, or build their own tweener, with an interpolation that
 * computes an offset around the start value. The start value is read when a tween begins, after
 * its delay, not when the shortcut is called. Killing and completing go through the current game
 * loop's manager, which matches on the target node.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Tweens of nodes and interface components, tied to their node (they die with it):
/// <c>node.DOScale(1.2f, 0.3f).SetEase(Ease.OutBack)</c>.
/// </summary>
public static class TweenShortcuts
{
    // The shortcuts read and write their owner through accessors that capture nothing: a tween
    // started with every match or every pill makes no closures. They add up as Tween.To's do.
    static readonly Func<Vector2, Vector2, Vector2> AddVectors = (a, b) => a + b;
    /// <summary>
    /// Used only after SetRelative, once, when the tween begins: a relative fade of -0.3 from an
    /// alpha of 0.8 ends at 0.5.
    /// </summary>
    static readonly Func<float, float, float> AddFloats = (a, b) => a + b;
    static readonly Func<Color, Color, Color> AddColors = (a, b) => a + b;

    /// <summary>
    /// The owner is the object the accessors cast and write to, while the node is what the manager
    /// matches on. They differ for components: a graphic's colour is written on the graphic but
    /// killed through its node.
    /// </summary>
    static Tweener<Vector2> Vec(Node node, object owner, Func<object, Vector2> get, Action<object, Vector2> set, Vector2 end, float duration) =>
        Tween.Add(new Tweener<Vector2>(owner, get, set, end, duration, Lerp.Vector, AddVectors)).SetTarget(node);

    static Tweener<float> Num(Node node, object owner, Func<object, float> get, Action<object, float> set, float end, float duration) =>
        Tween.Add(new Tweener<float>(owner, get, set, end, duration, Lerp.Float, AddFloats)).SetTarget(node);

    static Tweener<Color> Col(Node node, object owner, Func<object, Color> get, Action<object, Color> set, Color end, float duration) =>
        Tween.Add(new Tweener<Color>(owner, get, set, end, duration, Lerp.Color, AddColors)).SetTarget(node);

    // ---- moves ----
    public static Tweener<Vector2> DOAnchorPos(this Node n, Vector2 end, float duration) =>
        Vec(n, n, static o => ((Node)o).AnchoredPosition, static (o, v) => ((Node)o).AnchoredPosition = v, end, duration);
    /// <summary>
    /// The setter reads the whole position again on each write and replaces X alone, so a tween of
    /// Y can run beside it without either undoing the other.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this Node n, float end, float duration) =>
        Num(n, n, static o => ((Node)o).AnchoredPosition.X, static (o, v) => { var m = (Node)o; m.AnchoredPosition = m.AnchoredPosition with { X = v }; }, end, duration);
    public static Tweener<float> DOAnchorPosY(this Node n, float end, float duration) =>
        Num(n, n, static o => ((Node)o).AnchoredPosition.Y, static (o, v) => { var m = (Node)o; m.AnchoredPosition = m.AnchoredPosition with { Y = v }; }, end, duration);
    public static Tweener<Vector2> DOLocalMove(this Node n, Vector2 end, float duration) =>
        Vec(n, n, static o => ((Node)o).LocalPosition, static (o, v) => ((Node)o).LocalPosition = v, end, duration);
    public static Tweener<float> DOLocalMoveX(this Node n, float end, float duration) =>
        Num(n, n, static o => ((Node)o).LocalPosition.X, static (o, v) => { var m = (Node)o; m.LocalPosition = m.LocalPosition with { X = v }; }, end, duration);
    public static Tweener<float> DOLocalMoveY(this Node n, float end, float duration) =>
        Num(n, n, static o => ((Node)o).LocalPosition.Y, static (o, v) => { var m = (Node)o; m.LocalPosition = m.LocalPosition with { Y = v }; }, end, duration);
    /// <summary>Moves the pivot to a canvas-space position.</summary>
    public static Tweener<Vector2> DOMove(this Node n, Vector2 end, float duration) =>
        Vec(n, n, static o => ((Node)o).WorldPosition, static (o, v) => ((Node)o).WorldPosition = v, end, duration);
    public static Tweener<Vector2> DOSizeDelta(this Node n, Vector2 end, float duration) =>
        Vec(n, n, static o => ((Node)o).SizeDelta, static (o, v) => ((Node)o).SizeDelta = v, end, duration);

    // ---- scale and rotation ----
    public static Tweener<Vector2> DOScale(this Node n, float end, float duration) => n.DOScale(new Vector2(end), duration);
    public static Tweener<Vector2> DOScale(this Node n, Vector2 end, float duration) =>
        Vec(n, n, static o => ((Node)o).LocalScale, static (o, v) => ((Node)o).LocalScale = v, end, duration);
    /// <summary>
    /// A DOScale on the same node writes X as well. When both run at the top level, the one made
    /// later is applied last in a frame and its X stands.
    /// </summary>
    public static Tweener<float> DOScaleX(this Node n, float end, float duration) =>
        Num(n, n, static o => ((Node)o).LocalScale.X, static (o, v) => { var m = (Node)o; m.LocalScale = m.LocalScale with { X = v }; }, end, duration);
    public static Tweener<float> DOScaleY(this Node n, float end, float duration) =>
        Num(n, n, static o => ((Node)o).LocalScale.Y, static (o, v) => { var m = (Node)o; m.LocalScale = m.LocalScale with { Y = v }; }, end, duration);
    /// <summary>Turns to <paramref name="degrees"/> (counter-clockwise).</summary>
    public static Tweener<float> DORotate(this Node n, float degrees, float duration) =>
        Num(n, n, static o => ((Node)o).Rotation, static (o, v) => ((Node)o).Rotation = v, degrees, duration);

    /// <summary>Kicks the scale by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    public static Tweener<Vector2> DOPunchScale(this Node n, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(n, () => n.LocalScale, v => n.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The resting place is the position read when the punch begins, so a move still running on the
    /// node at that moment shifts where it settles.
    /// </summary>
    public static Tweener<Vector2> DOPunchAnchorPos(this Node n, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(n, () => n.AnchoredPosition, v => n.AnchoredPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/>, calming down to rest (deterministic).</summary>
    public static Tweener<Vector2> DOShakeAnchorPos(this Node n, float duration, float strength = 10f, int vibrato = 10) =>
        Shake(n, () => n.AnchoredPosition, v => n.AnchoredPosition = v, duration, strength, vibrato);

    /// <summary>
    /// Makes vibrato full swings. With strength 10 and vibrato 10, t = 0.025 is a quarter of the
    /// first swing: the sine is 1, and the offset is 10 * 0.975 = 9.75 degrees.
    /// </summary>
    public static Tweener<float> DOShakeRotation(this Node n, float duration, float strength = 10f, int vibrato = 10)
    {
        // The end value of 0 is ignored by the interpolation, and the null adder makes SetRelative
        // throw. The factor 1 - t brings the rotation back to its start at t = 1.
        var tween = new Tweener<float>(() => n.Rotation, v => n.Rotation = v, 0f, duration,
            (start, _, t) => start + strength * (1f - t) * MathF.Sin(t * vibrato * MathF.PI * 2f), null);
        return Tween.Add(tween).SetEase(Ease.Linear).SetTarget(n);
    }

    static Tweener<Vector2> Oscillate(Node n, Func<Vector2> get, Action<Vector2> set, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        // The end value slot carries the punch, an offset and not a destination, so EndValue
        // reports the punch although the tween finishes at its start value.
        var tween = new Tweener<Vector2>(get, set, punch, duration, (start, amount, t) =>
        {
            // Needed to land on the start value: with vibrato 10 the sine ends after 10.5 half
            // swings, at a peak, and only a decay of 0 cancels it.
            var decay = 1f - t;
            // Elasticity, held to 0..1, scales what follows the first 1 / vibrato of the time.
            // With vibrato 10 and elasticity 0.5, the first peak near t = 0.048 reaches 0.95 of
            // the punch, and the opposite one near t = 0.143 reaches 0.5 * 0.857 = 0.43. A vibrato
            // of 0 or less puts the threshold at 1, leaving the whole run at full strength.
            var swing = MathF.Sin(t * (vibrato + 0.5f) * MathF.PI) * (t < 1f / Math.Max(vibrato, 1) ? 1f : Math.Clamp(elasticity, 0f, 1f));
            return start + amount * (swing * decay);
        });
        // The interpolation shapes the motion itself, so progress must reach it unchanged; another
        // ease would bend both the swing rate and the decay.
        return Tween.Add(tween).SetEase(Ease.Linear).SetTarget(n);
    }

    static Tweener<Vector2> Shake(Node n, Func<Vector2> get, Action<Vector2> set, float duration, float strength, int vibrato)
    {
        var tween = new Tweener<Vector2>(get, set, Vector2.Zero, duration, (start, _, t) =>
        {
            var phase = t * vibrato * MathF.PI * 2f;
            // Y swings at 1.37 times the rate of X and from another phase, so the path is not a
            // straight line. Strength limits each axis separately.
            var offset = new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.37f + 1.1f)) * strength * (1f - t);
            // Past t = 1 the factor 1 - t would turn negative and move the node again; this holds
            // it at the start.
            return t >= 1f ? start : start + offset;
        });
        return Tween.Add(tween).SetEase(Ease.Linear).SetTarget(n);
    }

    // ---- colours and fades ----
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        Col(g.Node, g, static o => ((Graphic)o).Color, static (o, c) => ((Graphic)o).Color = c, end, duration);
    /// <summary>
    /// Replaces alpha alone, but DOColor on the same graphic writes alpha too, so run together they
    /// compete for it.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic g, float alpha, float duration) =>
        Num(g.Node, g, static o => ((Graphic)o).Color.A, static (o, a) => { var h = (Graphic)o; h.Color = h.Color with { A = a }; }, alpha, duration);
    public static Tweener<float> DOFade(this CanvasGroup group, float alpha, float duration) =>
        Num(group.Node, group, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, alpha, duration);
    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        Num(image.Node, image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, end, duration);
    /// <summary>
    /// A strength of 0 ends the blur only: the panel goes on drawing its tint until the tint's
    /// faded alpha is 0 as well.
    /// </summary>
    public static Tweener<float> DOBlur(this BlurPanel panel, float strength, float duration) =>
        Num(panel.Node, panel, static o => ((BlurPanel)o).Strength, static (o, v) => ((BlurPanel)o).Strength = v, strength, duration);
    public static Tweener<Color> DOColor(this BlurPanel panel, Color end, float duration) =>
        Col(panel.Node, panel, static o => ((BlurPanel)o).Tint, static (o, c) => ((BlurPanel)o).Tint = c, end, duration);
    public static Tweener<float> DONormalizedPos(this ScrollView view, float vertical, float duration) =>
        Num(view.Node, view, static o => ((ScrollView)o).VerticalNormalizedPosition, static (o, v) => ((ScrollView)o).VerticalNormalizedPosition = v, vertical, duration);

    // ---- control ----
    /// <summary>Kills every tween targeting the node (completing them first when asked); returns how many.</summary>
    public static int DOKill(this Node n, bool complete = false) => Hosting.GameLoop.Current.Tweens.Kill(n, complete);
    /// <summary>
    /// Reaches every top-level tween of the component's node, including its moves and those of
    /// sibling components, not just this component's own.
    /// </summary>
    public static int DOKill(this Component c, bool complete = false) => c.Node.DOKill(complete);
    /// <summary>
    /// Works on a list taken beforehand, so tweens started by completion callbacks are left
    /// running. Tweens inside a sequence are neither completed nor counted.
    /// </summary>
    public static int DOComplete(this Node n) => Hosting.GameLoop.Current.Tweens.Complete(n);
}
