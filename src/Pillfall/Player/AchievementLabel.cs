/*
 * Ties saved progress to achievements by number: renumbering a member would hand a player's
 * progress to another one, so a new member needs an unused number.
 */
namespace Player;

/// <summary>The achievements; the values are saved with their progress.</summary>
public enum AchievementLabel
{
    Combo5 = 0,
    Combo8 = 1,
    Combo10 = 2,
    Teamwork = 3,
    JokeToYou = 4,
    SelfMade = 5,
    LastCrumb = 6,
    Minefield = 7,
    HurtingYourself = 8,
    EyesClosed = 9,
    AllCalculated = 10,
    TetrisNostalgic = 11,
    Overpowered = 12,
    FirstTry = 13,
    Satisfying = 14,
    Kills99 = 15,
    ARealStar = 16,
    SmashingTeam = 17,
    Bullseye = 18,
}
