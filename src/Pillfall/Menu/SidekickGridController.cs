using Engine;
using Engine.UI;
using Game;
using Level.Sidekicks;
using Player;
using Serializable;
using Services;
using Singletons;
using Utils;
using static Services.AudioChannelsManager;
using Data;
using Player.Achievements;

using UI;

namespace Menu;

/// <summary>
/// The grid of every sidekick, in rows that scroll sideways: the unlocked ones sorted by the
/// player's criterion, then the random pick, then the locked ones. A press selects a sidekick
/// (banner, voice, into the team); pressing the selected one again marks it as a favourite.
/// </summary>
public sealed class SidekickGridController : Behaviour
{
    public const float ActivationSoundDelay = 0.5f;
    public const float ScrollHintEnd = 0.95f;

    readonly Node scroller;
    readonly ScrollView scrollView;
    readonly Node scrollHint;
    /// <summary>Builds an avatar inside a row.</summary>
    readonly Func<Node, SelectionAvatarController> avatarTemplate;
    readonly SidekickTeamController teamController;
    readonly Text sortLabel;
    /// <summary>Room left and right of the longest row.</summary>
    readonly float scrollerPadding;
    SidekickMenuCanvas? menu;

    public SidekickGridController(SidekickGridParts parts)
    {
        (scroller, scrollView, scrollHint, teamController, sortLabel, avatarTemplate) =
            (parts.Scroller, parts.Scroll, parts.ScrollHint, parts.Team, parts.SortLabel, parts.Avatar);
        scrollerPadding = parts.Padding;
    }

    internal Text SortLabel => sortLabel;
    internal Node ScrollHint => scrollHint;
    internal ScrollView ScrollView => scrollView;

    SidekickMenuCanvas Menu => menu ?? throw new InvalidOperationException($"The sidekick grid '{Node.Path}' is in no menu yet.");

    readonly Dictionary<AudioChannel, SoundPlayer> soundPlayers = [];
    Optional<SidekickData> selected = new();
    readonly List<Node> rows = [];
    readonly Dictionary<SidekickEnum, SelectionAvatarController> icons = [];
    float rowHeight;
    int sidekickCount;
    int implicitIndex;
    Task? soundTask;

    public Optional<SidekickData> Selected => selected;
    public IReadOnlyDictionary<SidekickEnum, SelectionAvatarController> Icons => icons;
    public IReadOnlyList<Node> Rows => rows;

    /// <summary>Binds the grid to an opening of the menu: leaving it forgets the selection.</summary>
    public void Init(SidekickMenuCanvas canvas)
    {
        menu = canvas;
        canvas.onExit.Add(() => selected = new Optional<SidekickData>());
    }

    /// <summary>Once, at the start of <paramref name="owner"/>: the sort label, the rows, the channels, then the avatars.</summary>
    public void Fill(SidekickMenuCanvas owner)
    {
        menu = owner;
        RefreshLabel();
        LanguageRefresh.On(sortLabel.Node, RefreshLabel);
        teamController.TeamChanged += RefreshTeamMarks;
        rows.Clear();
        rows.AddRange(scroller.Children);
        foreach (var layout in scroller.GetComponentsInChildren<LayoutGroup>()) layout.Rebuild();
        rowHeight = rows.Count > 0 ? rows[0].Height : 0f;
        sidekickCount = FullGameData.SidekickList.Count;
        soundPlayers[AudioChannel.Voice] = GetChannelOrCreate(AudioChannel.Voice);
        soundPlayers[AudioChannel.Buttons] = GetChannelOrCreate(AudioChannel.Buttons);
        RefillRows();
    }

    public void RefreshLabel() => sortLabel.Value = CriterionMethods.Label(PlayerDataContainer.Preferences.sidekickSortCriterion);

    /// <summary>The first avatar's key, where the keyboard starts, or null before the rows are filled.</summary>
    public Button? FirstAvatarKey => rows.Count == 0 ? null : rows[0].GetComponentInChildren<SelectionAvatarController>()?.Button;

