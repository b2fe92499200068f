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

    public Image background = null!;
    public Button button = null!;
    public Node padlock = null!;
    public Node tutorialIcon = null!;
    public Color tutorialColor = Palette.TutorialLevel;
    public Text levelNumber = null!;
    public Text tutorialLabel = null!;
    public Text scoreLabel = null!;
    /// <summary>The star beside the score: gold once the level has a high score, faint before.</summary>
    public Image scoreStar = null!;
    public Color unclearedStarColor = Palette.Muted.WithAlpha(0.35f);
    public Node highScoreZone = null!;
    /// <summary>The images of the high-score zone that show the record team, one per member.</summary>
    public readonly List<Image> teamSlots = [];
    public GridPreviewController gridPreview = null!;
    /// <summary>Holds everything drawn over the box's background.</summary>
    public Node face = null!;
    /// <summary>The glow over the box the keyboard points at.</summary>
    public Node focusGlow = null!;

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
        tutorialIcon.SetActive(false);
        tutorialLabel.Node.SetActive(false);

        levelNumber.Value = num switch { 0 => "tuto", SecretLevel => "?", _ => num.ToString() };
        if (num == 0) levelNumber.FontSize /= 2f;
        if (levelNumber.Value.Length > 1) levelNumber.FontSize *= 0.8f;

        if (!levelData.Unlocked)
        {
            button.Interactable = false;
            levelNumber.Alpha /= 2f;
            highScoreZone.SetActive(false);
            padlock.SetActive(true);
            return;
        }
        padlock.SetActive(false);
        scoreLabel.Value = levelData.HighScore <= 0 ? "-" : Kit.Grouped(levelData.HighScore);
        scoreStar.Color = levelData.HighScore > 0 ? Palette.Gold : unclearedStarColor;
        foreach (var slot in teamSlots) slot.Node.SetActive(false);

        if (FullGameData.GetTutorial(num).IsPresent())
        {
            var tutorial = FullGameData.GetTutorial(num).Get();
            background.Color = tutorialColor with { A = tutorialColor.A + 0.2f };
            tutorialLabel.Value = TextTranslator.GetText(tutorial.TitleText);
            LanguageRefresh.On(tutorialLabel.Node, () => tutorialLabel.Value = TextTranslator.GetText(tutorial.TitleText));
            tutorialIcon.SetActive(true);
            tutorialLabel.Node.SetActive(true);
            hasTutorial = true;
        }

        if (levelData.HighScore > 0 && levelData.Team is { } team)
        {
            for (var i = 0; i < team.Count && i < teamSlots.Count; i++)
            {
                var color = FullGameData.GetSidekick(team[i]).Color.ColorValue;
                teamSlots[i].Color = GridSprites.ToEngine(color) with { A = teamSlots[i].Color.A };
                teamSlots[i].Node.SetActive(true);
            }
        }

        if (num != SecretLevel) gridPreview.Init(grid);
        button.OnClick.AddListener(() => { if (!launched) Launch(); });
    }

    public bool ShowsFocus => focusGlow.ActiveSelf;

    public void ShowFocus(bool focused) => focusGlow.SetActive(focused);

    void Launch()
    {
        launched = true;
        PlayerDataContainer.PlayerData.SetCurrentLevel(levelNum);
        SceneNavigationManager.Play();
    }

    public void OnPointerDown(PointerEventData e)
    {
        button.OnPointerDown(e);
        if (!button.IsInteractable) return;
        press = e;
        pressing = true;
        totalPressTime = 0f;
    }

    public void OnPointerUp(PointerEventData e)
    {
        button.OnPointerUp(e);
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
