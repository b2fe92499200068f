using Engine;
using Engine.UI;

namespace Menu;

/// <summary>The pieces of the team selection, made by <see cref="SidekickMenuTemplate"/> and handed to the <see cref="SidekickMenuCanvas"/> in one go.</summary>
public sealed record SidekickMenuParts(Button ExitButton, Button LaunchButton, Node EmptyState, Image Illustration, Node BannerZone);

/// <summary>The pieces of a sidekick's card, made by <see cref="SidekickMenuTemplate"/> and handed to the <see cref="SidekickBannerManager"/> in one go.</summary>
/// <param name="HistoryText">The first page: the sidekick's record in the profile.</param>
/// <param name="LinesText">The last page: what the sidekick says.</param>
public sealed record SidekickBannerParts(Node NavBar, Node Screens, Text NameBackdropText, Text Quote, Image Background, Image ExperienceGauge,
    Text HistoryText, Text LinesText);
