/*
 * Turns the level driver's calls into changes on screen and sends the pause button back to it.
 * Init must run first: it stores the driver, fits the grid, ties sidekicks to their panels and
 * hints, and sets the first texts. Later calls mostly read score, combo, streak and germ count
 * from the driver at that moment instead of receiving them, so the driver must have updated its
 * own state before calling. Running animations are kept in tween fields so that a repeated call
 * can finish or stop the one before it, and OnDestroy stops those still held.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Game;
using global::Level;
using global::Level.Germs;
using global::Level.Sidekicks;
using Player;
using Serializable;
using Services;
using UI.Screens;
using Utils;

namespace UI.Level;

/// <summary>
/// The in-level interface the level driver talks to: score, germ counter, level label, combo and
/// kill-streak hints, next pill and hold slot, speed flames, sidekick panels and their ready hints,
/// the focus overlay during attacks, the start countdown, mana particles, shakes, vibrations and
/// sounds; it opens the tutorial, the pause screen and the end screens and shows score accolades.
/// </summary>
public sealed partial class LevelUIController : Behaviour, ILevelHud
{
    /// <summary>
    /// Used in two ways by FitGrid: added to both dimensions of the grid before scaling, and kept
    /// free, unscaled, at the top of the interface.
    /// </summary>
    public const float GridMargin = 200f;
    public const float ReadyHintAlpha = 0.75f;
    public const float GhostAlpha = 0.6f;
    public static readonly Color BackgroundTarget = new(0.5f, 0.575f, 0.75f, 1f);
    public static readonly TranslatableText EndlessLabel = new("endless", "arcade");
    public const string CampaignLabelFormat = "1 - {0}";

    // ---- scene references (set by the builder) ----
    public Node interfaceRoot = null!;
    public Node sidekickZone = null!;
    public Text scoreLabel = null!;
    public Node scorePanel = null!;
    public ComboHintController comboHint = null!;
    public ComboHintController killStreakHint = null!;
    public NextPlaceholderController nextPreview = null!;
    public PillHolder holdSlot = null!;
    public PillImage nextHint = null!;
    public Node gridArea = null!;
    public Node controlZone = null!;
    public Node topGridHints = null!;
    public SpeedIndicatorManager speedIndicator = null!;
    public Engine.Resources.Sprite? normalGermSprite, deadGermSprite;
    public Text germCounter = null!;
    public Image germIcon = null!;
    public Text levelLabel = null!;
    public Image bottomPanel = null!;
    public BlurPanel backgroundBlur = null!;
    public CountdownNumber countdown = null!;
    public Node selectTargetMessage = null!;
    public Image background = null!;
    public PauseScreenController pauseScreen = null!;
    public EndScreenController gameOverScreen = null!;
    public LevelClearedScreenController levelClearedScreen = null!;
    public ShakeManager interfaceShake = null!, comboShake = null!, germIconShake = null!;
    public VibrationManager vibration = null!;
    public Node particleLayer = null!;
    public Button pauseButton = null!;
    /// <summary>Makes an accolade banner in the score panel.</summary>
    public Func<Node, ScoreAccoladeController> accoladeTemplate = ScoreAccoladeController.Create;

    // ---- state ----
    GridManager level = null!;
    /// <summary>
    /// The number the label shows at this moment. During a count-up it trails the driver's score,
    /// and the next count-up starts from it.
    /// </summary>
    int displayedScore;
    /// <summary>
    /// Keyed by colour because mana finds its receiver by the colour of the object; of two
    /// sidekicks with one colour, the later one takes the entry.
    /// </summary>
    readonly Dictionary<ColorInfo, ISidekick> sidekicks = [];
    readonly Dictionary<SidekickEnum, ISidekickPanel> sidekickPanels = [];
    Image focusScreen = null!;
    Text[] sdkHints = [];
    readonly Optional<ScoreAccoladeController> currentAccolade = new();
    Tween? focusTween, scoreTween, scoreFlashTween, attackTween, backgroundTween, germCountTween;
    Tween? germIconTween;

    /// <summary>Run when a score count-up ends.</summary>
    public readonly GameEvent onScoreUpdated = new();

    public GridManager Level => level;
    public Color AccentColor { get; private set; } = Color.White;
    public BlurPanel BlurEffect => backgroundBlur;
    public int DisplayedScore => displayedScore;
    public Image FocusScreen => focusScreen;
    public IReadOnlyList<Text> ReadyHints => sdkHints;
    public IReadOnlyDictionary<SidekickEnum, ISidekickPanel> SidekickPanels => sidekickPanels;
    public Optional<ScoreAccoladeController> CurrentAccolade => currentAccolade;

    static SoundPlayer LevelPlayer => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Level);
    /// <summary>
    /// Read again at each shake rather than kept from Init, so the setting in force at that moment
    /// decides.
    /// </summary>
    static bool ScreenShakes => PlayerDataContainer.Parameters.screenShakes;

    /// <summary>
    /// The driver's team must be complete by now: sidekicks are bound here only, so one that joined
    /// later would get no panel, no hint and no mana.
    /// </summary>
    public void Init(GridManager driver)
    {
        level = driver;
        // The grid area needs a parent that carries an Image; that image becomes the coloured
        // overlay which Focus and LeaveFocus fade.
        focusScreen = gridArea.Parent!.GetComponent<Image>()!;
        sdkHints = [.. topGridHints.GetComponentsInChildren<Text>(true)];
        FitGrid();
        BindSidekicks();

        pauseScreen.Node.SetActive(false);
        levelClearedScreen.Node.SetActive(false);
        gameOverScreen.Node.SetActive(false);

        AccentColor = PickAccentColor();
        scoreLabel.Value = HudFormat.Plain(level.Score);
        // The label was just written without a count-up, so this must match it, or the first
        // count-up would start from another number.
        displayedScore = level.Score;

        var records = ScoreAccoladeController.Records();
        comboHint.label = records.ComboLabel;
        killStreakHint.label = records.KillStreakLabel;
        comboHint.Init();
        killStreakHint.Init();
        holdSlot.Init(level);
        speedIndicator.Init(level);
        pauseScreen.Init(level);
        pauseButton.OnClick.AddListener(() =>
        {
            if (!level.IsOver) level.Pause();
        });

        // The accent is darkened to 35 percent, but the panel keeps the transparency it was given
        // in the scene.
        bottomPanel.Color = HudColors.Scaled(AccentColor, 0.35f) with { A = bottomPanel.Color.A };
        // Mission number 7 reads "1 - 7"; a level that is not a mission gets the translated
        // endless label.
        levelLabel.Value = level.IfMissionElse(
            m => string.Format(System.Globalization.CultureInfo.InvariantCulture, CampaignLabelFormat, m.MissionNum),
            _ => EndlessLabel.ToString());
        nextHint.Alpha = GhostAlpha;

        background.Color = Color.White;
        backgroundBlur.Strength = 0f;
        // Blur and tint start together; the tint is done after 2 seconds and the blur after 3.
        backgroundTween = Tween.Sequence()
            .Append(backgroundBlur.DOBlur(15f, 3f))
            .Join(background.DOColor(BackgroundTarget, 2f));
        UpdateGermCount();
    }

    // ---- layout ----

    /// <summary>Scales the grid to fit between the top bar and the control zone, then centres it in the space left.</summary>
    void FitGrid()
    {
        // Example: interface 1000 by 2200, control zone 300, grid 800 by 1300. With the margin the
        // grid counts as 1000 by 1500, so the scale is the smaller of 1000/1000 and (2200 - 300 -
        // 200)/1500, which is 1. The first position is -(200 + 100) = -300; the spare height is
        // 2200 - 1500 - 500 = 200, and half of it moves the grid down to -400. When the height
        // sets the scale, nothing is spare and the second step moves it by zero.
        var s = interfaceRoot.Size;
        var g = gridArea.Size + new Vector2(GridMargin);
        var c = controlZone.Height;
        var scale = MathF.Min(s.X / g.X, (s.Y - c - GridMargin) / g.Y);
        gridArea.LocalScale = new Vector2(scale);
        // The grid hangs from the top reserve; what is left below it is shared above and under it.
        gridArea.AnchoredPosition = new Vector2(0f, -(GridMargin + GridMargin / 2f * scale));
        var left = (s.Y - g.Y * scale - (c + GridMargin)) / 2f;
        gridArea.AnchoredPosition -= new Vector2(0f, left);
        // Layouts are applied at once so that sizes read later in Init follow the new scale;
        // without a running loop this step is skipped.
        GameLoop.CurrentOrNull?.ApplyLayouts();
    }

    // ---- sidekicks ----

    void BindSidekicks()
    {
        // All hints are hidden first, so those left over when the team is smaller than the number
        // of hints stay out of sight.
        foreach (var hint in sdkHints) hint.Node.SetActive(false);
        var panels = sidekickZone.GetComponentsInChildren<ISidekickPanel>(true);
        // Sidekick, panel and hint are paired by index; a sidekick past the last panel or hint
        // goes without it.
        for (var i = 0; i < level.sidekicks.Count; i++)
        {
            var sidekick = level.sidekicks[i];
            if (i < panels.Count) panels[i].Init(sidekick);
            if (i < sdkHints.Length) BindReadyHint(sdkHints[i], sidekick);
            if (i < panels.Count) sidekickPanels[sidekick.Serial] = panels[i];
            sidekicks[sidekick.Color] = sidekick;
        }
    }

    void BindReadyHint(Text hint, ISidekick sidekick)
    {
        hint.Color = HudColors.Of(sidekick.Color) with { A = ReadyHintAlpha };
        // The scene text carries the word SIDEKICK as a placeholder. The match is case-sensitive,
        // and the word is used up by the first replacement.
        hint.Value = hint.Value.Replace("SIDEKICK", sidekick.Data.Name.ToUpperInvariant(), StringComparison.Ordinal);
        hint.Node.SetActive(false);
        // A passive sidekick's hint is not tied to its gauge, so filling it shows nothing. For the
        // others a full gauge shows the hint and the activation hides it again.
        if (!sidekick.IsPassive) sidekick.ChargeGauge.OnMaxReached.Add(() => hint.Node.SetActive(true));
        sidekick.OnActivation.Add(() =>
        {
            hint.Node.SetActive(false);
            vibration.Vibrate(VibrationManager.SidekickActivationPattern);
        });
    }

    /// <summary>An activation was refused or failed.</summary>
    public void OnActivationRefused() => LevelPlayer.Play(SoundLabel.Cant);

    Color PickAccentColor()
    {
        // With a team, the colour is that of one member picked at random; without one, it comes
        // from a random entry of the game's sidekick data.
        if (level.sidekicks.Count > 0) return HudColors.Of(level.sidekicks.GetRandom().Color);
        return HudColors.Of(FullGameData.GetMaterializedColor(FullGameData.RandomSidekickData.ColorSerial));
    }

    // ---- score and germs ----

    public void UpdateScore()
    {
        // A kill streak takes precedence over a combo when both are running; with neither, the
        // flash is white.
        var flash = level.KillStreak > 0 ? killStreakHint.AccentColor
            : level.Combo > 0 ? comboHint.AccentColor
            : Color.White;
        // Finished, not just stopped: the label must be back at its resting colour before that
        // colour is read below, or a score gained in mid-flash would make the flash colour
        // permanent.
        scoreTween?.Complete();
        scoreFlashTween?.Complete();
        // Fixed at the call: points gained during the one-second count-up show only after the next
        // call.
        var target = level.Score;
        scoreTween = Tween.To(() => displayedScore, v =>
            {
                displayedScore = v;
                scoreLabel.Value = HudFormat.Grouped(v);
            }, target, 1f).SetTarget(scoreLabel.Node)
            .OnComplete(onScoreUpdated.Invoke);
        var node = scoreLabel.Node;
        var color = scoreLabel.Color;
        // A multiplier of 4 swells the label to 1.2 times its size.
        var punch = 1f + 0.05f * level.ScoreMultiplier;
        // The colour goes out and back within 0.2 seconds while the scale rises and falls over
        // 0.3, both starting at the same time.
        scoreFlashTween = Tween.Sequence()
            .Append(scoreLabel.DOColor(flash, 0.1f)).Append(scoreLabel.DOColor(color, 0.1f))
            .Insert(0f, node.DOScale(punch, 0.15f)).Insert(0.15f, node.DOScale(1f, 0.15f));
    }

    public void UpdateGermCount()
    {
        germCounter.Value = HudFormat.Plain(level.GermCount);
        germCountTween?.Kill();
        // A stopped tween leaves the scale where it was, so it is set back to 1 before the new pop
        // starts.
        germCounter.Node.LocalScale = Vector2.One;
        germCountTween = Tween.Sequence()
            .Append(germCounter.Node.DOScale(2f, 0.2f))
            .Append(germCounter.Node.DOScale(1f, 0.2f));
    }

    public void HurtGermIcon()
    {
        germIconShake.Shake(10f, 0.7f);
        if (deadGermSprite is not null) germIcon.Sprite = deadGermSprite;
        // Another hit drops the pending return, so the dead picture lasts 0.8 seconds from the
        // latest hit.
        germIconTween?.Kill();
        germIconTween = Tween.DelayedCall(0.8f, () =>
        {
            // The count is read when the delay ends, not at the hit: once the last germ is gone,
            // the dead picture stays.
            if (level.GermCount > 0 && normalGermSprite is not null) germIcon.Sprite = normalGermSprite;
        }).SetTarget(germIcon.Node);
    }

    // ---- combo ----

    public void ShowCombo()
    {
        comboHint.UpdateCombo(level.Combo, "x");
        // Shaking begins at a combo of 3 with force 2.25 and stops growing at 10, with force 7.5.
        if (level.Combo > 2 && ScreenShakes) comboShake.Shake(MathF.Min(10, level.Combo) * 0.75f, 0.5f);
    }

    public void HideCombo()
    {
        comboHint.Hide();
        comboShake.StopShaking();
        // The driver must still hold the finished combo here, since a combo reset before the call
        // would silence the sound. Combos of 3 and 4 pass 0.3 to the player, from 5 on 0.75.
        if (level.Combo >= 3) LevelPlayer.Play(SoundLabel.Wow, level.Combo >= 5 ? 0.75f : 0.3f);
    }

    public void ShowKillStreak() => killStreakHint.UpdateCombo(level.KillStreak, "");

    public void HideKillStreak() => killStreakHint.Hide();

    public void UpdateSpeedIndicator() => speedIndicator.UpdateFlames();

    // ---- next pill and hold ----

    public void UpdateNext(Pill pill)
    {
        nextPreview.UpdateContent(pill);
        nextHint.Show(pill);
        PlaceGhost(pill);
        nextHint.Node.DOKill();
        nextHint.Node.LocalScale = Vector2.One;
        nextHint.Node.DOScale(0.8f, 0.35f);
    }

    /// <summary>The ghost lies on the grid where the pill will enter.</summary>
    void PlaceGhost(Pill pill)
    {
        // Before the board is built there is no tile size to ask for, so 100 stands in.
        var tile = level.grid?.ImplicitGrid is null ? 100f : level.grid.TileSize;
        var ghost = nextHint.Node;
        ghost.AnchorMin = ghost.AnchorMax = Vector2.Zero;
        ghost.SizeDelta = new Vector2(tile * 2f, tile);
        // The ghost is two tiles wide and one high, so half of that is added to the main tile's
        // corner. With the main tile at (3, 15) and tiles of 50, it lies at (200, 775).
        ghost.AnchoredPosition = (pill.main.Coordinates.Vector + new Vector2(1f, 0.5f)) * tile;
    }

    public void GenerateSpecialPill(Pill pill) => nextPreview.PlayGeneratedAnimation(pill);

    public void UpdateHold(Pill pill)
    {
        LevelPlayer.Play(SoundLabel.Hold);
        holdSlot.UpdateContent(pill);
        holdSlot.Lock();
        vibration.Vibrate();
    }

    public void UnlockHold() => holdSlot.Unlock();

    // ---- countdown ----

    public void StartCountdown(Action onComplete, bool levelStart) =>
        countdown.Begin(3, (levelStart ? 0.5f : 0.25f) * level.SpeedRatio, levelStart, onComplete);

    // ---- attacks ----

    public void Focus(IAttackingEntity entity)
    {
        // The cases are tried in order, the booster hook only for what is neither sidekick nor
        // germ. A target of -1 marks an attacker without a focus colour, and the overlay is then
        // left as it is.
        var (color, target) = entity switch
        {
            ISidekick s => (HudColors.Of(s.Color), 0.5f),
            Germ => (new Color(0.9f, 0.3f, 0.4f), 0.2f),
            _ when BoosterColor(entity) is { } c => (c, 0.4f),
            _ => (Color.Clear, -1f),
        };
        if (target < 0f) return;
        focusTween?.Complete();
        // The fade starts from 0.4 whatever the attacker: a sidekick's overlay deepens to 0.5, a
        // germ's thins to 0.2 and a booster's stays at 0.4.
        focusScreen.Color = color with { A = 0.4f };
        focusTween = focusScreen.DOFade(target, 0.5f);
    }

    /// <summary>The colour of a booster's focus; the booster code plugs it in.</summary>
    public static Func<IAttackingEntity, Color?> BoosterColor { get; set; } = _ => null;

    public void LeaveFocus()
    {
        // Stopped rather than finished, so the overlay fades out from its present strength without
        // a jump.
        focusTween?.Kill();
        focusTween = focusScreen.DOFade(0f, 1f);
    }

    /// <summary>An attack is triggered: the tiles dim; the select-a-target message shows when the player must aim.</summary>
    public void FadeGridOut(bool userInput)
    {
        // Both directions share one tween field, so fading out and in never pull at the tiles
        // together.
        attackTween?.Kill();
        if (TilesGroup is { } group) attackTween = group.DOFade(0.45f, 0.3f);
        selectTargetMessage.SetActive(userInput);
    }

    public void FadeGridIn()
    {
        attackTween?.Kill();
        if (TilesGroup is { } group) attackTween = group.DOFade(1f, 0.3f);
        selectTargetMessage.SetActive(false);
    }

    /// <summary>
    /// Null until the tiles layer exists, in which case the fades are skipped and only the message
    /// changes. The group is added to the layer the first time it is asked for.
    /// </summary>
    CanvasGroup? TilesGroup => level.grid?.tilesLayer?.Node.GetOrAddComponent<CanvasGroup>();

    public void SuggestSecondChance() => level.TriggerGameOver();

    // ---- mana ----

    public void SpawnManaParticle(GridObject obj) => SpawnManaParticle(obj, obj.Mana, true);

    public void SpawnManaParticle(GridObject obj, int amount, bool blockPassive)
    {
        // An object whose colour belongs to no sidekick of the team gives no particles.
        if (!sidekicks.TryGetValue(obj.Color, out var sidekick)) return;
        // With an amount of 3, an active sidekick gets 3 particles; a passive one gets 1 from a
        // germ and, from other objects, 0 when blocked or 3 when not.
        var count = ManaParticleCount(sidekick.IsPassive, obj is Germ, amount, blockPassive);
        var panel = sidekickPanels[sidekick.Serial];
        var tile = level.grid?.ImplicitGrid is null ? 100f : level.grid.TileSize;
        for (var i = 0; i < count; i++)
            ManaParticleController.Create(particleLayer, tile).Init(obj, () => panel.IconPosition, panel.AbsorbMana, tile);
    }

    /// <summary>
    /// A passive sidekick takes one particle per germ and, unless blocked, the given amount of any
    /// other object; an active one always takes the amount.
    /// </summary>
    public static int ManaParticleCount(bool passive, bool germ, int amount, bool blockPassive) =>
        !passive ? amount : germ ? 1 : blockPassive ? 0 : amount;

    // ---- accolades, shakes, sounds ----

    public int ShowAccolade(AccoladeType type, int amount)
    {
        // The old banner is hidden before the new one takes the slot, because a banner's callback
        // empties this same slot.
        currentAccolade.IfPresent(a => a.Hide(true));
        var accolade = accoladeTemplate(scorePanel);
        accolade.Init(type, amount, () => currentAccolade.Clear());
        currentAccolade.Set(accolade);
        // The points go back to the caller; nothing is added to the score here.
        return accolade.ComputeScore(type, amount);
    }

    public void Shake(float force, float duration)
    {
        if (ScreenShakes) interfaceShake.Shake(force, duration);
    }

    public void PlaySound(params SoundLabel[] labels) => LevelPlayer.Play(labels);

    // ---- screens ----

    public void ShowPauseScreen() => pauseScreen.Show();

    public void HidePauseScreen() => pauseScreen.Hide();

    public void ShowGameOverScreen()
    {
        vibration.Vibrate(500);
        Shake(25f, 0.8f);
        PlaySound(SoundLabel.GameOver, SoundLabel.Aww, SoundLabel.Defeat);
        gameOverScreen.Trigger(level, 0.5f);
    }

    public void ShowLevelClearedScreen()
    {
        vibration.Vibrate(VibrationManager.LevelClearedPattern);
        PlaySound(SoundLabel.Cleared, SoundLabel.Clap, SoundLabel.Oof);
        Shake(15f, 3f);
        levelClearedScreen.Trigger(level, 1f);
        // The last count-up may still be running when the screen opens; its end then makes the
        // screen work out the score again.
        onScoreUpdated.Add(levelClearedScreen.RecalculateScore);
    }

    public void ShowTutorial(TutorialData tutorial) => TutorialManager.Create(interfaceRoot).Show(tutorial, level, null);

    protected override void OnDestroy()
    {
        // Tweens that outlived the interface would go on writing to its labels and images; fields
        // not yet used are null and are passed over.
        foreach (var tween in new[] { focusTween, scoreTween, scoreFlashTween, attackTween, backgroundTween, germCountTween, germIconTween })
            tween?.Kill();
    }
}
