using Engine;
using Engine.UI;
using UI;

namespace Menu;

/// <summary>The pieces of the main menu, made by <see cref="MainMenuScene"/> and handed to the <see cref="MainMenuManager"/> in one go.</summary>
/// <param name="History">The level list's key (hidden on a first profile).</param>
/// <param name="EndlessHighScore">The endless record's container; its text reads the score.</param>
/// <param name="ParametersCanvas">The sliding panel the settings are built in.</param>
/// <param name="SidekickCanvas">The sliding panel the team selection is built in.</param>
public sealed record MainMenuParts(Node History, Node PlaceholderZone, Text Current, Text Version, Node EndlessHighScore, Text EndlessHighScoreText,
    BadgedButton LanguageSelection, BadgedButton EndlessButton, BadgedButton AchievementsButton, BadgedButton ProfileButton,
    BadgedButton DiscordButton, BadgedButton Money, BadgedButton Research, Node ParametersCanvas, Node SidekickCanvas);
