namespace Services;

/// <summary>The scenes reached by navigation. The boot scene is the first scene and is never loaded by label.</summary>
public enum SceneLabel
{
    LevelGrid = 0,
    EndlessGrid = 1,
    LevelMenu = 2,
    MainMenu = 3,
    Achievements = 4,
    Profile = 5,
    LevelEditor = 6,
    OwnLevels = 7,
    OwnLevelGrid = 8,
}

public static class SceneLabelUtils
{
    /// <summary>Scenes are loaded from this folder followed by their name.</summary>
    public const string ScenesFolder = "Scenes/";

    /// <summary>The scene's name ("Level Grid", "Main Menu"...).</summary>
    public static string Name(SceneLabel label) => label switch
    {
        SceneLabel.LevelGrid => "Level Grid",
        SceneLabel.EndlessGrid => "Endless Grid",
        SceneLabel.LevelMenu => "Level Selection",
        SceneLabel.MainMenu => "Main Menu",
        SceneLabel.Achievements => "Achievements Menu",
        SceneLabel.Profile => "Stats Menu",
        SceneLabel.LevelEditor => "Level Editor",
        SceneLabel.OwnLevels => "My Levels",
        SceneLabel.OwnLevelGrid => "Own Level Grid",
        _ => throw new ArgumentOutOfRangeException(nameof(label), label, "Not a scene of the game."),
    };

    /// <summary>The path the scene is loaded from: "Scenes/" and its name.</summary>
    public static string Path(SceneLabel label) => ScenesFolder + Name(label);

    /// <summary>The grid scenes are the level scenes.</summary>
    public static bool IsLevel(SceneLabel label) => label is SceneLabel.LevelGrid or SceneLabel.EndlessGrid or SceneLabel.OwnLevelGrid;
}