    /// <summary>Rebuilds every avatar in the current criterion's order.</summary>
    public void RefillRows()
    {
        implicitIndex = 0;
        icons.Clear();
        foreach (var row in rows) row.DestroyChildren();
        var criterion = PlayerDataContainer.Preferences.sidekickSortCriterion;
        var info = PlayerDataContainer.PlayerData.SidekickInfo;
        var real = FullGameData.SidekickList.Where(s => !s.IsRandom).ToList();
        var unlocked = real.Where(s => info[s.Serial].Unlocked);
        var locked = real.Where(s => !info[s.Serial].Unlocked);
        foreach (var sidekick in CriterionMethods.Sort(unlocked, criterion)) AddAvatar(sidekick, locked: false);
        AddAvatar(FullGameData.RandomSidekickData, locked: false);
        foreach (var sidekick in CriterionMethods.Sort(locked, criterion)) AddAvatar(sidekick, locked: true);
        FitScroller();
        RefreshTeamMarks();
    }

    /// <summary>Each team member's avatar shows the number of its slot (the first, when it fills both).</summary>
    public void RefreshTeamMarks()
    {
        var slots = teamController.Placeholders.Select(p => p.IsEmpty() ? null : (SidekickEnum?)p.GetSidekick().Serial).ToList();
        foreach (var (serial, avatar) in icons)
            avatar.SetTeamPlace(slots.IndexOf(serial) is var i and >= 0 ? i + 1 : null);
    }

    /// <summary>The rows are laid out and the scrolled strip is as wide as its longest row.</summary>
    void FitScroller()
    {
        foreach (var row in rows) row.GetComponent<LayoutGroup>()?.Rebuild();
        if (rows.Count > 0) scroller.Width = rows.Max(r => r.Width) + scrollerPadding;
        scroller.GetComponent<LayoutGroup>()?.Rebuild();
    }

    /// <summary>Avatars fill the rows in the order they come, about evenly.</summary>
    void AddAvatar(SidekickData sidekick, bool locked)
    {
        var rowIndex = sidekickCount == 0 ? 0 : implicitIndex * rows.Count / sidekickCount;
        var avatar = avatarTemplate(rows[rowIndex]);
        avatar.Init(sidekick, rowHeight, implicitIndex, () => OnPress(sidekick, locked), locked);
        icons[sidekick.Serial] = avatar;
        avatar.RefreshFavorite();
        implicitIndex++;
    }

    void OnPress(SidekickData sidekick, bool locked)
    {
        if (sidekick.IsRandom)
        {
            Select(sidekick);
            return;
        }
        if (locked)
        {
            if (!IsSelected(sidekick)) Menu.Select(sidekick);
            return;
        }
        if (IsSelected(sidekick))
        {
            PlayerDataContainer.PlayerData.ToggleFavorite(sidekick);
            AchievementObserver.CheckFavorites();
            icons[sidekick.Serial].RefreshFavorite();
        }
        else Select(sidekick);
    }

    bool IsSelected(SidekickData sidekick) => selected.IsPresent() && selected.Get().Equals(sidekick);

    /// <summary>Shows, voices and adds <paramref name="sidekick"/> to the team.</summary>
    public void Select(SidekickData sidekick)
    {
        Menu.Select(sidekick);
        selected = new Optional<SidekickData>(sidekick);
        soundTask?.Kill();
        foreach (var player in soundPlayers.Values) player.Cut();
        if (sidekick.AnnouncerSound is { } call) soundPlayers[AudioChannel.Voice].PlayOneShot(call);
        soundTask = DelayManager.Delay(ActivationSoundDelay, () => soundPlayers[AudioChannel.Buttons].PlayOneShot(sidekick.RandomSound));
        teamController.AddToTeam(sidekick, playSound: true);
    }

    protected override void Update()
    {
        scrollHint.SetActive(scrollView.HorizontalNormalizedPosition < ScrollHintEnd);
    }

    protected override void OnDestroy() => soundTask?.Kill();
}

/// <summary>
/// The sidekick grid's pieces: the scrolled rows and their view, the scroll hint, the team it fills,
/// the sort order's label, how an avatar is made and the room beside the longest row.
/// </summary>
public sealed record SidekickGridParts(Node Scroller, ScrollView Scroll, Node ScrollHint, SidekickTeamController Team, Text SortLabel,
    Func<Node, SelectionAvatarController> Avatar, float Padding);
