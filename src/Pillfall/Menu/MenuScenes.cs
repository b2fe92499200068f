/*
 * Gives the loop's scene registry four builders, each keyed by the name SceneLabelUtils returns
 * for its label; the Build methods are passed as delegates, so registering a scene does not build
 * it.
 */
using Engine.Hosting;
using Services;

namespace Menu;

/// <summary>Registers the menu scenes with the engine under their scene names.</summary>
public static class MenuScenes
{
    public static void Register(GameLoop loop)
    {
        var scenes = loop.Scenes;
        scenes.Register(SceneLabelUtils.Name(SceneLabel.MainMenu), MainMenuScene.Build);
        scenes.Register(SceneLabelUtils.Name(SceneLabel.LevelMenu), LevelSelectionScene.Build);
        scenes.Register(SceneLabelUtils.Name(SceneLabel.Profile), StatsScene.Build);
        scenes.Register(SceneLabelUtils.Name(SceneLabel.Achievements), AchievementsScene.Build);
    }
}
