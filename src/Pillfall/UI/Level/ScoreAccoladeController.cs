using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Utils;

namespace UI.Level;

/// <summary>
/// A score accolade: a banner with a graded cheer, the deed and the points it earns. It rises and
/// tilts, then fades away; replaced by a newer one, it tilts further and drifts off while fading.
/// </summary>
public sealed class ScoreAccoladeController : Behaviour
{
    public const float AccoladeDuration = 1.5f;
    public const float ShowTilt = 7.5f, SkippedTilt = 15f;
    public const float FadeSeconds = 0.5f;
    public static readonly Vector2 Size = new(760, 250);

    readonly ScoreAccoladeParts parts;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    ScoreAccoladeController(ScoreAccoladeParts made)
    {
        parts = made;
        baseFontSize = made.Label.FontSize;
    }

    /// <summary>The pieces, for what inspects them.</summary>
    internal ScoreAccoladeParts Parts => parts;

    readonly List<Text> texts = [];
    public readonly GameEvent onHide = new();
    Sequence? seq;
    readonly float baseFontSize;
    bool hidden;

    /// <summary>The records of every accolade type and the exclamation pools: the running game's own, or the shipped ones.</summary>
    public static AccoladeRecord Records() => GameServices.Current.Find<AccoladeRecord>() ?? AccoladeRecord.Get();

    public bool IsHidden => hidden;
    public int Severity { get; private set; }
    public IReadOnlyList<Text> FadingTexts => texts;

    /// <summary>Builds a banner in the accolade holder of the score panel.</summary>
    public static ScoreAccoladeController Create(Node holder)
    {
        var root = new Node("Accolade", holder);
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = Size;
        var (front, back) = Kit.Layered(root, "Label", 76f, Color.White, 7f);
        back.Node.AnchorMin = new Vector2(0f, 1f);
        back.Node.AnchorMax = Vector2.One;
        back.Node.Pivot = new Vector2(0.5f, 1f);
        back.Node.SizeDelta = new Vector2(0f, 100f);
        back.Node.AnchoredPosition = new Vector2(3f, -7f);
        var desc = Kit.Label(root, "Description", 40f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        desc.Node.Place(new Vector2(0.5f, 0.5f), new Vector2(Size.X, 56), new Vector2(0, -22));
        desc.Color = Palette.Soft;
        var points = Kit.Label(root, "Points", 48f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        points.Node.Place(new Vector2(0.5f, 0f), new Vector2(Size.X, 64), new Vector2(0, 30));
        return root.AddComponent(new ScoreAccoladeController(new ScoreAccoladeParts(front, back, desc, points)));
    }

    public int ComputeScore(AccoladeType type, int amount) => Records().ComputeScore(type, amount);

    public ScoreAccoladeController Init(AccoladeType type, int amount, Action callback)
    {
        onHide.Add(callback);
        var records = Records();
        var info = records[type];
        Severity = info.Severity(amount);
        parts.Label.Value = parts.LabelBackdrop.Value = $"{records.Exclamation(Severity)} {new string('!', Severity)}";
        parts.LabelBackdrop.Color = Palette.Of(info.color);
        parts.Description.Value = info.GenerateDescription(amount);
        parts.ScoreValue.Value = info.GenerateScoreDetail() + info.GenerateScoreMultiplier(amount);
        parts.Label.FontSize = parts.LabelBackdrop.FontSize = baseFontSize + (Severity - 1) * 8f;
        texts.AddRange([parts.Label, parts.LabelBackdrop, parts.Description, parts.ScoreValue]);
        Show();
        return this;
    }

    void Show()
    {
        Node.LocalScale = new Vector2(0.6f);
        seq = Tween.Sequence()
            .Append(Node.DORotate(ShowTilt, AccoladeDuration).SetEase(Ease.OutCubic))
            .Join(Node.DOAnchorPosY(Node.AnchoredPosition.Y + Node.Height, AccoladeDuration).SetEase(Ease.OutCubic))
            .Join(Node.DOScale(1f, 0.35f).SetEase(Ease.OutBack))
            .OnComplete(() => Hide(false));
    }

    /// <param name="skipped">A newer accolade replaces this one: it tilts further and drifts up while fading.</param>
    public void Hide(bool skipped)
    {
        if (hidden) return;
        hidden = true;
        onHide.Invoke();
        seq?.Kill();
        var s = Tween.Sequence();
        if (skipped)
        {
            s.Join(Node.DORotate(SkippedTilt, 0.7f))
             .Join(Node.DOAnchorPosY(Node.Height * 4f / 3f, AccoladeDuration));
        }
        foreach (var text in texts) s.Join(text.DOFade(0f, FadeSeconds));
        s.OnComplete(Node.Destroy);
        seq = s;
    }

    protected override void OnDestroy() => seq?.Kill();
}
