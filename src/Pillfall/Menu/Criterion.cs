namespace Menu;

/// <summary>Sort orders of the sidekick grid in team selection; the player's choice is saved.</summary>
public enum Criterion
{
    Name = 0,
    Favorites = 1,
    Recent = 2,
    Uses = 3,
    Passive = 4,
    Aiming = 5,
    Grade = 6,
    Damage = 7,
    Range = 8,
    Precision = 9,
    Speed = 10,
    Color = 11,
}
