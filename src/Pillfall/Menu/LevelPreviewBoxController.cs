using Data;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game;
using Level;
using Player;
using Serializable;
using Services;
using Singletons;
using UI;
using UI.Navigation;

namespace Menu;

/// <summary>
/// One campaign level in the level selection: its number, a miniature of its germs, its high score
/// with the team that set it, a padlock while locked. A press plays the level; a long press on a
/// level with a tutorial plays it with the tutorial shown again.
/// </summary>
public sealed class LevelPreviewBoxController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float LongPressDuration = 0.75f;
    public const int SecretLevel = 100;

    LevelPreviewBoxParts parts = null!;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    public void Init(LevelPreviewBoxParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal LevelPreviewBoxParts Parts => parts;

    static readonly Color TutorialColor = Palette.TutorialLevel;
    static readonly Color UnclearedStarColor = Palette.Muted.WithAlpha(0.35f);


    int levelNum;
    bool pressing, hasTutorial, launched;
    float totalPressTime;
    LevelData levelData = null!;
    PointerEventData? press;

    public int LevelNum => levelNum;
    public bool HasTutorial => hasTutorial;
    public LevelData LevelData => levelData;

    public void Init(int num, GridInfo grid)
    {
        levelNum = num;
        levelData = PlayerDataContainer.PlayerData.MissionInfo[num];
        parts.TutorialIcon.SetActive(false);
        parts.TutorialLabel.Node.SetActive(false);

        parts.LevelNumber.Value = num switch { 0 => "tuto", SecretLevel => "?", _ => num.ToString() };
        if (num == 0) parts.LevelNumber.FontSize /= 2f;
        if (parts.LevelNumber.Value.Length > 1) parts.LevelNumber.FontSize *= 0.8f;

        if (!levelData.Unlocked)
        {
            parts.Button.Interactable = false;
            parts.LevelNumber.Alpha /= 2f;
            parts.HighScoreZone.SetActive(false);
            parts.Padlock.SetActive(true);
            return;
        }
        parts.Padlock.SetActive(false);
        parts.ScoreLabel.Value = levelData.HighScore <= 0 ? "-" : Kit.Grouped(levelData.HighScore);
        parts.ScoreStar.Color = levelData.HighScore > 0 ? Palette.Gold : UnclearedStarColor;
        foreach (var slot in parts.TeamSlots) slot.Node.SetActive(false);

        if (FullGameData.GetTutorial(num).IsPresent())
        {
            var tutorial = FullGameData.GetTutorial(num).Get();
            parts.Background.Color = TutorialColor with { A = TutorialColor.A + 0.2f };
            parts.TutorialLabel.Value = TextTranslator.GetText(tutorial.TitleText);
            LanguageRefresh.On(parts.TutorialLabel.Node, () => parts.TutorialLabel.Value = TextTranslator.GetText(tutorial.TitleText));
            parts.TutorialIcon.SetActive(true);
            parts.TutorialLabel.Node.SetActive(true);
            hasTutorial = true;
        }

        if (levelData.HighScore > 0 && levelData.Team is { } team)
        {
            for (var i = 0; i < team.Count && i < parts.TeamSlots.Count; i++)
            {
                var color = FullGameData.GetSidekick(team[i]).Color.ColorValue;
                parts.TeamSlots[i].Color = GridSprites.ToEngine(color) with { A = parts.TeamSlots[i].Color.A };
                parts.TeamSlots[i].Node.SetActive(true);
            }
        }

        if (num != SecretLevel) parts.GridPreview.Init(grid);
        parts.Button.OnClick.AddListener(() => { if (!launched) Launch(); });
    }

    /// <summary>The keyboard's focus is on this box (the game's focus ring goes round it once keys are used).</summary>
    public bool ShowsFocus => Engine.Hosting.GameLoop.Current.Focus.Focused == parts.Button;

    void Launch()
    {
        launched = true;
        PlayerDataContainer.PlayerData.SetCurrentLevel(levelNum);
        SceneNavigationManager.Play();
    }

    public void OnPointerDown(PointerEventData e)
    {
        parts.Button.OnPointerDown(e);
        if (!parts.Button.IsInteractable) return;
        press = e;
        pressing = true;
        totalPressTime = 0f;
    }

    public void OnPointerUp(PointerEventData e)
    {
        parts.Button.OnPointerUp(e);
        pressing = false;
    }

    protected override void Update()
    {
        if (!pressing) return;
        // A press that turns into a scroll of the list is no long press.
        if (press is { IsDragging: true }) { pressing = false; return; }
        totalPressTime += GameLoop.Current.Clock.DeltaTime;
        if (totalPressTime < LongPressDuration) return;
        pressing = false;
        if (!hasTutorial) return;
        levelData.EnableTutorial();
        Launch();
    }
}
