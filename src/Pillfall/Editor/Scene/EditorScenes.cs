using Engine.Hosting;
using Services;

namespace Editor.Scene;

/// <summary>Registers the editor, "My levels" and the own level's scene, and the editor's service template.</summary>
public static class EditorScenes
{
    public static void Register(GameLoop loop)
    {
        EditorSession.RegisterTemplate(loop.Templates);
        loop.Scenes.Register(SceneLabelUtils.Name(SceneLabel.LevelEditor), LevelEditorScene.Build);
        loop.Scenes.Register(SceneLabelUtils.Name(SceneLabel.OwnLevels), OwnLevelsScene.Build);
        loop.Scenes.Register(SceneLabelUtils.Name(SceneLabel.OwnLevelGrid), OwnLevelScene.Build);
    }
}
