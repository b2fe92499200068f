using System.Numerics;
using Data;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;
using Level.Germs;
using Level.Sidekicks;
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
    public const float GridMargin = 200f;
    public const float ReadyHintAlpha = 0.75f;
    public const float GhostAlpha = 0.6f;
    public static readonly Color BackgroundTarget = Palette.BackgroundTarget;
    public static readonly TranslatableText EndlessLabel = new("endless", "arcade");
    public const string CampaignLabelFormat = "1 - {0}";

    // ---- scene references (set by the builder) ----
    public Node interfaceRoot = null!;
    public Node sidekickZone = null!;
    public BoosterDeck boosterDeck = null!;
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
    /// <summary>The interface's own pause button, when the controls brought none.</summary>
    public Button? pauseButton;
    /// <summary>Makes an accolade banner in the score panel.</summary>
    public Func<Node, ScoreAccoladeController> accoladeTemplate = ScoreAccoladeController.Create;

    // ---- state ----
    GridManager level = null!;
    int displayedScore;
    // The number last written into the label in grouped form; none at first, when it is written plain.
    int? groupedScore;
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
    /// <summary>The sidekicks' voices, on the voice channel: what the panels' sidekicks say when they attack.</summary>
    SoundPlayer sdkSoundChannel = null!;
    public SoundPlayer SdkSoundChannel => sdkSoundChannel;
    static bool ScreenShakes => PlayerDataContainer.Parameters.screenShakes;

    public void Init(GridManager driver)
    {
        level = driver;
        sdkSoundChannel = AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Voice);
        focusScreen = gridArea.Parent!.GetComponent<Image>()!;
        sdkHints = [.. topGridHints.GetComponentsInChildren<Text>(true)];
        FitGrid();
        BindSidekicks();

        pauseScreen.Node.SetActive(false);
        levelClearedScreen.Node.SetActive(false);
        gameOverScreen.Node.SetActive(false);

        AccentColor = PickAccentColor();
        scoreLabel.Value = HudFormat.Plain(level.Score);
        groupedScore = null;
        displayedScore = level.Score;

        var records = ScoreAccoladeController.Records();
        comboHint.label = records.ComboLabel;
        killStreakHint.label = records.KillStreakLabel;
        comboHint.Init();
        killStreakHint.Init();
        holdSlot.Init(level);
        speedIndicator.Init(level);
        pauseScreen.Init(level);
        pauseButton?.OnClick.AddListener(() =>
        {
            if (!level.IsOver) level.Pause();
        });

        bottomPanel.Color = Palette.Scaled(AccentColor, 0.35f) with { A = bottomPanel.Color.A };
        levelLabel.Value = level.IfMissionElse(
            m => m.ownLevel?.Title ?? string.Format(System.Globalization.CultureInfo.InvariantCulture, CampaignLabelFormat, m.MissionNum),
            _ => EndlessLabel.ToString());
        nextHint.Alpha = GhostAlpha;
        level.IfMissionElse(m =>
        {
            if (!PlayerDataContainer.PlayerData.CurrentMission.SkipTutorial) FullGameData.GetTutorial(m.MissionNum).IfPresent(TutorialManager.Prepare);
        });

        background.Color = Color.White;
        backgroundBlur.Strength = 0f;
        backgroundTween = Tween.Sequence()
            .Append(backgroundBlur.DOBlur(15f, 3f))
            .Join(background.DOColor(BackgroundTarget, 2f));
        UpdateGermCount();
    }

    // ---- layout ----

    /// <summary>Scales the grid to fit between the top bar and the control zone, then centres it in the space left.</summary>
    void FitGrid()
    {
        var s = interfaceRoot.Size;
        var g = gridArea.Size + new Vector2(GridMargin);
        var c = controlZone.Height;
        var scale = MathF.Min(s.X / g.X, (s.Y - c - GridMargin) / g.Y);
        gridArea.LocalScale = new Vector2(scale);
        // The grid hangs from the top reserve; what is left below it is shared above and under it.
        gridArea.AnchoredPosition = new Vector2(0f, -(GridMargin + GridMargin / 2f * scale));
        var left = (s.Y - g.Y * scale - (c + GridMargin)) / 2f;
        gridArea.AnchoredPosition -= new Vector2(0f, left);
        GameLoop.CurrentOrNull?.ApplyLayouts();
    }

    // ---- sidekicks ----

    void BindSidekicks()
    {
        foreach (var hint in sdkHints) hint.Node.SetActive(false);
        var panels = sidekickZone.GetComponentsInChildren<ISidekickPanel>(true);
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
        hint.Color = Palette.Of(sidekick.Color) with { A = ReadyHintAlpha };
        hint.Value = hint.Value.Replace("SIDEKICK", sidekick.Data.Name.ToUpperInvariant(), StringComparison.Ordinal);
        hint.Node.SetActive(false);
        ReadyEvent(sidekick)?.Add(() => hint.Node.SetActive(true));
        sidekick.OnActivation.Add(() =>
        {
            hint.Node.SetActive(false);
            vibration.Vibrate(VibrationManager.SidekickActivationPattern);
        });
    }

    /// <summary>
    /// Raised when the sidekick becomes ready: a team member says so itself (a passive one when its
    /// countdown is about to run out); any other active one is ready when its gauge is full.
    /// </summary>
    static GameEvent? ReadyEvent(ISidekick sidekick) => sidekick switch
    {
        Sidekick member => member.onReady,
        { IsPassive: false } => sidekick.ChargeGauge.OnMaxReached,
        _ => null,
    };

    /// <summary>An activation was refused or failed.</summary>
    public void OnActivationRefused() => LevelPlayer.Play(SoundLabel.Cant);

    Color PickAccentColor()
    {
        if (level.sidekicks.Count > 0) return Palette.Of(level.sidekicks.GetRandom().Color);
        return Palette.Of(FullGameData.GetMaterializedColor(FullGameData.RandomSidekickData.ColorSerial));
    }

    protected override void OnDestroy()
    {
        foreach (var tween in new[] { focusTween, scoreTween, scoreFlashTween, attackTween, backgroundTween, germCountTween, germIconTween })
            tween?.Kill();
    }
}
