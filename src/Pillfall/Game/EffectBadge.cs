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

    public Image icon = null!;
    public Image fillGauge = null!;
    public Text text = null!;
    public Animator? animator;
    Effect effect = null!;

    public Effect Effect => effect;

    /// <summary>A badge drawn with plain shapes: a dark disc, the coloured ring, the icon and the count.</summary>
    public static EffectBadge Create(Node parent)
    {
        var node = new Node("Effect Badge", parent);
        var badge = node.AddComponent<EffectBadge>();
        var disc = node.AddComponent<Image>();
        disc.Color = new Color(0.08f, 0.1f, 0.22f, 0.85f);
        disc.CornerRadius = 1000f;
        disc.RaycastTarget = false;

        badge.fillGauge = Child(node, "Gauge").AddComponent<Image>();
        badge.fillGauge.Type = ImageType.Filled;
        badge.fillGauge.FillMethod = FillMethod.Radial360;
        badge.fillGauge.RaycastTarget = false;
        badge.icon = Child(node, "Icon").AddComponent<Image>();
        badge.icon.PreserveAspect = true;
        badge.icon.RaycastTarget = false;
        badge.text = Child(node, "Count").AddComponent<Text>();
        badge.text.Alignment = TextAlignment.Center;
        badge.text.Bold = true;
        badge.text.AutoSize = true;
        badge.animator = node.AddComponent<Animator>();
        return badge;
    }

    static Node Child(Node parent, string name) => new Node(name, parent).Stretch();

    public void Init(Effect shown)
    {
        effect = shown;
        fillGauge.Node.LocalScale = new Vector2(GaugeEnlargement);
        fillGauge.Node.SetAsFirstSibling();
        var info = EffectRecord.Get().Effects.GetValueOrDefault(effect.Name);
        var color = info is null ? new Rgba(1, 1, 1) : info.Color;
        fillGauge.Color = GridSprites.ToEngine(ColorUtils.SetAlpha(color, 0.9f));
        icon.Sprite = GridSprites.Load($"{EffectRecord.SpriteAssetPath}/{effect.Name}");
        if (effect is LimitedEffect or TimedEffect) animator?.SetTrigger(ToggleTrigger);
        effect.onTick.Add(_ => Refresh());
        effect.onStack.Add(Refresh);
        Refresh();
    }

    /// <summary>The occurrences or turns left as text, the rhythm as the ring's fill.</summary>
    public void Refresh()
    {
        if (Node.IsDestroyed) return;
        fillGauge.FillAmount = effect.Cooldown.Max == 0 ? 1f : effect.Cooldown.Ratio;
        text.Value = effect switch
        {
            LimitedEffect limited => limited.OccurrencesLeft.ToString(CultureInfo.InvariantCulture),
            TimedEffect timed => timed.remainingTurns.ToString(),
            _ => "",
        };
        text.Node.SetActive(text.Value.Length > 0);
    }
}
