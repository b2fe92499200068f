using Engine;
using Engine.UI;

namespace Menu;

/// <summary>The pieces of a level box of the level selection, made by its builder and handed to the <see cref="LevelPreviewBoxController"/> in one go.</summary>
/// <param name="Face">Holds everything drawn over the box's background.</param>
/// <param name="ScoreStar">The star beside the score: gold once the level has a high score, faint before.</param>
/// <param name="TeamSlots">The images of the high-score zone that show the record team, one per member.</param>
public sealed record LevelPreviewBoxParts(Node Face, Image Background, Button Button, Text LevelNumber, Text TutorialLabel,
    Node TutorialIcon, Text ScoreLabel, Image ScoreStar, Node HighScoreZone, Node Padlock, GridPreviewController GridPreview,
    IReadOnlyList<Image> TeamSlots);
