/*
 * Builds a sidekick's HUD panel node by node and binds it to one sidekick. Build comes first: it
 * fills the component fields that Init and AbsorbMana rely on. Init then stores the sidekick,
 * tints the panel and passes the sidekick on to the gauge. AbsorbMana charges through the static
 * IncreaseGauge, which all panels share, so replacing that delegate changes the charging of every
 * one.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.Text;
using Engine.UI;
using Level.Sidekicks;
using UI.Gauges;

namespace UI.Level;

/// <summary>
/// A plain sidekick panel: the sidekick's colour, its name and its charge bar. A panel left without
/// a sidekick shows a dim placeholder. Arriving mana charges the sidekick and makes the panel throb.
/// </summary>
public sealed class SidekickPanelView : Behaviour, ISidekickPanel
{
    public Image panel = null!;
    public Image icon = null!;
    public Text nameText = null!;
    public RoundedGaugeController gauge = null!;
    ISidekick? sidekick;

    /// <summary>Charges a sidekick by one unit: mana up for an active one, one turn less for a passive one.</summary>
    public static Action<ISidekick> IncreaseGauge { get; set; } = s =>
    {
        if (s.IsPassive) s.ChargeGauge.Decrease();
        else s.ChargeGauge.Increase();
    };

    public ISidekick? Sidekick => sidekick;

    /// <summary>
    /// Shifted by 0.3 world units on both axes: an icon at (5, 2) gives (4.7, 1.7).
    /// </summary>
    public Vector2 IconPosition => icon.Node.WorldPosition - new Vector2(0.3f);

    public static SidekickPanelView Build(Node parent, Vector2 size)
    {
        var root = new Node("Sidekick Panel", parent) { SizeDelta = size };
        var panel = root.AddComponent<Image>();
        panel.Color = HudColors.Panel;
        panel.CornerRadius = 36f;
        var iconNode = new Node("Icon", root).Place(new Vector2(0.5f, 1f), new Vector2(size.Y * 0.42f), new Vector2(0, -size.Y * 0.06f));
        // With the pivot on the top edge, the offset above is the gap between the panel's top and
        // the icon's: 12 for a height of 200.
        iconNode.Pivot = new Vector2(0.5f, 1f);
        var icon = iconNode.AddComponent<Image>();
        icon.Sprite = HudSprites.SoftDot;
        icon.Color = HudColors.Soft with { A = 0.15f };
        var name = new Node("Name", root).Place(new Vector2(0.5f, 0f), new Vector2(size.X - 30, 56), new Vector2(0, size.Y * 0.2f + 28));
        var text = name.AddComponent<Text>();
        text.Alignment = TextAlignment.Center;
        text.FontSize = 38;
        text.Bold = true;
        text.Color = HudColors.Soft with { A = 0.5f };
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 20;
        text.MaxSize = 38;

        var bar = new Node("Gauge", root).Place(new Vector2(0.5f, 0f), new Vector2(size.X - 60, 36), new Vector2(0, size.Y * 0.12f));
        var back = bar.AddComponent<Image>();
        back.Color = HudColors.Inset;
        back.CornerRadius = 18;
        var fill = new Node("Content", bar);
        // The anchors span the bar's height but none of its width, so SizeDelta alone sets the
        // width: 36, twice the corner radius, just enough for a round cap.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = new Vector2(36, 0);
        var content = fill.AddComponent<Image>();
        content.CornerRadius = 18;
        content.Color = HudColors.Soft with { A = 0.2f };
        var gauge = bar.AddComponent<RoundedGaugeController>();
        gauge.content = content;

        var view = root.AddComponent<SidekickPanelView>();
        view.panel = panel;
        view.icon = icon;
        view.nameText = text;
        view.gauge = gauge;
        text.Value = "—";
        return view;
    }

    /// <summary>
    /// Replaces the placeholder look that Build left; the panel's tint is darkened to 45% so the
    /// icon, in the full colour, stands out.
    /// </summary>
    public void Init(ISidekick bound)
    {
        sidekick = bound;
        var color = HudColors.Of(bound.Color);
        panel.Color = HudColors.Scaled(color, 0.45f) with { A = 0.95f };
        icon.Color = color;
        nameText.Value = bound.Data.Name.ToUpperInvariant();
        nameText.Color = Color.White;
        gauge.Init(bound);
    }

    public void AbsorbMana()
    {
        // Mana reaching a panel without a sidekick is ignored.
        if (sidekick is null) return;
        IncreaseGauge(sidekick);
        // Finishes a punch still running, so the new one starts from the resting scale and quick
        // arrivals don't add up to a swollen icon.
        icon.Node.DOKill(true);
        icon.Node.DOPunchScale(new Vector2(0.25f), 0.3f, 6);
    }
}
