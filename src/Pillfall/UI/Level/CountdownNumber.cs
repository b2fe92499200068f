using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Services;
using Utils;

namespace UI.Level;

/// <summary>
/// The 3-2-1 count before play starts or resumes. Each number pops in and, one step later, shrinks
/// away. At a level start every number plays a rising note and the count ends on a start message
/// that swells and fades; on resuming the field simply hides.
/// </summary>
public sealed class CountdownNumber : Behaviour
{
    public const float ShrinkSeconds = 0.15f;
    public const float MessageFontRatio = 0.3f;
    public const float PitchStep = 0.15f;

    readonly Text numberLabel;
    readonly CanvasGroup fade;
    /// <summary>The start messages; each is a ", "-separated list of variants in both languages.</summary>
    public TranslatableText startMessages = new("Go !, Let's go !, Cure them all !, Pill time !", "C'est parti !, Allez !, Au boulot !, À toi de jouer !");
    float fontSize;
    Sequence? sequence;

    SoundPlayer Player => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Level);

    public bool IsCounting => sequence is { IsActive: true };

    /// <summary>Counts in <paramref name="label"/> at its present font size and fades with <paramref name="group"/>.</summary>
    public CountdownNumber(Text label, CanvasGroup group)
    {
        numberLabel = label;
        fade = group;
        fontSize = label.FontSize;
    }

    /// <summary>The number's label, for what inspects it.</summary>
    internal Text NumberLabel => numberLabel;

    /// <summary>Counts from <paramref name="startNumber"/> down to 1, <paramref name="speed"/> seconds a number, then runs <paramref name="onComplete"/>.</summary>
    public void Begin(int startNumber, float speed, bool levelStart, Action onComplete)
    {
        sequence?.Kill();
        Node.DOKill();
        Node.SetActive(true);
        numberLabel.FontSize = fontSize;
        fade.Alpha = 1f;
        Node.LocalScale = Vector2.Zero;
        var s = Tween.Sequence();
        for (var n = startNumber; n >= 1; n--)
        {
            var shown = n;
            s.AppendCallback(() =>
            {
                numberLabel.Value = shown.ToString(CultureInfo.InvariantCulture);
                if (!levelStart) return;
                Player.Play(SoundLabel.Paint);
                Player.IncreasePitch(PitchStep);
            });
            var at = s.Duration;
            s.Insert(at, Node.DOScale(1.15f, 0.1f));
            s.Insert(at + 0.1f, Node.DOScale(1f, 0.25f));
            s.Insert(at + speed, Node.DOScale(1.3f, 0.05f));
            s.Insert(at + speed + 0.05f, Node.DOScale(0f, 0.1f));
        }
        s.AppendCallback(() =>
        {
            onComplete();
            if (levelStart) ShowStartMessage();
            else Node.SetActive(false);
        });
        sequence = s;
    }

    void ShowStartMessage()
    {
        numberLabel.FontSize = fontSize * MessageFontRatio;
        numberLabel.Value = startMessages.ToPool().ToString();
        Node.LocalScale = Vector2.One;
        sequence = Tween.Sequence()
            .Append(Node.DOScale(1.6f, 0.8f).SetEase(Ease.OutCubic))
            .Insert(0.4f, fade.DOFade(0f, 0.4f))
            .AppendCallback(() => Node.SetActive(false));
        Player.ResetPitch();
        Player.Play(SoundLabel.StartLevel);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
