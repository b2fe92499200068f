namespace Level;

/// <summary>The six attack classes: they decide a strike's visual effect, colour and sound.</summary>
public enum SidekickClass
{
    Brush = 0,
    Magic = 1,
    Melee = 2,
    Firearm = 3,
    Fire = 4,
    Slice = 5,
}
