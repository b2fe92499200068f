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

    MainMenuParts parts = null!;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    public void Init(MainMenuParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal MainMenuParts Parts => parts;

    /// <summary>The team selection's confirm button; taken from the panel once it is built.</summary>
    Button confirmSdkButton = null!;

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
        placeholders.AddRange(parts.PlaceholderZone.GetComponentsInChildren<SidekickPlaceholder>(includeInactive: true));

        parts.Current.Value = playerData.CurrentMissionNum == 0 ? "tuto" : playerData.CurrentMissionNum.ToString();
        if (playerData.CurrentVersion != FullGameData.GameVersion) playerData.UpdateVersion();
        parts.Version.Value = parts.Version.Value.Replace("XX", playerData.CurrentVersion);

        // Keyed to progress, not to the level chosen last: a player who replays the tutorial from the
        // level selection keeps the way back to the levels beyond it.
        parts.History.SetActive(playerData.HighestMissionReached > 0);
        ShowSidekicks();

        parts.LanguageSelection.Icon.Sprite = TextTranslator.Icon;
        parts.LanguageSelection.Icon.Node.SetActive(true);
        parts.LanguageSelection.AddBehavior(ToggleLanguage);

        parts.AchievementsButton.UpdateAmount(playerData.Achievements.Values.Count(a => a.Pending));
        parts.ProfileButton.ShowBadgeIf(!playerData.Preferences.profileChecked);
        parts.DiscordButton.ShowBadgeIf(!playerData.Preferences.discordChecked);
        parts.DiscordButton.AddBehavior(parts.DiscordButton.HideBadge);

        ShowEndless();
        ShowItem(parts.Money, playerData.Inventory.Money, MoneyHint);
        ShowItem(parts.Research, playerData.Inventory.Research, ResearchHint);
    }

    /// <summary>What a press on a currency says it is for.</summary>
    public static TranslatableText MoneyHint => new("Coins will buy boosters in the shop, soon!", "Les pièces serviront à la boutique, bientôt !");
    public static TranslatableText ResearchHint => new("Research will unlock sidekicks, soon!", "La recherche débloquera des sidekicks, bientôt !");

    void BindPanels()
    {
        paramsMenuCanvas = SettingsPanel.Build(parts.ParametersCanvas);
        paramsMenuCanvas.onExit = HideParameters;
        sdkMenuCanvas = SidekickMenuTemplate.Build(parts.SidekickCanvas);
        // The menu stores a confirmed team before its hosts hear the key.
        confirmSdkButton = sdkMenuCanvas.ConfirmButton;
        confirmSdkButton.OnClick.AddListener(ShowSidekicks);
        PutAway(parts.ParametersCanvas);
        PutAway(parts.SidekickCanvas);
    }

    void ShowEndless()
    {
        var unlocked = playerData.EndlessUnlocked;
        var alpha = unlocked ? 1f : LockedAlpha;
        parts.EndlessButton.BadgedImage.Alpha = alpha;
        parts.EndlessButton.Text.Alpha = alpha;
        parts.EndlessButton.Icon.Alpha = alpha;
        var record = playerData.Statistics.endlessHighScore;
        if (unlocked)
        {
            parts.EndlessButton.ShowBadgeIf(record == 0);
            parts.EndlessHighScoreText.Value = Kit.Grouped(record);
        }
        else parts.EndlessHighScore.SetActive(false);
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
        parts.LanguageSelection.Icon.Sprite = TextTranslator.Icon;
    }

    /// <summary>Escape on the menu: the exit question, one at a time.</summary>
    public void AskToQuit()
    {
        if (SceneNavigationManager.SceneRoot.GetComponentInChildren<DialogController>() is not null) return;
        SceneNavigationManager.ExitGame();
    }

    public void ShowUpdateLog() => UpdateLogManager.ShowNew();

    public void ShowSidekickMenu()
    {
        sdkMenuCanvas.Enable(() => Hide(parts.SidekickCanvas));
        Show(parts.SidekickCanvas);
    }

    public void ShowParameters()
    {
        if (paramsMenuCanvas is not null) paramsMenuCanvas.onExit = HideParameters;
        Show(parts.ParametersCanvas);
    }

    public void HideParameters() => Hide(parts.ParametersCanvas);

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
