using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweens;
using Engine.UI;
using Level.Effects;
using Level.Sidekicks;
using Services;
using UI.Gauges;
using Utils;

namespace UI.Level;

/// <summary>
/// A team member's panel in the level: its face, name and charge, blinking while it is ready. A
/// press fires an active sidekick; a press it refuses gets a line in the speech bubble, the first
/// ones patient, later ones upset, and the 25th in a row costs the sidekick its whole gauge.
/// Paralysis shakes the panel until it wears off. Mana particles land on the face.
/// </summary>
public sealed class SidekickPanelController : Behaviour, ISidekickPanel
{
    public const string BubbleTrigger = "Bubble", BlinkFlag = "Blink", ReadyFlag = "Ready", ShakeFlag = "Shake", ManaTrigger = "Mana";
    public const float ColorScale = 0.6f, BlinkLow = 0.1f, BlinkStep = 0.2f;

    SidekickPanelParts parts = null!;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    public void Init(SidekickPanelParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal SidekickPanelParts Parts => parts;

    public TranslatableTextPool notReadyMessages = SidekickMessages.NotReady;
    public TranslatableTextPool paralizedMessage = SidekickMessages.Paralyzed;
    public TranslatableTextPool upsetMessages = SidekickMessages.Upset;
    public TranslatableTextPool lastStrawMessages = SidekickMessages.LastStraw;

    public readonly GameEvent onClick = new();
    public readonly GameEvent onManaAbsorbed = new();

    /// <summary>The sidekick refused a press or could not attack (the level interface answers with a sound).</summary>
    public readonly GameEvent onActivationRefused = new();

    readonly RefusedPresses spamClicks = new();
    ISidekick? member;
    Sidekick? sidekick;
    AGaugeController? gauge;
    Tween? blinkTween;
    float intensity;
    Color color = Color.White;

    public ISidekick? Sidekick => member;
    public AGaugeController? Gauge => gauge;
    public int SpamClicks => spamClicks.Count;
    public bool Blinking => blinkTween is { IsActive: true };
    public Color PanelColor => color;

    /// <summary>Where mana particles fly to, in canvas space.</summary>
    public Vector2 IconPosition => parts.SidekickIcon.Node.WorldPosition - new Vector2(0.3f);

    static SoundPlayer GridSounds => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Grid);

    public void Init(ISidekick bound)
    {
        member = bound;
        foreach (var placeholder in parts.Placeholders) placeholder.SetActive(false);
        parts.SidekickIcon.Node.SetActive(true);
        parts.SdkName.Node.SetActive(true);

        gauge = bound.IsPassive ? parts.CircularGauge : parts.LinearGauge;
        parts.LinearGauge.Node.SetActive(!bound.IsPassive);
        parts.ManaBubble.Node.SetActive(!bound.IsPassive);
        parts.CircularGauge.Node.SetActive(bound.IsPassive);
        parts.CooldownBubble.Node.SetActive(bound.IsPassive);
        gauge.Init(bound);

        color = Palette.Scaled(Palette.Of(bound.Color), ColorScale);
        parts.PanelImage.Color = color;
        parts.CooldownBubble.Color = color;
        parts.ManaBubble.Color = Palette.Added(Palette.Of(bound.Color), 0.25f) with { A = 0.8f };
        parts.SdkName.Value = bound.Data.Name;
        parts.SidekickIcon.Init(bound);
        // The panel's colour says which halves charge it: with colour assist its symbol says it too.
        ColourSymbolBadge.On(parts.SidekickIcon.Node.Parent ?? parts.SidekickIcon.Node, new Vector2(0.66f), new Vector2(1.02f)).Show(bound.Color);
        parts.SpeechBubble.Init(bound);
        if (bound is Sidekick s) Listen(s);
    }

    /// <summary>The panel answers the sidekick's readiness, activations, refusals and effects.</summary>
    void Listen(Sidekick s)
    {
        sidekick = s;
        s.onReady.Add(OnReady);
        s.onActivation.Add(StopBlinking);
        s.onParalyzedActivation.Add(() => RaiseBubble(paralizedMessage));
        s.onDeniedActivation.Add(OnRefusedPress);
        s.onDeniedActivation.Add(onActivationRefused.Invoke);
        s.onFailedActivation.Add(() =>
        {
            if (s.HasCustomMessages) RaiseBubble(s.failedAttemptMessages);
        });
        s.onFailedActivation.Add(onActivationRefused.Invoke);
        s.onEffectAdded.Add(OnEffectAdded);
    }

    void OnReady()
    {
        spamClicks.Reset();
        StartBlinking();
        if (sidekick is { IsPassive: false }) parts.IconAnimator.SetBool(ReadyFlag, true);
        GridSounds.Play(SoundLabel.Ready);
    }

    void OnEffectAdded(Effect effect, Sidekick _)
    {
        parts.EffectStack?.AddSidekickBadge(effect);
        if (effect is not ParalysisEffect) return;
        SetShaking(true);
        effect.onComplete.Add(_ => SetShaking(false));
    }

    void SetShaking(bool shaking)
    {
        parts.Animator.SetBool(ShakeFlag, shaking);
        parts.IconAnimator.SetBool(ShakeFlag, shaking);
    }

    /// <summary>A mana particle arrived: one more unit for the sidekick.</summary>
    public void AbsorbMana()
    {
        if (member is null) return;
        if (sidekick is not null) sidekick.IncreaseGauge();
        else if (member.IsPassive) member.ChargeGauge.Decrease();
        else member.ChargeGauge.Increase();
        parts.IconAnimator.SetTrigger(ManaTrigger);
        onManaAbsorbed.Invoke();
    }

    /// <summary>A press on the panel: an active sidekick is asked to fire; a passive one ignores it.</summary>
    public void Press()
    {
        onClick.Invoke();
        if (member is { IsPassive: false } active) active.TryActivating();
    }

    void OnRefusedPress()
    {
        switch (spamClicks.Refuse())
        {
            case RefusedPress.LastStraw:
                sidekick!.EmptyGauge();
                RaiseBubble(lastStrawMessages);
                break;
            case RefusedPress.Upset:
                RaiseBubble(upsetMessages);
                break;
            default:
                RaiseBubble(notReadyMessages);
                break;
        }
    }

    void RaiseBubble(ITranslatableText text)
    {
        parts.BubbleAnimator.SetTrigger(BubbleTrigger);
        parts.SpeechBubble.ShowMessage(text);
    }

    void StartBlinking()
    {
        parts.Animator.SetBool(BlinkFlag, true);
        blinkTween?.Kill();
        blinkTween = Tween.Float(intensity, BlinkLow, BlinkStep, value =>
            {
                intensity = value;
                parts.PanelImage.Color = Palette.Added(color, intensity);
            })
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(Node);
    }

    void StopBlinking()
    {
        parts.Animator.SetBool(BlinkFlag, false);
        parts.IconAnimator.SetBool(ReadyFlag, false);
        blinkTween?.Kill();
        blinkTween = null;
        intensity = 0f;
        parts.PanelImage.Color = color;
    }

    protected override void OnDestroy() => blinkTween?.Kill();
}
