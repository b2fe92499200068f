using Engine.Resources;
using Engine.Scenes;
using Game;
using Level;
using Level.Attacks;
using Singletons;
using UI;

namespace Player.Achievements;

/// <summary>Plugs the achievements into the game: the observer's and the pop-up's templates, the record (whose
/// order the profile follows), the levels.</summary>
public static class AchievementSetup
{
    public static void Install(TemplateRegistry templates, ResourceStore store)
    {
        templates.Register(AchievementObserver.TemplateName, () =>
        {
            var node = new Engine.Node(AchievementObserver.TemplateName);
            node.AddComponent<AchievementObserver>();
            return node;
        });
        templates.Register(AchievementPopup.TemplateName, AchievementPopup.Build);
        AchievementRecord.Register(store);
        PlayerData.AchievementLabels = () => AchievementRecord.List.Select(a => a.Label);
        GridManager.AchievementObserver = AchievementObserver.InstanceOf;
        // Every cooldown germ's attack, queued or not, sends its notice: a spike germ can hurt the player's own explosive.
        GermAttacker.GermAttackNotice = AchievementObserver.OnGermAttack;
    }
}
