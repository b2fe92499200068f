/*
 * Shows a row of effect icons that grows leftwards from the right edge of its node. AddBadge
 * creates the icon, ties its turn label to the effect's counter and registers Remove for the
 * effect's completion. The dictionary links both ends: it refuses a second badge for the same
 * effect and gives Remove the node to shrink.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Level.Effects;

namespace UI.Level;

/// <summary>
/// The status effects on a sidekick's panel: one icon per effect, with the turns it has left, that
/// pops in when the effect comes and shrinks away when it ends.
/// </summary>
public sealed class PanelEffectBadges : Behaviour, Game.IObjectEffectStack
{
    public const string IconFolder = "Sprites/Effects/Effects Sprite Asset/";
    public float badgeSize = 64f;
    /// <summary>
    /// Keyed by reference, so two separate effects that compare equal still get a badge each.
    /// </summary>
    readonly Dictionary<Effect, Node> badges = new(ReferenceEqualityComparer.Instance);

    public int Count => badges.Count;

    public void AddBadge(Effect effect)
    {
        if (badges.ContainsKey(effect)) return;
        // The count is read before this badge is added: at size 64 the first sits at -32, the
        // second at -96.
        var badge = new Node("Badge " + effect.Name, Node).Place(new Vector2(1f, 0.5f), new Vector2(badgeSize), new Vector2(-badgeSize * (badges.Count + 0.5f), 0));
        var icon = badge.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        if (ResourceStore.Current.TryLoad<Sprite>(IconFolder + effect.Name, out var sprite)) icon.Sprite = sprite;
        if (effect is TimedEffect timed)
        {
            var turns = new Node("Turns", badge).Place(new Vector2(1f, 0f), new Vector2(badgeSize * 0.6f)).AddComponent<Text>();
            turns.FontSize = badgeSize * 0.45f;
            turns.Bold = true;
            turns.Alignment = Engine.Text.TextAlignment.Center;
            turns.Color = Color.White;
            void Refresh() => turns.Value = timed.remainingTurns.Value.ToString(CultureInfo.InvariantCulture);
            Refresh();
            timed.remainingTurns.OnValueUpdated.Add(Refresh);
        }
        // Stored before the completion handler is added, so Remove can find it.
        badges[effect] = badge;
        badge.LocalScale = Vector2.Zero;
        badge.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        effect.onComplete.Add(_ => Remove(effect));
    }

    /// <summary>Sidekicks carry no overlay layer.</summary>
    public void AddLayer(Effect effect) { }

    void Remove(Effect effect)
    {
        if (!badges.Remove(effect, out var badge) || badge.IsDestroyed) return;
        // Stops a pop-in still running, which would otherwise pull the scale back towards 1.
        badge.DOKill();
        badge.DOScale(0f, 0.2f).OnComplete(badge.Destroy);
    }
}
