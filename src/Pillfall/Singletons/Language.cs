namespace Singletons;

/// <summary>The two languages of the game; saved in the player's preferences.</summary>
public enum Language
{
    Eng = 0,
    Fra = 1,
}
