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

    public Text valueText = null!;
    public Text backdropText = null!;
    public Text labelText = null!;
    public float scaleMultiplier = 0.25f;
    public TranslatableText label = new("combo", "combo");
    public ShakeManager shake = null!;
    public CanvasGroup fadeGroup = null!;
    Sequence? sequence;

    /// <summary>The hint's colour, taken from its backdrop copy.</summary>
    public Color AccentColor { get; private set; } = Color.White;

    public bool IsShown => fadeGroup.Alpha > 0f;

    public void Init()
    {
        AccentColor = backdropText.Color;
        fadeGroup.Alpha = 0f;
    }

    public void UpdateCombo(int n, string suffix)
    {
        sequence?.Kill();
        Node.DOKill();
        fadeGroup.DOKill();
        fadeGroup.Alpha = 1f;
        shake.Shake(n * 0.6f, 0.5f);
        valueText.Value = backdropText.Value = $"{n}{suffix}";
        labelText.Value = $"{label} {new string('!', n / 2)}";
        Node.LocalScale = new System.Numerics.Vector2(scaleMultiplier * n * 3f);
        Node.Rotation = RandomUtils.InRandomRange(MaxTilt);
        sequence = Tween.Sequence().Append(Node.DOScale(1f + MathF.Min(1f, scaleMultiplier * n), 0.4f).SetEase(Ease.OutBack));
    }

    public void Hide()
    {
        sequence?.Kill();
        sequence = Tween.Sequence()
            .Append(Node.DOScale(2f, 0.4f))
            .Join(fadeGroup.DOFade(0f, 0.6f));
    }

    protected override void OnDestroy() => sequence?.Kill();
}
