/*
 * Assembles a sidekick panel in code and returns its controller, ready to be bound. Build lays out
 * the card, face, gauges and badges, and calls the helpers for the bubble, the placeholders and
 * three animators. It passes the lot to SidekickPanelController as one SidekickPanelParts, which
 * must happen before a sidekick is bound, since binding writes into those parts. The animators
 * listen for flags and triggers named by the controller's constants, and the controller sets them
 * as the game runs.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.UI;
using UI.Gauges;

namespace UI.Level;

/// <summary>
/// Builds a sidekick panel: a rounded card in the sidekick's colour with its face in a ring on the
/// left, its name, the mana bar (active) or the turn dial (passive), the effect badges and a speech
/// bubble above. Empty, it shows dim placeholders. Its animations: the bubble pops up and fades,
/// the face hops on each mana, bounces while ready and trembles with the panel when paralysed.
/// </summary>
public static class SidekickPanelTemplate
{
    /// <summary>
    /// Used when Build gets no size. Most of the layout is a fraction of the height, so the worked
    /// numbers below assume 230.
    /// </summary>
    public static readonly Vector2 DefaultSize = new(500, 230);
    public static readonly Color Placeholder = Color.White.WithAlpha(0.12f);
    public static readonly Color Inset = Palette.Well.WithAlpha(0.55f);
    /// <summary>
    /// Covers the hold alone: with 0.25 to pop and 0.2 to shrink, a message is up for about 2.25
    /// seconds.
    /// </summary>
    public const float BubbleSeconds = 1.8f;

    public static SidekickPanelController Build(Node parent, Vector2? panelSize = null)
    {
        var size = panelSize ?? DefaultSize;
        var root = new Node("Sidekick Panel", parent) { SizeDelta = size };
        var card = root.AddComponent<Image>();
        card.Sprite = Kit.TryArt("panel");
        card.Type = ImageType.Sliced;
        card.CornerRadius = 40f;
        card.Color = Palette.SidekickCard;
        var button = root.AddComponent<Button>();
        // The ring takes 78% of the height and its left offset 11%, which leaves equal margins:
        // 179.4 for the ring and 25.3 around it.
        var side = size.Y * 0.78f;

        // Face in a ring on the left.
        var ring = new Node("Icon Frame", root).Place(new Vector2(0f, 0.5f), new Vector2(side), new Vector2(size.Y * 0.11f, 0));
        ring.Pivot = new Vector2(0f, 0.5f);
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = Kit.TryArt("circle");
        ringImage.Color = Inset;
        // Decorations opt out of raycasts, which leaves the card, on the button's own node, to
        // take the press.
        ringImage.RaycastTarget = false;
        var iconNode = new Node("Icon", ring).Stretch(10, 10, 10, 10);
        var face = iconNode.AddComponent<Image>();
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        var icon = iconNode.AddComponent<SidekickIconController>();
        // Attached to the ring, not to the icon node, so it stays visible while the icon is
        // inactive.
        var iconPlaceholder = Filler("Icon Placeholder", ring, "circle", 20);

        // Left margin, ring and a gap of 24: 25.3 + 179.4 + 24 = 228.7. The name, the bar and
        // their placeholders are all placed from here.
        var textLeft = size.Y * 0.11f + side + 24f;
        var name = Kit.Label(root, "Name", 44f, TextAlignment.Left, Color.White, bold: true, oneLine: true).ShrinkingTo(22f);
        // The bottom inset of half the height keeps the name in the upper half, clear of the bar.
        name.Node.Stretch(textLeft, size.Y * 0.5f, 24, 18);
        var namePlaceholder = Filler("Name Placeholder", root, null, 0);
        namePlaceholder.Stretch(textLeft, size.Y * 0.58f, 60, 34);

        // Mana bar under the name, with its droplet.
        var bar = new Node("Mana Gauge", root).Stretch(textLeft + 50, size.Y * 0.2f, 28, size.Y * 0.56f);
        var barBack = bar.AddComponent<Image>();
        barBack.Sprite = Kit.TryArt("gauge_frame");
        barBack.Type = ImageType.Sliced;
        barBack.Color = Inset;
        barBack.RaycastTarget = false;
        var fillNode = new Node("Content", bar);
        fillNode.AnchorMin = Vector2.Zero;
        fillNode.AnchorMax = new Vector2(0f, 1f);
        fillNode.Pivot = new Vector2(0f, 0.5f);
        // The bar's insets leave it 24% of the height (1 - 0.2 - 0.56), so the fill starts as wide
        // as the bar is high, 55.2. Change the insets and this together.
        fillNode.SizeDelta = new Vector2(size.Y * 0.24f, 0f);
        var barFill = fillNode.AddComponent<Image>();
        barFill.Sprite = Kit.TryArt("gauge_fill");
        barFill.Type = ImageType.Sliced;
        barFill.RaycastTarget = false;
        var linear = bar.AddComponent(new RoundedGaugeController(barFill));
        var manaBubble = new Node("Mana Bubble", root).Place(new Vector2(0f, 0f), new Vector2(56), new Vector2(textLeft + 22, size.Y * 0.2f + 22))
            .AddComponent<Image>();
        manaBubble.Sprite = Kit.TryArt("glow");
        manaBubble.RaycastTarget = false;
        var gaugePlaceholder = Filler("Gauge Placeholder", root, null, 0);
        // Starts at textLeft, 50 before the bar itself, so it also covers the room kept for the
        // droplet.
        gaugePlaceholder.Stretch(textLeft, size.Y * 0.2f, 28, size.Y * 0.56f);

        // Turn dial for a passive sidekick, on the right of its name row.
        var dialSide = size.Y * 0.52f;
        // The 16 added here is taken back by the dial's inset of 8 per side, so the dial measures
        // dialSide, 119.6, inside a coloured rim.
        var cooldownBubble = new Node("Cooldown Bubble", root).Place(new Vector2(1f, 0f), new Vector2(dialSide + 16), new Vector2(-20, 14));
        cooldownBubble.Pivot = new Vector2(1f, 0f);
        var cooldownBubbleImage = cooldownBubble.AddComponent<Image>();
        cooldownBubbleImage.Sprite = Kit.TryArt("circle");
        cooldownBubbleImage.RaycastTarget = false;
        var dial = new Node("Cooldown Gauge", cooldownBubble).Stretch(8, 8, 8, 8);
        var dialBack = dial.AddComponent<Image>();
        dialBack.Sprite = Kit.TryArt("gauge_ring");
        dialBack.RaycastTarget = false;
        var dialFill = new Node("Content", dial).Stretch().AddComponent<Image>();
        dialFill.Sprite = Kit.TryArt("gauge_ring_fill");
        dialFill.Type = ImageType.Filled;
        dialFill.FillMethod = FillMethod.Radial360;
        dialFill.FillOrigin = 2;
        dialFill.RaycastTarget = false;
        // Passed to the gauge controller along with the fill; the linear gauge gets no such label.
        var turns = Kit.Label(dial, "Turns", dialSide * 0.45f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        var circular = dial.AddComponent(new FillAmountGaugeController(dialFill, turns));

        var badges = new Node("Effects", root).Place(new Vector2(1f, 1f), new Vector2(size.X * 0.5f, 64), new Vector2(-16, 20));
        // The bottom right corner of the row is pinned 20 above the panel's top edge, so badges
        // sit outside the card, lined up from the right.
        badges.Pivot = new Vector2(1f, 0f);
        var row = badges.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAlignment.Right;
        var effectStack = badges.AddComponent(new Game.EffectStackController(badges));

        var speech = BuildBubble(root, size);

        var controller = root.AddComponent<SidekickPanelController>();
        // Each animator gets its own node, so the panel can shake, the face move and the bubble
        // pop at the same time without overwriting one another's scale or rotation.
        controller.Init(new SidekickPanelParts(PanelAnimator(root), IconAnimator(iconNode), BubbleAnimator(speech.Node), icon, card,
            linear, circular, manaBubble, cooldownBubbleImage, name, speech, [iconPlaceholder, namePlaceholder, gaugePlaceholder], effectStack));
        // Harmless on an empty panel: with no member bound, Press just raises onClick.
        button.OnClick.AddListener(controller.Press);

        // Empty until a sidekick is bound.
        icon.Node.SetActive(false);
        name.Node.SetActive(false);
        // The bar and its droplet are siblings and need switching off separately, whereas the turn
        // dial goes with its parent, the cooldown bubble.
        bar.SetActive(false);
        manaBubble.Node.SetActive(false);
        cooldownBubble.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Returns the bubble already hidden; the animator added later in Build is what makes it
    /// appear.
    /// </summary>
    static SpeechBubbleController BuildBubble(Node root, Vector2 size)
    {
        // Centred over the panel and no wider than it, so the bubble stays on screen for the sidekick at either edge.
        var node = new Node("Speech Bubble", root).Place(new Vector2(0.5f, 1f), new Vector2(size.X * 0.95f, 150), new Vector2(0, -10));
        // A bottom pivot makes the bubble grow upwards from the panel's top edge, which it
        // overlaps by 10.
        node.Pivot = new Vector2(0.5f, 0f);
        var back = node.AddComponent<Image>();
        back.Sprite = Kit.TryArt("bubble");
        back.Type = ImageType.Sliced;
        back.CornerRadius = 40f;
        back.RaycastTarget = false;
        var message = Kit.Label(node, "Message", 36f, TextAlignment.Center, Color.White, bold: false, oneLine: true).ShrinkingTo(18f).Wrapping();
        message.Node.Stretch(30, 34, 30, 22);
        var bubble = node.AddComponent(new SpeechBubbleController(message, [back]));
        // Hidden by scale, not by deactivating the node, just as the animator's Hidden state does
        // it.
        node.LocalScale = Vector2.Zero;
        return bubble;
    }

    /// <summary>
    /// Without a sprite name the image is left as a plain rounded block. The inset applies to all
    /// four sides; callers that need uneven ones pass 0 and call Stretch again on the result.
    /// </summary>
    static Node Filler(string name, Node parent, string? sprite, float inset)
    {
        var node = new Node(name, parent).Stretch(inset, inset, inset, inset);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Kit.TryArt(sprite);
        image.CornerRadius = 18f;
        image.Color = Placeholder;
        image.RaycastTarget = false;
        return node;
    }

    static Animator PanelAnimator(Node root)
    {
        var animator = root.AddComponent<Animator>();
        // Sets the rotation back to 0, clearing whatever angle an interrupted shake left behind.
        animator.AddState("Idle", new AnimationClip("Idle", 0.1f, (n, _) => n.Rotation = 0f));
        // Here t runs from 0 to 1 over the clip. Three whole swings fit in 0.3 seconds, so the
        // loop restarts at angle 0 without a jump.
        animator.AddState("Shake", new AnimationClip("Shake", 0.3f, (n, t) => n.Rotation = 2.5f * MathF.Sin(t * MathF.Tau * 3f), loop: true));
        // The last two arguments are the state to enter and the state to leave, an order shared by
        // the rules below.
        animator.WhenBool(SidekickPanelController.ShakeFlag, true, "Shake", "Idle");
        animator.WhenBool(SidekickPanelController.ShakeFlag, false, "Idle", "Shake");
        return animator;
    }

    static Animator IconAnimator(Node icon)
    {
        var animator = icon.AddComponent<Animator>();
        // Resets both scale and rotation, because Gulp and Bounce change the first and Tremble the
        // second.
        animator.AddState("Idle", new AnimationClip("Idle", 0.1f, (n, _) => { n.LocalScale = Vector2.One; n.Rotation = 0f; }));
        // Half a sine wave swells the face from 1 to 1.18 at mid-clip and back to 1, then the
        // state moves on to Idle.
        animator.AddState("Gulp", new AnimationClip("Gulp", 0.25f, (n, t) => n.LocalScale = new Vector2(1f + 0.18f * MathF.Sin(t * MathF.PI))), "Idle");
        animator.AddState("Bounce", new AnimationClip("Bounce", 0.6f, (n, t) => n.LocalScale = new Vector2(1f + 0.08f * MathF.Sin(t * MathF.Tau)), loop: true));
        animator.AddState("Tremble", new AnimationClip("Tremble", 0.25f, (n, t) => n.Rotation = 6f * MathF.Sin(t * MathF.Tau * 2f), loop: true));
        animator.OnTrigger(SidekickPanelController.ManaTrigger, "Gulp", "Idle");
        // A gulp that interrupts Bounce also ends in Idle; ReadyFlag is still set then, so the
        // rule from Idle returns the face to bouncing.
        animator.OnTrigger(SidekickPanelController.ManaTrigger, "Gulp", "Bounce");
        animator.WhenBool(SidekickPanelController.ShakeFlag, true, "Tremble", "Idle");
        animator.WhenBool(SidekickPanelController.ShakeFlag, true, "Tremble", "Bounce");
        // Goes to Idle even if the sidekick was bouncing before, which straightens the face; the
        // ready rule then takes over if it still applies.
        animator.WhenBool(SidekickPanelController.ShakeFlag, false, "Idle", "Tremble");
        animator.WhenBool(SidekickPanelController.ReadyFlag, true, "Bounce", "Idle");
        animator.WhenBool(SidekickPanelController.ReadyFlag, false, "Idle", "Bounce");
        return animator;
    }

    static Animator BubbleAnimator(Node bubble)
    {
        var animator = bubble.AddComponent<Animator>();
        animator.AddState("Hidden", new AnimationClip("Hidden", 0.1f, (n, _) => n.LocalScale = Vector2.Zero));
        // OutBack overshoots full size before settling, and Hold then fixes the scale at exactly
        // 1.
        animator.AddState("Pop", new AnimationClip("Pop", 0.25f, (n, t) => n.LocalScale = new Vector2(Engine.Tweens.Easing.Evaluate(Engine.Tweens.Ease.OutBack, t))), "Hold");
        animator.AddState("Hold", new AnimationClip("Hold", BubbleSeconds, (n, _) => n.LocalScale = Vector2.One), "Shrink");
        animator.AddState("Shrink", new AnimationClip("Shrink", 0.2f, (n, t) => n.LocalScale = new Vector2(1f - t)), "Hidden");
        // Names no state to leave, unlike the icon's triggers, so a new message can pop while an
        // earlier one is still showing.
        animator.OnTrigger(SidekickPanelController.BubbleTrigger, "Pop");
        return animator;
    }
}
