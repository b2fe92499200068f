using System.Globalization;
using System.Numerics;
using Data;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.UI;
using Level.Effects;
using Utils;

namespace Game;

/// <summary>
/// The badge of one status effect: the effect's icon, a ring that fills with the effect's rhythm, and for
/// an effect of limited occurrences or turns the count still to come, refreshed at every tick and stack.
/// </summary>
public sealed class EffectBadge : Behaviour
{
    public const string ToggleTrigger = "Toggle";
    const float GaugeEnlargement = 1.5f;

    readonly EffectBadgeParts parts;
    Effect? effect;

    EffectBadge(EffectBadgeParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal EffectBadgeParts Parts => parts;

    /// <summary>The effect shown (set by <see cref="Init"/>).</summary>
    public Effect Effect => effect ?? throw new InvalidOperationException("The effect badge shows no effect yet.");

    /// <summary>A badge drawn with plain shapes: a dark disc, the coloured ring, the icon and the count.</summary>
    public static EffectBadge Create(Node parent)
    {
        var node = new Node("Effect Badge", parent);
        var disc = node.AddComponent<Image>();
        disc.Color = new Color(0.08f, 0.1f, 0.22f, 0.85f);
        disc.CornerRadius = 1000f;
        disc.RaycastTarget = false;

        var gauge = Child(node, "Gauge").AddComponent<Image>();
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.RaycastTarget = false;
        var icon = Child(node, "Icon").AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var count = Child(node, "Count").AddComponent<Text>();
        count.Alignment = TextAlignment.Center;
        count.Bold = true;
        count.AutoSize = true;
        var animator = node.AddComponent<Animator>();
        return node.AddComponent(new EffectBadge(new EffectBadgeParts(icon, gauge, count, animator)));
    }

    static Node Child(Node parent, string name) => new Node(name, parent).Stretch();

    public void Init(Effect shown)
    {
        effect = shown;
        parts.FillGauge.Node.LocalScale = new Vector2(GaugeEnlargement);
        parts.FillGauge.Node.SetAsFirstSibling();
        var info = EffectRecord.Get().Effects.GetValueOrDefault(shown.Name);
        var color = info is null ? new Rgba(1, 1, 1) : info.Color;
        parts.FillGauge.Color = GridSprites.ToEngine(ColorUtils.SetAlpha(color, 0.9f));
        parts.Icon.Sprite = GridSprites.Load($"{EffectRecord.SpriteAssetPath}/{shown.Name}");
        if (shown is LimitedEffect or TimedEffect) parts.Animator?.SetTrigger(ToggleTrigger);
        shown.onTick.Add(_ => Refresh());
        shown.onStack.Add(Refresh);
        Refresh();
    }

    /// <summary>The occurrences or turns left as text, the rhythm as the ring's fill.</summary>
    public void Refresh()
    {
        if (Node.IsDestroyed) return;
        var effect = Effect;
        parts.FillGauge.FillAmount = effect.Cooldown.Max == 0 ? 1f : effect.Cooldown.Ratio;
        parts.Text.Value = effect switch
        {
            LimitedEffect limited => limited.OccurrencesLeft.ToString(CultureInfo.InvariantCulture),
            TimedEffect timed => timed.remainingTurns.ToString(),
            _ => "",
        };
        parts.Text.Node.SetActive(parts.Text.Value.Length > 0);
    }
}

/// <summary>The pieces of an <see cref="EffectBadge"/>: the icon, the ring, the count and what plays the toggle.</summary>
public sealed record EffectBadgeParts(Image Icon, Image FillGauge, Text Text, Animator? Animator);
