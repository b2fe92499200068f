using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level.Sidekicks;
using Player;
using Services;
using Singletons;
using UI;
using Utils;
using static Services.AudioChannelsManager;
using Data;

namespace Menu;

/// <summary>
/// The team being composed: two slots that behave as a queue (a third pick pushes out the oldest),
/// a count of the filled slots, and the confirmation that stores the team in the profile.
/// </summary>
public sealed class SidekickTeamController : Behaviour
{
    public const int MaxTeamSize = 2;
    public const string AddHash = "Click";
    public const string AnnouncerPathFormat = "Sounds/Announcer/announcer-{0}";
    public static readonly Color EmptyCountColor = Palette.EmptyCount;

    readonly Node slotZone;
    readonly Text countLabel, maxLabel;
    readonly Animator? slotAnimator;

    readonly List<SidekickPlaceholder> placeholders = [];
    Tween? countAnimation;
    bool bound;

    /// <summary>
    /// The team over the slots under <paramref name="slotZone"/>, with the count of filled slots and the
    /// most there can be; <paramref name="slotAnimator"/> plays when a sidekick joins.
    /// </summary>
    public SidekickTeamController(Node slotZone, Text countLabel, Text maxLabel, Animator? slotAnimator)
    {
        this.slotZone = slotZone;
        this.countLabel = countLabel;
        this.maxLabel = maxLabel;
        this.slotAnimator = slotAnimator;
    }

    /// <summary>The count of filled slots.</summary>
    internal Text CountLabel => countLabel;

    public IReadOnlyList<SidekickPlaceholder> Placeholders { get { Bind(); return placeholders; } }

    /// <summary>The sidekicks of the filled slots, in slot order.</summary>
    public List<SidekickData> CurrentTeam =>
        Placeholders.Where(p => !p.IsEmpty()).Select(p => p.GetSidekick()).ToList();

    static SoundPlayer Buttons => GetChannelOrCreate(AudioChannel.Buttons);

    protected override void Start() => Bind();

    /// <summary>Finds the slots under the slot zone, in scene order, and listens to each.</summary>
    void Bind()
    {
        if (bound) return;
        bound = true;
        placeholders.AddRange(slotZone.GetComponentsInChildren<SidekickPlaceholder>(includeInactive: true));
        foreach (var slot in placeholders)
            slot.onContentRemove.Add(sound =>
            {
                UpdateTeamCount(false);
                if (sound) Buttons.Play(SoundLabel.MenuCancel);
            });
        maxLabel.Value = string.Format(CultureInfo.InvariantCulture, "/{0}", MaxTeamSize);
    }

    /// <summary>The saved team back in the slots, and the announcer's greeting.</summary>
    public void ReloadMenu()
    {
        foreach (var slot in Placeholders) slot.Clear(false);
        foreach (var sidekick in PlayerDataContainer.PlayerData.SidekickTeam) AddToTeam(sidekick, playSound: false);
        UpdateTeamCount(false);
        var greeting = string.Format(AnnouncerPathFormat, TextTranslator.LangDiminutive);
        GetChannelOrCreate(AudioChannel.Voice).PlayOneShot(ResourceStore.Current.Load<AudioClip>(greeting));
    }

    /// <summary>
    /// Puts <paramref name="sidekick"/> in the first empty slot, or, when both are filled, shifts the
    /// team forward and puts it last. A sidekick already in the team is refused.
    /// </summary>
    public void AddToTeam(SidekickData sidekick, bool playSound)
    {
        if (CurrentTeam.Contains(sidekick))
        {
            Buttons.Play(SoundLabel.MenuCant);
            return;
        }
        var slots = Placeholders;
        var target = slots.FirstOrDefault(p => p.IsEmpty());
        if (target is null)
        {
            for (var i = 1; i < slots.Count; i++) slots[i - 1].Fill(slots[i].GetSidekick(), newest: false);
            target = slots[^1];
        }
        target.Fill(sidekick, newest: true);
        UpdateTeamCount(true);
        if (playSound) Buttons.Play(SoundLabel.MenuSelect);
        slotAnimator?.SetTrigger(AddHash);
    }

    /// <summary>Every slot drawn anew from the whole roster (locked and random entries included); a double stays empty.</summary>
    public void SelectRandomTeam()
    {
        var roster = FullGameData.SidekickList;
        foreach (var slot in Placeholders)
        {
            slot.Clear(false);
            AddToTeam(CollectionUtils.GetRandom(roster), playSound: false);
        }
    }

    /// <summary>Stores the slots' team in the profile and saves it.</summary>
    public void Confirm()
    {
        var team = CurrentTeam;
        PlayerDataContainer.PlayerData.SetTeam(team);
        if (team.Count > 0) Buttons.Play(SoundLabel.MenuConfirm);
        PlayerDataContainer.Save();
    }

    /// <summary>The count of filled slots, white when any, salmon when none; <paramref name="anim"/> pulses it.</summary>
    public void UpdateTeamCount(bool anim)
    {
        if (anim)
        {
            countAnimation?.Complete();
            countAnimation = countLabel.Node.DOScale(2f, 0.2f).SetLoops(2, LoopType.Yoyo);
        }
        var count = Placeholders.Count(p => !p.IsEmpty());
        countLabel.Value = count.ToString(CultureInfo.InvariantCulture);
        countLabel.Color = count > 0 ? Color.White : EmptyCountColor;
        TeamChanged();
    }

    /// <summary>Runs after every change of the team (a pick, a slot cleared, the saved team reloaded).</summary>
    public Action TeamChanged = () => { };

    protected override void OnDestroy() => countAnimation?.Kill();

    /// <summary>The slot zone's "Click": a quick bump.</summary>
    public static Animator AddClickAnimator(Node zone)
    {
        var animator = zone.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 0f, (_, _) => { }))
            .AddState(AddHash, new AnimationClip(AddHash, 0.25f, (n, t) => n.LocalScale = new Vector2(1f + 0.08f * MathF.Sin(t * MathF.PI))), "Idle")
            .SetDefaultState("Idle")
            .OnTrigger(AddHash, AddHash);
        return animator;
    }
}
