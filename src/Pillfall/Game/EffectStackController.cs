using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level.Effects;

namespace Game;

/// <summary>
/// Shows the status effects an object or a sidekick carries: a badge per effect (pulsed in when it
/// arrives, shrunk away when the effect ends) and, on grid objects, an overlay layer per effect that
/// fades out with it. Effects compare by kind, so an effect stacked onto one already shown (and
/// absorbed by it) adds nothing: the shown one's badge counts on and goes when it ends.
/// </summary>
public sealed class EffectStackController : Behaviour, IObjectEffectStack
{
    const float PulseScale = 2f;
    const float PulseHalf = 0.2f;
    const float ShrinkSeconds = 0.2f;
    const float LayerFadeSeconds = 0.75f;

    readonly Func<Node, EffectBadge> badgeTemplate = EffectBadge.Create;
    readonly Func<Node, (Node frame, EffectBadge badge)> sidekickBadgeTemplate = SidekickBadgeFrame;
    readonly Func<Node, GameEffectLayer> layerTemplate = GameEffectLayer.Create;
    readonly Node effectLayers;
    readonly Dictionary<Effect, EffectBadge> badges = [];
    readonly Dictionary<Effect, GameEffectLayer> layers = [];
    readonly Dictionary<Effect, Node> sdkBadges = [];
    Tween? layerSeq;
    Tween? badgeSeq;
    Tween? sdkSeq;

    /// <summary>A stack whose effect layers are drawn under <paramref name="effectLayers"/>.</summary>
    public EffectStackController(Node effectLayers) => this.effectLayers = effectLayers;

    public IReadOnlyDictionary<Effect, EffectBadge> Badges => badges;
    public IReadOnlyDictionary<Effect, GameEffectLayer> Layers => layers;
    public IReadOnlyDictionary<Effect, Node> SidekickBadges => sdkBadges;

    /// <summary>
    /// The stack of a visual grid object: a column of badges along its right edge, its layers over the
    /// whole tile behind them.
    /// </summary>
    public static EffectStackController AttachTo(GameGridObject visual)
    {
        var layersNode = new Node("Effect Layers", visual.Node).Stretch();
        var node = new Node("Effect Stack", visual.Node);
        node.AnchorMin = new Vector2(0.7f, 0f);
        node.AnchorMax = Vector2.One;
        node.Pivot = new Vector2(0.5f, 1f);
        node.SizeDelta = Vector2.Zero;
        node.AddComponent<VerticalLayoutGroup>();
        return node.AddComponent(new EffectStackController(layersNode));
    }

    float Side => Node.Size.X;

    public void AddBadge(Effect effect)
    {
        if (badges.ContainsKey(effect)) return;
        var badge = badgeTemplate(Node);
        badge.Init(effect);
        badge.Node.SizeDelta = new Vector2(Side);
        badges[effect] = badge;
        effect.onComplete.Add(RemoveBadge);
        badgeSeq = Pulse(badge.Node, badgeSeq);
    }

    void RemoveBadge(Effect effect)
    {
        if (!badges.Remove(effect, out var badge)) return;
        badgeSeq = Shrink(badge.Node, badgeSeq);
    }

    public void AddSidekickBadge(Effect effect)
    {
        if (sdkBadges.ContainsKey(effect)) return;
        var (frame, badge) = sidekickBadgeTemplate(Node);
        badge.Init(effect);
        sdkBadges[effect] = frame;
        effect.onComplete.Add(RemoveSidekickBadge);
        sdkSeq = Pulse(frame, sdkSeq);
    }

    void RemoveSidekickBadge(Effect effect)
    {
        if (!sdkBadges.Remove(effect, out var frame)) return;
        sdkSeq = Shrink(frame, sdkSeq);
    }

    public void AddLayer(Effect effect)
    {
        if (layers.ContainsKey(effect)) return;
        var layer = layerTemplate(effectLayers ?? Node);
        layer.Init(effect);
        layers[effect] = layer;
        effect.onComplete.Add(RemoveLayer);
    }

    void RemoveLayer(Effect effect)
    {
        if (!layers.Remove(effect, out var layer) || layer.Node.IsDestroyed) return;
        layerSeq?.Complete();
        layer.Node.DOKill();
        layerSeq = layer.Image.DOFade(0f, LayerFadeSeconds).SetTarget(layer.Node).OnComplete(layer.Node.Destroy);
    }

    // The previous pulse ends at once so two badges added together each get their own.
    Tween Pulse(Node node, Tween? previous)
    {
        previous?.Complete();
        node.LocalScale = Vector2.One;
        return Tween.Sequence()
            .Append(node.DOScale(PulseScale, PulseHalf))
            .Append(node.DOScale(1f, PulseHalf))
            .SetTarget(node);
    }

    Tween? Shrink(Node node, Tween? previous)
    {
        previous?.Complete();
        if (node.IsDestroyed) return null;
        return node.DOScale(0f, ShrinkSeconds).SetTarget(node).OnComplete(node.Destroy);
    }

    static (Node frame, EffectBadge badge) SidekickBadgeFrame(Node parent)
    {
        var frame = new Node("Sidekick Effect", parent);
        frame.SizeDelta = new Vector2(64f);
        var image = frame.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.15f);
        image.CornerRadius = 16f;
        image.RaycastTarget = false;
        var badge = EffectBadge.Create(frame);
        badge.Node.Stretch(6, 6, 6, 6);
        return (frame, badge);
    }

    /// <summary>A destroyed stack leaves its animations where they are.</summary>
    protected override void OnDestroy()
    {
        layerSeq?.Kill();
        badgeSeq?.Kill();
        sdkSeq?.Kill();
    }
}
