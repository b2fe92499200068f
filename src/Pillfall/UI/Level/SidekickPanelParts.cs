using Engine;
using Engine.Animation;
using Engine.UI;
using UI.Gauges;

namespace UI.Level;

/// <summary>The pieces of a <see cref="SidekickPanelController"/>, made by <see cref="SidekickPanelTemplate"/> and handed over in one go.</summary>
public sealed record SidekickPanelParts(Animator Animator, Animator IconAnimator, Animator BubbleAnimator, SidekickIconController SidekickIcon,
    Image PanelImage, RoundedGaugeController LinearGauge, FillAmountGaugeController CircularGauge, Image ManaBubble, Image CooldownBubble,
    Text SdkName, SpeechBubbleController SpeechBubble, IReadOnlyList<Node> Placeholders, Game.EffectStackController? EffectStack);
