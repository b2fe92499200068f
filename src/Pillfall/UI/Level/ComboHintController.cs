using Engine;
using Engine.Tweens;
using Engine.UI;
using Services;
using Utils;

namespace UI.Level;

/// <summary>
/// The combo (or kill-streak) hint: a big value with a backdrop copy and a label with exclamation
/// marks. Each update pops it in at a random tilt and shakes it; hiding swells it away.
/// </summary>
public sealed class ComboHintController : Behaviour
{
    public const float MaxTilt = 12.5f;

    readonly ComboHintParts parts;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    public ComboHintController(ComboHintParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal ComboHintParts Parts => parts;

    public float scaleMultiplier = 0.25f;
    public TranslatableText label = new("combo", "combo");
    Sequence? sequence;

    /// <summary>The hint's colour, taken from its backdrop copy.</summary>
    public Color AccentColor { get; private set; } = Color.White;

    public bool IsShown => parts.FadeGroup.Alpha > 0f;

    public void Init()
    {
        AccentColor = parts.BackdropText.Color;
        parts.FadeGroup.Alpha = 0f;
    }

    public void UpdateCombo(int n, string suffix)
    {
        sequence?.Kill();
        Node.DOKill();
        parts.FadeGroup.DOKill();
        parts.FadeGroup.Alpha = 1f;
        parts.Shake.Shake(n * 0.6f, 0.5f);
        parts.ValueText.Value = parts.BackdropText.Value = $"{n}{suffix}";
        parts.LabelText.Value = $"{label} {new string('!', n / 2)}";
        Node.LocalScale = new System.Numerics.Vector2(scaleMultiplier * n * 3f);
        Node.Rotation = RandomUtils.InRandomRange(MaxTilt);
        sequence = Tween.Sequence().Append(Node.DOScale(1f + MathF.Min(1f, scaleMultiplier * n), 0.4f).SetEase(Ease.OutBack));
    }

    public void Hide()
    {
        sequence?.Kill();
        sequence = Tween.Sequence()
            .Append(Node.DOScale(2f, 0.4f))
            .Join(parts.FadeGroup.DOFade(0f, 0.6f));
    }

    protected override void OnDestroy() => sequence?.Kill();
}
