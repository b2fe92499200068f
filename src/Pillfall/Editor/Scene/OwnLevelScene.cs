using UI.Navigation;
using Editor.Files;
using Engine;
using Engine.Hosting;
using Game;
using Player;
using Services;
using UI;

namespace Editor.Scene;

/// <summary>
/// The level scene of an own level: the campaign's level scene with its driver, HUD and end screens,
/// given the own level instead of a campaign number. Its end screens lead back where it came from:
/// the editor after a test play (Retry plays it again, Next and Menu return to the editor), "My levels"
/// otherwise (Next). A clear in test play verifies the level; a clear from "My levels" keeps the best score.
/// </summary>
public static class OwnLevelScene
{
    public static void Build(Node root)
    {
        var session = EditorSession.Instance;
        if (session.Playing is not { } play)
        {
            // Nothing to play (a reload after the game forgot it): back to the menu rather than an empty level.
            new Node("Nothing To Play", root).AddComponent<LeaveAtOnce>();
            return;
        }
        var driver = LevelScenes.Build<LevelManager>(root);
        var best = play.FileName is { } file && !play.TestPlay && EditorSession.Folder is { } folder ? folder.Scores().Best(file) : 0;
        driver.ownLevel = new LevelManager.OwnLevel(play.Level.ToGridInfo(), play.Level.Title, best,
            score => OnCleared(session, play, score, driver), () => OnLost(session, play, driver));
        if (play.Bot) root.AddComponent(new BotTrial(driver));
        if (!play.TestPlay) root.AddComponent(new FinalScore(driver));
        RewireButtons(root, play);
    }

    static void OnCleared(EditorSession session, OwnLevelPlay play, int score, GridManager driver)
    {
        var pills = driver.DataTracker.PillsSpawned;
        if (play.TestPlay)
        {
            session.LastTest = new TestPlayOutcome(true, score, pills, play.Bot);
            // Only the player's own clear verifies the level, and only as it stands in the editor.
            if (!play.Bot && session.Document.Draft.PlayKey == play.Level.PlayKey) session.Document.MarkCleared();
            return;
        }
        RecordBest(play, score);
    }

    static void RecordBest(OwnLevelPlay play, int score)
    {
        if (play.FileName is not { } file || EditorSession.Folder is not { } folder) return;
        try
        {
            folder.Scores().Record(file, score);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.GameLog.Error($"The best score of {file} could not be written: {e.Message}");
        }
    }

    /// <summary>
    /// The points of the match that cleared the level still come in after the clear (its accolades, the
    /// end of its deletion): the score the end screen counts up to is kept when the scene is left.
    /// </summary>
    sealed class FinalScore(GridManager driver) : Behaviour
    {
        protected override void OnDestroy()
        {
            if (driver.IsOver && driver.GermCount == 0 && EditorSession.Instance.Playing is { TestPlay: false } play)
                RecordBest(play, driver.Score);
        }
    }

    static void OnLost(EditorSession session, OwnLevelPlay play, GridManager driver)
    {
        if (play.TestPlay) session.LastTest = new TestPlayOutcome(false, driver.Score, driver.DataTracker.PillsSpawned, play.Bot);
    }

    /// <summary>The end and pause screens' buttons that lead elsewhere than the campaign's.</summary>
    static void RewireButtons(Node root, OwnLevelPlay play)
    {
        var back = play.TestPlay ? SceneLabel.LevelEditor : SceneLabel.OwnLevels;
        foreach (var button in root.GetComponentsInChildren<BadgedButton>(true))
        {
            Action? press = button.Node.Name switch
            {
                "Retry" => () => SceneNavigationManager.LoadScene(SceneLabel.OwnLevelGrid, false),
                "Next" => () => SceneNavigationManager.LoadScene(back, false),
                "Missions" => () => SceneNavigationManager.LoadScene(back, false),
                // A test play's way home is the editor; leaving a running level still asks first.
                "Home" when play.TestPlay => () => SceneNavigationManager.LoadScene(back, !LevelIsOver(root)),
                _ => null,
            };
            if (press is null) continue;
            button.Button.OnClick.RemoveAllListeners();
            button.AddBehavior(press);
        }
    }

    static bool LevelIsOver(Node root) => root.GetComponentInChildren<GridManager>() is not { IsOver: false };

    sealed class LeaveAtOnce : Behaviour
    {
        protected override void Start() => SceneNavigationManager.MainMenu(false);
    }
}
