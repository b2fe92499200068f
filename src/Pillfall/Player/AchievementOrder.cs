namespace Player;

/// <summary>The order in which the game lists its achievements (its achievement record's), which the profile follows.</summary>
public sealed class AchievementOrder(Func<IEnumerable<AchievementLabel>> labels)
{
    public IEnumerable<AchievementLabel> Labels() => labels();
}
