using System.Numerics;
using Data;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Level.Sidekicks;

namespace Menu;

/// <summary>
/// The team-selection panel: the sidekick grid, the team's two slots, the sidekick card with its
/// illustration, and the sort list. A host opens it with <see cref="Enable"/>, giving what to do
/// when the player leaves and, optionally, when a team is confirmed (by default: leave).
/// </summary>
public sealed class SidekickMenuCanvas : Behaviour
{
    public const float IllustrationSlideSeconds = 0.5f;
    public const float BannerSlideSeconds = 0.4f;

    SidekickMenuParts parts = null!;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    public void Init(SidekickMenuParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal SidekickMenuParts Parts => parts;

    SidekickBannerManager banner = null!;
    SidekickTeamController sidekickTeam = null!;
    SidekickGridController grid = null!;
    Vector2 bannerRest, bannerStart, illustrationRest, illustrationStart;
    Tween? bannerSlide, illustrationSlide;
    bool started;

    /// <summary>Runs when the player leaves; emptied after each leave.</summary>
    public List<Action> onExit = [];

    /// <summary>Runs when the player confirms a team, after the team is stored.</summary>
    public Action onNewTeamConfirmed = () => { };

    /// <summary>The menu is open.</summary>
    public bool Active { get; private set; }

    /// <summary>The key that stores the team (a host that shows the team refreshes it on a press).</summary>
    public Button ConfirmButton => parts.LaunchButton;

    public SidekickTeamController Team { get { EnsureStarted(); return sidekickTeam; } }
    public SidekickGridController Grid { get { EnsureStarted(); return grid; } }
    public SidekickBannerManager Banner { get { EnsureStarted(); return banner; } }

    protected override void Start() => EnsureStarted();

    /// <summary>The first opening (or the first frame) finds the parts and lays the avatars out.</summary>
    void EnsureStarted()
    {
        if (started) return;
        started = true;
        sidekickTeam = Node.GetComponentInChildren<SidekickTeamController>(true) ?? throw Missing(nameof(SidekickTeamController));
        banner = Node.GetComponentInChildren<SidekickBannerManager>(true) ?? throw Missing(nameof(SidekickBannerManager));
        grid = Node.GetComponentInChildren<SidekickGridController>(true) ?? throw Missing(nameof(SidekickGridController));
        grid.Fill(this);
        banner.Init();

        bannerRest = parts.BannerZone.AnchoredPosition;
        bannerStart = bannerRest - new Vector2(0f, parts.BannerZone.Height / 2f);
        illustrationRest = parts.Illustration.Node.AnchoredPosition;
        illustrationStart = illustrationRest - new Vector2(parts.Illustration.Node.Width * 0.75f, 0f);
    }

    InvalidOperationException Missing(string part) => new($"The sidekick menu '{Node.Name}' has no {part}.");

    /// <summary>
    /// The launch button: the team is stored first, then whatever the host does with it (a replay,
    /// say). The layout binds it before any host adds its own listeners.
    /// </summary>
    public void Launch()
    {
        Team.Confirm();
        onNewTeamConfirmed();
    }

    /// <summary>Opens the menu on the saved team.</summary>
    public void Enable(Action exitCallback, Action? newTeamCallback = null)
    {
        EnsureStarted();
        // The language may have changed since the last opening.
        GetComponent<MenuTexts>()?.Refresh();
        grid.RefreshLabel();
        parts.EmptyState.SetActive(true);
        parts.BannerZone.SetActive(false);
        parts.Illustration.Node.SetActive(false);
        sidekickTeam.ReloadMenu();
        Active = true;
        onNewTeamConfirmed = newTeamCallback ?? Exit;
        onExit = [exitCallback];
        grid.Init(this);
        // The keys start on the first sidekick: picking is what the menu is for.
        if (GetComponent<FocusScope>() is { } keys && grid.FirstAvatarKey is { } first) keys.DefaultFocusChoices = [first, parts.LaunchButton];
    }

    /// <summary>Leaves the menu; the slots' changes are forgotten unless they were confirmed.</summary>
    public void Exit()
    {
        // Closed before the host hears of it, so a host that opens the menu again keeps it open.
        var callbacks = onExit.ToArray();
        onExit = [];
        Active = false;
        foreach (var callback in callbacks) callback();
    }

    /// <summary>Shows <paramref name="sidekick"/> on the card and its illustration, both sliding in.</summary>
    public void Select(SidekickData sidekick)
    {
        parts.EmptyState.SetActive(false);

        parts.Illustration.Node.SetActive(true);
        parts.Illustration.Sprite = sidekick.Illustration;
        parts.Illustration.Node.AnchoredPosition = illustrationStart;
        illustrationSlide?.Kill();
        illustrationSlide = parts.Illustration.Node.DOAnchorPos(illustrationRest, IllustrationSlideSeconds).SetEase(Ease.OutCirc);

        parts.BannerZone.SetActive(true);
        banner.Refresh(sidekick);
        banner.Info.Init(sidekick);
        parts.BannerZone.AnchoredPosition = bannerStart;
        bannerSlide?.Kill();
        bannerSlide = parts.BannerZone.DOAnchorPos(bannerRest, BannerSlideSeconds).SetEase(Ease.OutBack);
    }

    protected override void OnDestroy()
    {
        bannerSlide?.Kill();
        illustrationSlide?.Kill();
    }
}
