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

    // ---- the interface's pieces (made by the builder, given once) ----
    LevelHudParts parts = null!;

    // ---- state ----
    IHudLevel level = null!;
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

    public IHudLevel Level => level;
    public Color AccentColor { get; private set; } = Color.White;
    public BlurPanel BlurEffect => parts.BackgroundBlur;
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

    /// <summary>Takes the interface's pieces from its builder, before the level binds it.</summary>
    public void Init(LevelHudParts made) => parts = made;

    /// <summary>The interface's pieces, for what inspects them.</summary>
    internal LevelHudParts Parts => parts;

    public void Init(IHudLevel driver)
    {
        level = driver;
        sdkSoundChannel = AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Voice);
        focusScreen = parts.GridArea.Parent!.GetComponent<Image>()!;
        sdkHints = [.. parts.ReadyHints.GetComponentsInChildren<Text>(true)];
        FitGrid();
        BindSidekicks();

        parts.PauseScreen.Node.SetActive(false);
        parts.LevelClearedScreen.Node.SetActive(false);
        parts.GameOverScreen.Node.SetActive(false);

        AccentColor = PickAccentColor();
        parts.ScoreLabel.Value = HudFormat.Plain(level.Score);
        groupedScore = null;
        displayedScore = level.Score;

        var records = ScoreAccoladeController.Records();
        parts.ComboHint.label = records.ComboLabel;
        parts.KillStreakHint.label = records.KillStreakLabel;
        parts.ComboHint.Init();
        parts.KillStreakHint.Init();
        parts.HoldSlot.Init(level);
        parts.SpeedIndicator.Init(level);
        parts.PauseScreen.Init(level, AccentColor);
        parts.PauseButton?.OnClick.AddListener(() =>
        {
            if (!level.IsOver) level.Pause();
        });

        parts.BottomPanel.Color = Palette.Scaled(AccentColor, 0.35f) with { A = parts.BottomPanel.Color.A };
        parts.LevelLabel.Value = level.IsEndless
            ? EndlessLabel.ToString()
            : level.OwnLevel?.Title ?? string.Format(System.Globalization.CultureInfo.InvariantCulture, CampaignLabelFormat, level.MissionNum);
        parts.NextHint.Alpha = GhostAlpha;
        if (level.IsMission && !PlayerDataContainer.PlayerData.CurrentMission.SkipTutorial)
            FullGameData.GetTutorial(level.MissionNum).IfPresent(TutorialManager.Prepare);

        parts.Background.Color = Color.White;
        parts.BackgroundBlur.Strength = 0f;
        backgroundTween = Tween.Sequence()
            .Append(parts.BackgroundBlur.DOBlur(15f, 3f))
            .Join(parts.Background.DOColor(BackgroundTarget, 2f));
        UpdateGermCount();
    }

    // ---- layout ----

    /// <summary>Scales the grid to fit between the top bar and the control zone, then centres it in the space left.</summary>
    void FitGrid()
    {
        var s = parts.InterfaceRoot.Size;
        var g = parts.GridArea.Size + new Vector2(GridMargin);
        var c = parts.ControlZone.Height;
        var scale = MathF.Min(s.X / g.X, (s.Y - c - GridMargin) / g.Y);
        parts.GridArea.LocalScale = new Vector2(scale);
        // The grid hangs from the top reserve; what is left below it is shared above and under it.
        parts.GridArea.AnchoredPosition = new Vector2(0f, -(GridMargin + GridMargin / 2f * scale));
        var left = (s.Y - g.Y * scale - (c + GridMargin)) / 2f;
        parts.GridArea.AnchoredPosition -= new Vector2(0f, left);
        GameLoop.CurrentOrNull?.ApplyLayouts();
    }

    // ---- sidekicks ----

    void BindSidekicks()
    {
        foreach (var hint in sdkHints) hint.Node.SetActive(false);
        var panels = parts.SidekickZone.GetComponentsInChildren<ISidekickPanel>(true);
        for (var i = 0; i < level.Sidekicks.Count; i++)
        {
            var sidekick = level.Sidekicks[i];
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
            parts.Vibration.Vibrate(VibrationManager.SidekickActivationPattern);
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
        if (level.Sidekicks.Count > 0) return Palette.Of(level.Sidekicks.GetRandom().Color);
        return Palette.Of(FullGameData.GetMaterializedColor(FullGameData.RandomSidekickData.ColorSerial));
    }

    protected override void OnDestroy()
    {
        foreach (var tween in new[] { focusTween, scoreTween, scoreFlashTween, attackTween, backgroundTween, germCountTween, germIconTween })
            tween?.Kill();
    }
}
