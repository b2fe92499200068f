/*
 * Builds the node tree of the level interface in code and hands its pieces to one controller.
 * Create calls Build and then deals the boosters. Build makes a full-size HUD node, lets one
 * helper per zone add its nodes, and gathers what they return into a LevelHudParts for
 * LevelUIController.Init, which comes last. Siblings are added from back to front, so the order of
 * the helper calls is also the stacking order. The grid area and the pause button are looked up by
 * name under the scene root and moved in, so they must exist before Build runs. TextMirror serves
 * the countdown's shadow.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.UI;
using Game;
using Services;
using UI.Gauges;
using UI.Screens;
using Utils;

namespace UI.Level;

/// <summary>
/// Builds the level interface around the level's grid area: backdrop and blur, the focus overlay
/// holding the grid, the top bar (pause, level, score, germs), the next-pill box and speed flames on
/// the left, the hold slot on the right, the combo hints, the countdown, the sidekick zone at the
/// bottom and the three screens over everything.
/// </summary>
public static class LevelHudBuilder
{
    /// <summary>
    /// Height of the strip reserved at the top, margins included: the bar itself is 36 less, and
    /// the side columns and the target message measure their offsets from this value.
    /// </summary>
    public const float TopBarHeight = 200f;
    /// <summary>
    /// The sidekick zone takes this height from the bottom edge, and the ready hints start 14 above
    /// it.
    /// </summary>
    public const float ControlZoneHeight = 330f;
    /// <summary>
    /// The lookup key for the scene's grid area as well as the name of the empty one made in its
    /// absence, so the scene must use this same name.
    /// </summary>
    public const string GridAreaName = "Grid Area";
    /// <summary>
    /// Sets both the number of sidekick panels and the number of ready hints, which split the width
    /// evenly. The panel width in SidekickPanelSize is chosen for two and must change with it.
    /// </summary>
    public const int SidekickSlots = 2;
    /// <summary>
    /// BuildFlames indexes a three-colour array with this count and stacks the flames in a column
    /// 330 high, so a larger value needs more colours and a taller column.
    /// </summary>
    public const int FlameCount = 3;
    /// <summary>
    /// With the column centre at 68, a width of 118 leaves 68 - 59 = 9 between a box and the
    /// screen's edge.
    /// </summary>
    public const float ColumnWidth = 118f;
    /// <summary>Centre of the side columns from the screen's edges, in the margin the fitted grid leaves.</summary>
    public const float ColumnX = 68f;

    public static readonly TranslatableText NextCaption = new("NEXT", "SUIVANTE");
    public static readonly TranslatableText HoldCaption = new("HOLD", "RÉSERVE");
    public static readonly TranslatableText ScoreCaption = new("SCORE", "SCORE");
    public static readonly TranslatableText SpeedCaption = new("SPEED", "VITESSE");
    public static readonly TranslatableText ReadyHint = new("SIDEKICK is ready !", "SIDEKICK est prêt !");
    public static readonly TranslatableText SelectTarget = new("Select a target !", "Choisis une cible !");
    public static readonly TranslatableText KillStreakLabel = new("streak", "série");

    /// <summary>
    /// Two panels and the spacing of 30 make 495 + 30 + 495 = 1020, which with the zone's side
    /// insets of 30 each fills a width of 1080. The height of 270 fits in the 330 - 48 = 282 left
    /// inside the zone.
    /// </summary>
    public static readonly Vector2 SidekickPanelSize = new(495, 270);
    public static readonly Vector2 DeckSize = new(ColumnWidth, 620);
    /// <summary>
    /// The flames' column runs from -420 down to -750, so the deck starts 70 below it; moving or
    /// resizing the flames means moving this too.
    /// </summary>
    public static readonly Vector2 DeckPosition = new(ColumnX, -820);

    /// <summary>The factory the level scenes use: the HUD goes under the scene root, takes the grid area in and deals the level's boosters.</summary>
    public static ILevelHud Create(Node root, IHudLevel level)
    {
        var ui = Build(root, level.IsEndless);
        // The deck exists only once Build has run, and Build gave it its booster template, so
        // dealing the boosters has to come after.
        ui.Parts.BoosterDeck.Init(level);
        return ui;
    }

    /// <summary>
    /// Needs no level object, just the root and the endless flag. Without a grid area or a pause
    /// button under the root it makes its own, so the interface can also be built on a bare node.
    /// </summary>
    public static LevelUIController Build(Node root, bool endless = false)
    {
        var hud = new Node("Level HUD", root).Stretch();
        var ui = hud.AddComponent<LevelUIController>();
        var interfaceShake = hud.AddComponent<ShakeManager>();
        var vibration = hud.AddComponent<VibrationManager>();

        var (background, blur) = BuildBackground(hud);
        var (gridArea, nextHint, particles) = BuildGridZone(hud, root);
        var top = BuildTopBar(hud, root);
        var side = BuildSideColumns(hud);
        // The controller is passed in before its Init has run, because the sidekick panels
        // subscribe its refusal handler while they are being built.
        var control = BuildControlZone(ui, hud);
        var (selectTarget, countdown) = BuildOverlays(hud);
        var pause = ScreenBuilder.BuildPause(hud);
        // An endless game has its end shown by a cleared screen in endless form, put in the
        // game-over place. The ordinary cleared screen below is built in both cases, so neither
        // part is ever null.
        var gameOver = endless ? ScreenBuilder.BuildLevelCleared(hud, endless: true) : ScreenBuilder.BuildGameOver(hud);
        var cleared = ScreenBuilder.BuildLevelCleared(hud, endless: false);
        // Runs once all the zones exist. The parts are required members, so a piece added to the
        // record but forgotten here stops the build instead of turning up as null in play.
        ui.Init(new LevelHudParts
        {
            InterfaceRoot = hud,
            InterfaceShake = interfaceShake,
            Vibration = vibration,
            Background = background,
            BackgroundBlur = blur,
            GridArea = gridArea,
            NextHint = nextHint,
            ParticleLayer = particles,
            PauseButton = top.PauseButton,
            LevelLabel = top.LevelLabel,
            ScoreLabel = top.ScoreLabel,
            ScorePanel = top.ScorePanel,
            GermIcon = top.GermIcon,
            GermIconShake = top.GermIconShake,
            NormalGermSprite = top.NormalGerm,
            DeadGermSprite = top.DeadGerm,
            GermCounter = top.GermCounter,
            NextPreview = side.NextPreview,
            HoldSlot = side.HoldSlot,
            SpeedIndicator = side.SpeedIndicator,
            ComboHint = side.ComboHint,
            ComboShake = side.ComboShake,
            KillStreakHint = side.KillStreakHint,
            ControlZone = control.Zone,
            BottomPanel = control.BottomPanel,
            SidekickZone = control.SidekickZone,
            BoosterDeck = control.Deck,
            ReadyHints = control.ReadyHints,
            SelectTargetMessage = selectTarget,
            Countdown = countdown,
            PauseScreen = pause,
            GameOverScreen = gameOver,
            LevelClearedScreen = cleared,
        });
        return ui;
    }

    /// <summary>
    /// The blur is a later sibling of the backdrop and an earlier one of the grid zone, so it lies
    /// over the picture and the bubbles but under the grid and the controls. Keep it between the
    /// two.
    /// </summary>
    static (Image Background, BlurPanel Blur) BuildBackground(Node hud)
    {
        var back = new Node("Background", hud).Stretch();
        var background = back.AddComponent<Image>();
        background.Sprite = Kit.LevelBackground;
        background.RaycastTarget = false;
        BackgroundPattern(back);
        var blurNode = new Node("Background Blur", hud).Stretch();
        var blur = blurNode.AddComponent<BlurPanel>();
        blur.Tint = Palette.Night with { A = 0.12f };
        return (background, blur);
    }

    /// <summary>Big soft bubbles drifting in the backdrop (the blur turns them into glows).</summary>
    static void BackgroundPattern(Node back)
    {
        (float X, float Y, float Size, float Alpha)[] bubbles =
            [(0.12f, 0.82f, 340, 0.10f), (0.86f, 0.64f, 420, 0.08f), (0.22f, 0.34f, 300, 0.07f),
             (0.78f, 0.18f, 380, 0.09f), (0.55f, 0.52f, 520, 0.05f), (0.95f, 0.95f, 260, 0.08f)];
        // X and y are fractions of the backdrop, while the size is in canvas units. The first
        // bubble is anchored 12% across and 82% up and stays 340 wide whatever the screen's shape.
        foreach (var (x, y, size, alpha) in bubbles)
        {
            var node = new Node("Bubble", back).Place(new Vector2(x, y), new Vector2(size));
            var image = node.AddComponent<Image>();
            image.Sprite = Kit.SoftDot;
            image.Color = Palette.Bubble.WithAlpha(alpha);
            image.RaycastTarget = false;
        }
    }

    /// <summary>
    /// The grid area becomes a child of the focus overlay, so the overlay is drawn behind the grid
    /// and over the backdrop. It starts fully clear and lets touches through.
    /// </summary>
    static (Node GridArea, PillImage NextHint, Node Particles) BuildGridZone(Node hud, Node root)
    {
        var focus = new Node("Focus Screen", hud).Stretch();
        var overlay = focus.AddComponent<Image>();
        overlay.Color = Color.Clear;
        overlay.Type = ImageType.Filled;
        overlay.FillMethod = FillMethod.Vertical;
        overlay.RaycastTarget = false;

        // The level scene made the grid area; the interface takes it in, else makes an empty one.
        var area = root.FindChild(GridAreaName) ?? new Node(GridAreaName) { SizeDelta = LevelScenes.GridArea };
        // The area is hung by the middle of its top edge. An area brought by the scene keeps the
        // size it was made with, as only anchors and pivot are set here.
        area.SetParent(focus);
        area.AnchorMin = area.AnchorMax = area.Pivot = new Vector2(0.5f, 1f);

        // The frame hugs the grid itself (the grid is fitted inside the area, narrower or shorter than it).
        var grid = area.FindChild("Game Grid");
        // Negative insets make the frame 22 larger than the grid on each side. Without a grid it
        // surrounds the whole area instead.
        var frame = new Node("Grid Frame", grid ?? area).Stretch(-22, -22, -22, -22);
        Kit.Panel(frame, Palette.HudInset, 30f, PanelLook.Hud, 7f);
        // The tiles may already be there, so the frame has to move to the front of the child list
        // to be drawn behind them.
        frame.SetAsFirstSibling();
        frame.GetComponent<Image>()!.RaycastTarget = false;

        var ghost = new Node("Next Hint", area);
        var nextHint = ghost.AddComponent<PillImage>();
        // The frame is child 0, so index 2 puts the hint above the frame and one more child, and
        // below the rest. The minimum handles a grid with few children: with the frame alone,
        // ChildCount is 1 and the hint goes to index 1.
        if (grid is not null) ghost.SetParent(grid, Math.Min(2, grid.ChildCount));

        // The particle layer is created last and so ends up as the area's last child, over the
        // grid and the next hint.
        return (area, nextHint, new Node("Particles", area).Stretch());
    }

    /// <summary>
    /// The scene's controls must give their button this name for the top bar to find and adopt it.
    /// </summary>
    public const string PauseButtonName = "Pause Button";

    /// <summary>
    /// Fallback for a scene without controls. The icon ignores touches, so they land on the panel,
    /// which is also the button's target graphic.
    /// </summary>
    static Button OwnPauseButton(Node slot)
    {
        var pause = new Node(PauseButtonName, slot).Stretch();
        var pauseImage = Kit.Panel(pause, Palette.HudNavyLight, 36f, PanelLook.Plain);
        var pauseIcon = new Node("Icon", pause).Stretch(26, 26, 26, 26).AddComponent<Image>();
        pauseIcon.Sprite = Kit.PauseIcon;
        pauseIcon.RaycastTarget = false;
        var button = pause.AddComponent<Button>();
        button.TargetGraphic = pauseImage;
        return button;
    }

    /// <summary>
    /// PauseButton is null when the bar adopted the scene's button. The two germ sprites are
    /// nullable, so users must cope with missing art.
    /// </summary>
    sealed record TopBar(Button? PauseButton, Text LevelLabel, Node ScorePanel, Text ScoreLabel, Image GermIcon,
        ShakeManager GermIconShake, Engine.Resources.Sprite? NormalGerm, Engine.Resources.Sprite? DeadGerm, Text GermCounter);

    static TopBar BuildTopBar(Node hud, Node root)
    {
        var bar = new Node("Top Bar", hud);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        // The bar is anchored across the full width, so -36 is taken off that width, 18 on each
        // side. The height is 200 - 36 = 164, and the offset below moves it down 18, so it covers
        // 18 to 182 from the top.
        bar.SizeDelta = new Vector2(-36f, TopBarHeight - 36f);
        bar.AnchoredPosition = new Vector2(0f, -18f);
        Kit.Panel(bar, Palette.HudPanel, 48f, PanelLook.Hud);

        // The controls made the pause button; the bar gives it its place (or makes one when there are no controls).
        var slot = new Node("Pause Slot", bar).Place(new Vector2(0f, 0.5f), new Vector2(118, 118), new Vector2(24, 0));
        Button? ownPause = null;
        // The search comes before the fallback is made, so it can't find the interface's own
        // button. An adopted button is stretched over the slot and leaves ownPause null.
        if (root.FindChild(PauseButtonName) is { } pause)
        {
            pause.SetParent(slot);
            pause.Stretch();
        }
        else ownPause = OwnPauseButton(slot);

        var levelBadge = new Node("Level Badge", bar).Place(new Vector2(0f, 0.5f), new Vector2(200, 92), new Vector2(160, 0));
        var badge = Kit.Panel(levelBadge, Palette.HudInset, 46f, PanelLook.Plain);
        var levelLabel = Kit.Label(levelBadge, "Level Label", 46f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        levelLabel.Node.Stretch(14, 0, 14, 0);
        Fit(levelLabel, 24f);

        var score = new Node("Score Panel", bar).Place(new Vector2(0.5f, 0.5f), new Vector2(400, 150), new Vector2(53, 0));
        // A thin anchor line for the banners: it belongs to the score panel and moves with it, yet
        // sits 500 below, well outside the bar.
        var scorePanel = new Node("Accolades", score).Place(new Vector2(0.5f, 0f), new Vector2(760, 10), new Vector2(0, -500));
        var caption = Kit.Label(score, "Caption", 30f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        caption.Node.Place(new Vector2(0.5f, 1f), new Vector2(400, 40), new Vector2(0, -22));
        caption.Color = Palette.Soft;
        LanguageRefresh.Write(caption, ScoreCaption);
        var scoreLabel = Kit.Label(score, "Score Label", 78f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        scoreLabel.Node.Stretch(0, 0, 0, 34);
        Fit(scoreLabel, 40f);

        var germs = new Node("Germ Counter", bar).Place(new Vector2(1f, 0.5f), new Vector2(220, 110), new Vector2(-24, 0));
        var pill = Kit.Panel(germs, Palette.HudInset, 55f, PanelLook.Plain);
        var icon = new Node("Germ Icon", germs).Place(new Vector2(0f, 0.5f), new Vector2(92, 92), new Vector2(14, 0));
        var germIcon = icon.AddComponent<Image>();
        // Both faces are fetched here and passed on, so that the icon can be switched later
        // without another lookup. The counter starts with the normal one.
        var normalGerm = Kit.GermIcon(false);
        var deadGerm = Kit.GermIcon(true);
        germIcon.Sprite = normalGerm;
        germIcon.Color = Palette.GermCounter;
        // The shake sits on the icon's own node, and the count is a sibling, so the digits stay
        // still while the icon shakes.
        var germIconShake = icon.AddComponent<ShakeManager>();
        var germCounter = Kit.Label(germs, "Count", 60f, TextAlignment.Center, Color.White, bold: true);
        // The left inset of 106 is the icon's offset of 14 plus its width of 92, which centres the
        // number in the room beside it.
        germCounter.Node.Stretch(106, 0, 12, 0);
        return new TopBar(ownPause, levelLabel, scorePanel, scoreLabel, germIcon, germIconShake, normalGerm, deadGerm, germCounter);
    }

    sealed record SideColumns(NextPlaceholderController NextPreview, PillHolder HoldSlot, SpeedIndicatorManager SpeedIndicator,
        ComboHintController ComboHint, ShakeManager ComboShake, ComboHintController KillStreakHint);

    static SideColumns BuildSideColumns(Node hud)
    {
        // Comes to -220, 20 under the top strip. The offsets below build on it: boxes from -220 to
        // -400, flames from -420, the combo hint at -550 and the streak hint at -820.
        var top = -TopBarHeight - 20f;

        var next = SlotBox(hud, "Next Box", new Vector2(0f, 1f), new Vector2(ColumnX, top), NextCaption);
        var preview = new Node("Preview", next).Place(new Vector2(0.5f, 0.4f), new Vector2(100, 50));
        var previewImage = preview.AddComponent<PillImage>();
        var sparkles = new Node("Sparkles", next).Place(new Vector2(0.5f, 0.4f), new Vector2(130, 130));
        var nextPreview = next.AddComponent(new NextPlaceholderController(previewImage, sparkles));

        var hold = SlotBox(hud, "Hold Box", new Vector2(1f, 1f), new Vector2(-ColumnX, top), HoldCaption);
        var held = new Node("Held", hold).Place(new Vector2(0.5f, 0.4f), new Vector2(100, 50));
        var heldImage = held.AddComponent<PillImage>();
        var holdButton = hold.AddComponent<Button>();
        // SlotBox put this Image on the box through Kit.Panel, so the whole box, not just the
        // pill, reacts as the button.
        holdButton.TargetGraphic = hold.GetComponent<Image>();
        var holdSlot = hold.AddComponent(new PillHolder(heldImage, holdButton));

        var speed = BuildFlames(hud, top - 200f);

        var comboHint = ComboHint(hud, "Combo Hint", new Vector2(1f, 1f), new Vector2(-ColumnX - 10, top - 330), Palette.ComboHint);
        var killStreakHint = ComboHint(hud, "Kill Streak Hint", new Vector2(1f, 1f), new Vector2(-ColumnX - 10, top - 600), Palette.KillStreakHint);
        // Both hints come from the same helper; replacing the label is what makes this one count
        // streaks.
        killStreakHint.label = KillStreakLabel;
        // ComboHint returns the controller on the inner node, while this shake lives on the
        // wrapper around it. The two null-forgiving marks rely on that nesting.
        var comboShake = comboHint.Node.Parent!.GetComponent<ShakeManager>()!;
        return new SideColumns(nextPreview, holdSlot, speed, comboHint, comboShake, killStreakHint);
    }

    /// <summary>The text shrinks to fit its box, down to <paramref name="smallest"/>.</summary>
    static void Fit(Text text, float smallest)
    {
        text.AutoSize = true;
        // The font size at the moment of the call becomes the upper limit, so set it first. The
        // score label, made at 78 and fitted with 40, can shrink from 78 to 40 but never grow past
        // 78.
        text.MaxSize = text.FontSize;
        text.MinSize = smallest;
    }

    /// <summary>A captioned box of the side columns (next pill, hold slot).</summary>
    static Node SlotBox(Node hud, string name, Vector2 anchor, Vector2 position, TranslatableText caption)
    {
        var box = new Node(name, hud).Place(anchor, new Vector2(ColumnWidth, 180), position);
        // With the pivot at the middle of the top edge, the position gives the column's centre
        // line and the box's top, and the box hangs down from there.
        box.Pivot = new Vector2(0.5f, 1f);
        Kit.Panel(box, Palette.HudPanel, 30f, PanelLook.Hud, 5f);
        // Uses the same (0.5, 0.4) anchor as the preview, the sparkles and the held pill; move
        // them together or the pill leaves its well.
        var well = new Node("Well", box).Place(new Vector2(0.5f, 0.4f), new Vector2(ColumnWidth - 20, 100));
        var image = Kit.Panel(well, Palette.HudInset, 22f, PanelLook.Plain);
        image.RaycastTarget = false;
        // The drawn frame is optional. When present it replaces the plain panel's sprite, sliced
        // so that its corners aren't stretched; otherwise the plain inset stays.
        if (Kit.TryArt("next_box") is { } frame)
        {
            image.Sprite = frame;
            image.Type = ImageType.Sliced;
            image.PixelsPerUnit = 0.5f;
            image.Color = Palette.Soft with { A = 0.35f };
        }
        var text = Kit.Label(box, "Caption", 24f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        text.Node.Place(new Vector2(0.5f, 1f), new Vector2(ColumnWidth - 12, 36), new Vector2(0, -22));
        Fit(text, 16f);
        text.Color = Palette.Soft;
        LanguageRefresh.Write(text, caption);
        return box;
    }

    static SpeedIndicatorManager BuildFlames(Node hud, float top)
    {
        var column = new Node("Speed Indicator", hud).Place(new Vector2(0f, 1f), new Vector2(ColumnWidth, 330), new Vector2(ColumnX, top));
        column.Pivot = new Vector2(0.5f, 1f);
        Kit.Panel(column, Palette.HudPanel, 30f, PanelLook.Hud, 5f);
        var text = Kit.Label(column, "Caption", 22f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        text.Node.Place(new Vector2(0.5f, 1f), new Vector2(ColumnWidth - 12, 36), new Vector2(0, -22));
        Fit(text, 16f);
        text.Color = Palette.Soft;
        LanguageRefresh.Write(text, SpeedCaption);
        var indicator = column.AddComponent<SpeedIndicatorManager>();
        // Listed from the bottom flame to the top one, one colour for each flame.
        Color[] colors = [Palette.FlameLow, Palette.FlameMid, Palette.FlameHigh];
        for (var i = 0; i < FlameCount; i++)
        {
            // Flames stand on each other without a gap: their feet are at 22, 108 and 194, and the
            // top one ends at 280, leaving 50 of the column's 330 for the caption.
            var flame = new Node($"Flame {i + 1}", column).Place(new Vector2(0.5f, 0f), new Vector2(58, 86), new Vector2(0, 22 + i * 86));
            flame.Pivot = new Vector2(0.5f, 0f);
            var back = flame.AddComponent<Image>();
            back.Sprite = Kit.Flame;
            back.Color = Palette.FlameUnlit;
            back.RaycastTarget = false;
            // The same sprite is laid over the unlit one and revealed from 0 by the gauge, so a
            // half-filled flame shows its colour on one part and the unlit shape on the other.
            var fill = new Node("Content", flame).Stretch();
            var content = fill.AddComponent<Image>();
            content.Sprite = Kit.Flame;
            content.Type = ImageType.Filled;
            content.FillMethod = FillMethod.Vertical;
            content.FillAmount = 0f;
            content.Color = colors[i];
            content.RaycastTarget = false;
            var gauge = flame.AddComponent(new FillAmountGaugeController(content));
            var animator = fill.AddComponent<Animator>();
            // The empty clip gives the animator a resting state that leaves the flame's scale
            // alone.
            animator.AddState("Idle", new AnimationClip("Idle", 1f, (_, _) => { }, loop: true));
            // Width swings by 5% once and height by 9% twice as t goes from 0 to 1. Both sines are
            // 0 at either end, so the loop closes without a jump. At t = 0.125 the scale is about
            // 1.035 by 1.09.
            animator.AddState(SpeedIndicatorManager.BurnTrigger, new AnimationClip(SpeedIndicatorManager.BurnTrigger, 0.6f,
                (node, t) => node.LocalScale = new Vector2(1f + 0.05f * MathF.Sin(t * MathF.PI * 2f), 1f + 0.09f * MathF.Sin(t * MathF.PI * 4f)), loop: true));
            animator.OnTrigger(SpeedIndicatorManager.BurnTrigger, SpeedIndicatorManager.BurnTrigger);
        }
        return indicator;
    }

    /// <summary>
    /// Makes two nested nodes, each with its own ShakeManager: the wrapper's can be driven from
    /// outside while the inner one belongs to the hint's controller, so the two don't compete for
    /// one node.
    /// </summary>
    static ComboHintController ComboHint(Node hud, string name, Vector2 anchor, Vector2 position, Color accent)
    {
        var shaker = new Node(name + " Shake", hud).Place(anchor, new Vector2(150, 150), position);
        shaker.AddComponent<ShakeManager>();
        var node = new Node(name, shaker).Stretch();
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var (front, back) = Kit.Layered(node, "Value", 84f, accent, 7f);
        front.Node.SizeDelta = back.Node.SizeDelta = Vector2.Zero;
        var label = Kit.Label(node, "Label", 30f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        label.Node.Place(new Vector2(0.5f, 0f), new Vector2(220, 40), new Vector2(0, 0));
        label.Color = Palette.Scaled(accent, 1.3f);
        var shake = node.AddComponent<ShakeManager>();
        return node.AddComponent(new ComboHintController(new ComboHintParts(front, back, label, shake, group)));
    }

    sealed record ControlZoneParts(Node Zone, Image BottomPanel, Node SidekickZone, BoosterDeck Deck, Node ReadyHints);

    static ControlZoneParts BuildControlZone(LevelUIController ui, Node hud)
    {
        var zone = new Node("Control Zone", hud);
        zone.AnchorMin = Vector2.Zero;
        zone.AnchorMax = new Vector2(1f, 0f);
        zone.Pivot = new Vector2(0.5f, 0f);
        zone.SizeDelta = new Vector2(0f, ControlZoneHeight);
        var panel = new Node("Bottom Panel", zone).Stretch(0, -60, 0, 0);
        var bottomPanel = Kit.Panel(panel, Palette.HudPanel, 60f, PanelLook.Plain);
        bottomPanel.RaycastTarget = false;

        var sidekicks = new Node("Sidekick Zone", zone).Stretch(30, 24, 30, 24);
        var row = sidekicks.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = TextAlignment.Center;
        // The panels aren't returned one by one: just their parent zone goes into the parts. The
        // refusal handler is therefore attached here, while each panel is at hand.
        for (var i = 0; i < SidekickSlots; i++)
            SidekickPanelTemplate.Build(sidekicks, SidekickPanelSize).onActivationRefused.Add(ui.OnActivationRefused);

        // The boosters run down the left column, under the speed flames.
        var deck = BoosterDeck.Build(hud, vertical: true);
        deck.Node.Place(new Vector2(0f, 1f), DeckSize, DeckPosition);
        deck.Node.Pivot = new Vector2(0.5f, 1f);
        // Must be set before Create calls the deck's Init. Each button is a square of 118 - 10 =
        // 108, a little narrower than the column.
        deck.boosterTemplate = parent => BadgedButton.Build("Booster", new Vector2(DeckSize.X - 10f), parent, 30f);

        // Hangs from the HUD rather than the control zone, so its offset has to include the zone's
        // height: the strip covers 344 to 404 from the bottom.
        var hints = new Node("Sidekick Hints", hud);
        hints.AnchorMin = Vector2.Zero;
        hints.AnchorMax = new Vector2(1f, 0f);
        hints.Pivot = new Vector2(0.5f, 0f);
        hints.SizeDelta = new Vector2(0f, 60f);
        hints.AnchoredPosition = new Vector2(0f, ControlZoneHeight + 14f);
        for (var i = 0; i < SidekickSlots; i++)
        {
            var hint = Kit.Label(hints, $"Ready Hint {i + 1}", 40f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
            // Slot i takes the span from i/2 to (i + 1)/2 of the strip, so hint 1 has the left
            // half and hint 2 the right. The cast matters: integer division would give 0 for both
            // left edges.
            hint.Node.AnchorMin = new Vector2(i / (float)SidekickSlots, 0f);
            hint.Node.AnchorMax = new Vector2((i + 1) / (float)SidekickSlots, 1f);
            hint.Node.SizeDelta = Vector2.Zero;
            hint.Value = ReadyHint.ToString();
        }
        return new ControlZoneParts(zone, bottomPanel, sidekicks, deck, hints);
    }

    static (Node SelectTarget, CountdownNumber Countdown) BuildOverlays(Node hud)
    {
        var message = new Node("Select Target", hud).Place(new Vector2(0.5f, 1f), new Vector2(760, 100), new Vector2(0, -TopBarHeight - 90));
        var back = Kit.Panel(message, Palette.HudPanel, 50f, PanelLook.Plain);
        var text = Kit.Label(message, "Text", 50f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        text.Value = SelectTarget.ToString();
        // Built hidden; whoever starts a target selection has to switch the node on and off again.
        message.SetActive(false);

        var count = new Node("Countdown", hud).Place(new Vector2(0.5f, 0.55f), new Vector2(900, 420));
        var group = count.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var (front, shadow) = Kit.Layered(count, "Number", 300f, Palette.TitleShadow.WithAlpha(0.9f), 14f);
        shadow.Node.SizeDelta = front.Node.SizeDelta = Vector2.Zero;
        // The countdown is given the front text and not the shadow; the mirror added below brings
        // the shadow into step.
        var countdown = count.AddComponent(new CountdownNumber(front, group));
        count.SetActive(false);
        // Sits on the countdown's own node, so it is switched on and off together with it.
        count.AddComponent(new TextMirror(front, shadow));
        return (message, countdown);
    }
}

/// <summary>Keeps a shadow copy of a text in step with it (value and size).</summary>
public sealed class TextMirror : Behaviour
{
    readonly Text source, copy;

    /// <summary>
    /// The order of arguments matters: the first text is read and the second overwritten, so
    /// anything written directly to the second is lost at the next copy.
    /// </summary>
    public TextMirror(Text from, Text to)
    {
        source = from;
        copy = to;
    }

    /// <summary>
    /// Copies in the late step of the frame, to pick up changes made earlier in it. Colour and
    /// position are left alone, which lets the shadow keep its own tint and offset.
    /// </summary>
    protected override void LateUpdate()
    {
        copy.Value = source.Value;
        copy.FontSize = source.FontSize;
    }
}
