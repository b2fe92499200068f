using Engine;
using Engine.UI;

namespace UI.Screens;

/// <summary>The pieces both end screens share, made by <see cref="ScreenBuilder"/> and handed to the screen in one go.</summary>
public sealed record EndScreenParts(Node TextPanel, Node ButtonsRow, Node HomeButton, Text Title, BlurPanel Blur,
    CanvasGroup ScreenGroup, CanvasGroup TitleGroup)
{
    /// <summary>The final score, on the plain game-over screen.</summary>
    public Text? ScoreLabel { get; init; }
}

/// <summary>The level-cleared screen's own pieces: the score, the high-score badge, the statistics, the two-tone title and its buttons.</summary>
public sealed record LevelClearedParts(Text ScoreText, Node HighScoreBadge, StatPanelController StatPanel, (Text Front, Text Back) Title,
    Node MissionsButton, Node NextButton);

/// <summary>The pause screen's pieces: its two pages, their buttons and title, the backdrop and the team's info boxes.</summary>
public sealed record PauseScreenParts(Node Content, Node ButtonZone, Node HomeButton, Node EditTeamButton, Node Title, BlurPanel Blur,
    Image BackgroundImage, Node SettingsPage, IReadOnlyList<UI.Level.SidekickInfoController> InfoBoxes);
