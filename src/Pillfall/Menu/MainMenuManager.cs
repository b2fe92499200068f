using System.Numerics;
using Data;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Tweens;
using Engine.UI;
using Game;
using Player;
using Services;
using Shell;
using Singletons;
using UI;
using UI.Navigation;
using UI.Parameters;
using Utils;

namespace Menu;

/// <summary>
/// The hub of the game: the current level and the version, the sidekick team, money and research,
/// the endless record, badges on what is new, and the way to every other screen. The settings and
/// the team selection slide down over it as panels.
/// </summary>
public sealed class MainMenuManager : Behaviour
{
    public const float ShowSeconds = 0.5f, HideSeconds = 0.6f, HideHeights = 1.5f;
    /// <summary>A locked endless key is drawn this faint.</summary>
    public const float LockedAlpha = 0.45f;

    public Node history = null!;
    public Node placeholderZone = null!;
    public Text current = null!;
    public Text version = null!;
    /// <summary>The endless record's container; its text reads the score.</summary>
    public Node endlessHighScore = null!;
    public Text endlessHighScoreText = null!;
    public BadgedButton languageSelection = null!;
    public BadgedButton endlessButton = null!, achievementsButton = null!, profileButton = null!, discordButton = null!;
    public BadgedButton money = null!, research = null!;
    public Node parametersCanvas = null!, sidekickCanvas = null!;
    /// <summary>The team selection's confirm button; taken from the panel once it is built.</summary>
    public Button confirmSdkButton = null!;

    PlayerData playerData = null!;
    readonly List<SidekickPlaceholder> placeholders = [];
    SidekickMenuCanvas sdkMenuCanvas = null!;
    ParametersController? paramsMenuCanvas;

    public IReadOnlyList<SidekickPlaceholder> Placeholders => placeholders;
    public SidekickMenuCanvas TeamMenu => sdkMenuCanvas;
    public ParametersController? Settings => paramsMenuCanvas;

    protected override void Start()
    {
        playerData = PlayerDataContainer.PlayerData;
        BindPanels();
        placeholders.AddRange(placeholderZone.GetComponentsInChildren<SidekickPlaceholder>(includeInactive: true));

        current.Value = playerData.CurrentMissionNum == 0 ? "tuto" : playerData.CurrentMissionNum.ToString();
        if (playerData.CurrentVersion != FullGameData.GameVersion) playerData.UpdateVersion();
        version.Value = version.Value.Replace("XX", playerData.CurrentVersion);

        // Keyed to progress, not to the level chosen last: a player who replays the tutorial from the
        // level selection keeps the way back to the levels beyond it.
        history.SetActive(playerData.HighestMissionReached > 0);
        ShowSidekicks();

        languageSelection.Icon.Sprite = TextTranslator.Icon;
        languageSelection.Icon.Node.SetActive(true);
        languageSelection.AddBehavior(ToggleLanguage);

        achievementsButton.UpdateAmount(playerData.Achievements.Values.Count(a => a.Pending));
        profileButton.ShowBadgeIf(!playerData.Preferences.profileChecked);
        discordButton.ShowBadgeIf(!playerData.Preferences.discordChecked);
        discordButton.AddBehavior(discordButton.HideBadge);

        ShowEndless();
        ShowItem(money, playerData.Inventory.Money, MoneyHint);
        ShowItem(research, playerData.Inventory.Research, ResearchHint);
    }

    /// <summary>What a press on a currency says it is for.</summary>
    public static TranslatableText MoneyHint => new("Coins will buy boosters in the shop, soon!", "Les pièces serviront à la boutique, bientôt !");
    public static TranslatableText ResearchHint => new("Research will unlock sidekicks, soon!", "La recherche débloquera des sidekicks, bientôt !");

    void BindPanels()
    {
        paramsMenuCanvas = SettingsPanel.Build(parametersCanvas);
        paramsMenuCanvas.onExit = HideParameters;
        sdkMenuCanvas = SidekickMenuTemplate.Build(sidekickCanvas);
        // The menu stores a confirmed team before its hosts hear the key.
        confirmSdkButton = sdkMenuCanvas.ConfirmButton;
        confirmSdkButton.OnClick.AddListener(ShowSidekicks);
        PutAway(parametersCanvas);
        PutAway(sidekickCanvas);
    }

    void ShowEndless()
    {
        var unlocked = playerData.EndlessUnlocked;
        var alpha = unlocked ? 1f : LockedAlpha;
        endlessButton.BadgedImage.Alpha = alpha;
        endlessButton.Text.Alpha = alpha;
        endlessButton.Icon.Alpha = alpha;
        var record = playerData.Statistics.endlessHighScore;
        if (unlocked)
        {
            endlessButton.ShowBadgeIf(record == 0);
            endlessHighScoreText.Value = Kit.Grouped(record);
        }
        else endlessHighScore.SetActive(false);
    }

    static void ShowItem(BadgedButton item, int amount, TranslatableText hint)
    {
        item.UpdateBadgeText("+");
        item.UpdateText(Kit.GroupedOrZero(amount));
        item.AddBehavior(() => SceneNavigationManager.ShowToast(TextTranslator.GetText(hint)));
    }

    /// <summary>Every slot is emptied, then slot i shows team member i.</summary>
    public void ShowSidekicks()
    {
        foreach (var slot in placeholders) slot.Clear(false);
        var team = playerData.SidekickTeam;
        for (var i = 0; i < team.Count && i < placeholders.Count; i++) placeholders[i].Fill(team[i], newest: false);
    }

    void ToggleLanguage()
    {
        playerData.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        languageSelection.Icon.Sprite = TextTranslator.Icon;
    }

    protected override void Update()
    {
        if (!GameLoop.Current.Input.IsPressed(Key.Escape)) return;
        if (sdkMenuCanvas.Active) return;
        // One exit question at a time.
        if (SceneNavigationManager.SceneRoot.GetComponentInChildren<DialogController>() is not null) return;
        SceneNavigationManager.ExitGame();
    }

    public void ShowUpdateLog() => UpdateLogManager.ShowNew();

    public void ShowSidekickMenu()
    {
        sdkMenuCanvas.Enable(() => Hide(sidekickCanvas));
        Show(sidekickCanvas);
    }

    public void ShowParameters()
    {
        if (paramsMenuCanvas is not null) paramsMenuCanvas.onExit = HideParameters;
        Show(parametersCanvas);
    }

    public void HideParameters() => Hide(parametersCanvas);

    static void Show(Node panel)
    {
        panel.SetActive(true);
        panel.DOKill();
        panel.DOAnchorPos(Vector2.Zero, ShowSeconds).SetEase(Ease.OutSine);
    }

    static void Hide(Node panel)
    {
        panel.DOKill();
        panel.DOAnchorPos(panel.AnchoredPosition + new Vector2(0f, HideHeights * panel.Height), HideSeconds).SetEase(Ease.InCubic);
    }

    /// <summary>Panels wait above the screen until they are shown.</summary>
    static void PutAway(Node panel) => panel.AnchoredPosition = new Vector2(0f, HideHeights * panel.Height);
}
