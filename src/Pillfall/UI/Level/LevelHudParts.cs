using Engine;
using Engine.Resources;
using Engine.UI;
using Services;
using UI.Screens;

namespace UI.Level;

/// <summary>
/// The pieces of the level interface, made together by <see cref="LevelHudBuilder"/> and handed to the
/// <see cref="LevelUIController"/> that drives them in one go.
/// </summary>
public sealed record LevelHudParts
{
    public required Node InterfaceRoot { get; init; }
    public required ShakeManager InterfaceShake { get; init; }
    public required VibrationManager Vibration { get; init; }

    // backdrop and grid zone
    public required Image Background { get; init; }
    public required BlurPanel BackgroundBlur { get; init; }
    public required Node GridArea { get; init; }
    public required PillImage NextHint { get; init; }
    public required Node ParticleLayer { get; init; }

    // top bar
    /// <summary>The interface's own pause button, when the controls brought none.</summary>
    public required Button? PauseButton { get; init; }
    public required Text LevelLabel { get; init; }
    public required Text ScoreLabel { get; init; }
    /// <summary>Where the accolade banners go.</summary>
    public required Node ScorePanel { get; init; }
    public required Image GermIcon { get; init; }
    public required ShakeManager GermIconShake { get; init; }
    public required Sprite? NormalGermSprite { get; init; }
    public required Sprite? DeadGermSprite { get; init; }
    public required Text GermCounter { get; init; }

    // side columns
    public required NextPlaceholderController NextPreview { get; init; }
    public required PillHolder HoldSlot { get; init; }
    public required SpeedIndicatorManager SpeedIndicator { get; init; }
    public required ComboHintController ComboHint { get; init; }
    public required ShakeManager ComboShake { get; init; }
    public required ComboHintController KillStreakHint { get; init; }

    // control zone
    public required Node ControlZone { get; init; }
    public required Image BottomPanel { get; init; }
    public required Node SidekickZone { get; init; }
    public required BoosterDeck BoosterDeck { get; init; }
    /// <summary>The "is ready" hints over the sidekick panels, one text each.</summary>
    public required Node ReadyHints { get; init; }

    // overlays and screens
    public required Node SelectTargetMessage { get; init; }
    public required CountdownNumber Countdown { get; init; }
    public required PauseScreenController PauseScreen { get; init; }
    public required EndScreenController GameOverScreen { get; init; }
    public required LevelClearedScreenController LevelClearedScreen { get; init; }

    /// <summary>Makes an accolade banner in the score panel.</summary>
    public Func<Node, ScoreAccoladeController> AccoladeTemplate { get; init; } = ScoreAccoladeController.Create;
}
