using Engine.Hosting;
using Engine.Resources;
using Game;
using Level;
using Level.Attacks;
using Singletons;
using UI;

namespace Player.Achievements;

/// <summary>The achievements' share of the game: the observer's and the pop-up's templates and the record, whose
/// order the profile follows.</summary>
public static class AchievementSetup
{
    public static void Register(GameLoop loop, ResourceStore store)
    {
        var templates = loop.Templates;
        templates.Register(AchievementObserver.TemplateName, () =>
        {
            var node = new Engine.Node(AchievementObserver.TemplateName);
            node.AddComponent<AchievementObserver>();
            return node;
        });
        templates.Register(AchievementPopup.TemplateName, AchievementPopup.Build);
        AchievementRecord.Register(store);
        loop.GameServices.Add(new AchievementOrder(() => AchievementRecord.List.Select(a => a.Label)));
    }
}
