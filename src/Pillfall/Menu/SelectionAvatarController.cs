using System.Numerics;
using Data;
using Engine;
using Engine.Animation;
using Engine.UI;
using Level.Sidekicks;
using Player;
using UI;
using Utils;

namespace Menu;

/// <summary>
/// One sidekick of the grid: its face, a favourite star, a padlock when locked, and turning marks
/// that tell a passive sidekick (orbs) and an aimed one (targets) at a glance.
/// </summary>
public sealed class SelectionAvatarController : Behaviour
{
    public const string BobState = "Bob";
    /// <summary>Degrees the orbs and targets turn each frame.</summary>
    public const float TurnPerFrame = 0.1f;
    public const float MarkBrightness = 1.6f;

    public static readonly Color LockedColor = Palette.LockedAvatar;

    readonly AvatarParts parts;
    readonly Node star, padlock, orbs, targets;
    /// <summary>The badge of a team member, with its place in the team.</summary>
    readonly Node? teamMark;
    readonly Text? teamPlace;
    readonly Image image;
    readonly Button button;
    readonly Animator? animator;

    List<Image> rotatingOrbs = [];

    public SelectionAvatarController(AvatarParts parts)
    {
        this.parts = parts;
        (image, button, animator, star, padlock, orbs, targets, teamMark, teamPlace) = parts;
    }

    /// <summary>The avatar's key: pressing it picks the sidekick.</summary>
    public Button Button => button;

    /// <summary>The avatar's pieces, for the tests that read it.</summary>
    internal AvatarParts Parts => parts;

    public SidekickData? Sidekick { get; private set; }
    public bool Locked { get; private set; }

    /// <summary>
    /// Shows <paramref name="sidekick"/> in a square of <paramref name="size"/>; later avatars
    /// (a larger <paramref name="delay"/>) bob a little slower, so the grid never moves in step.
    /// </summary>
    public void Init(SidekickData sidekick, float size, int delay, Action onClick, bool locked)
    {
        Sidekick = sidekick;
        Locked = locked;
        image.Sprite = sidekick.Sprite;
        if (animator is not null) animator.Speed = 1f - 0.025f * delay;
        Node.Size = new Vector2(size);
        button.OnClick.AddListener(onClick);
        rotatingOrbs = [.. orbs.GetComponentsInChildren<Image>(true), .. targets.GetComponentsInChildren<Image>(true)];
        if (!sidekick.IsRandom)
        {
            orbs.SetActive(sidekick is PassiveSidekickData);
            targets.SetActive(sidekick.UserInput);
            var tint = ColorUtils.Scaled(sidekick.Color.ColorValue, MarkBrightness);
            foreach (var mark in rotatingOrbs) mark.Color = Palette.Of(tint).WithAlpha(mark.Color.A);
        }
        padlock.SetActive(locked);
        if (locked) image.Color = LockedColor;
        ColourSymbolBadge.On(Node, new Vector2(0.7f, -0.04f), new Vector2(1.04f, 0.3f)).Show(sidekick.IsRandom ? null : sidekick.Color);
    }

    public void SetFavorite(bool favorite) => star.SetActive(favorite);

    /// <summary>Shows the team badge with the member's place (1, 2), or hides it for a sidekick not in the team.</summary>
    public void SetTeamPlace(int? place)
    {
        teamMark?.SetActive(place is not null);
        if (teamPlace is not null) teamPlace.Value = place?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public int? TeamPlace => teamMark is { ActiveSelf: true } && int.TryParse(teamPlace?.Value, out var place) ? place : null;

    /// <summary>The star follows the profile: shown for a favourite, never for the random pick.</summary>
    public void RefreshFavorite() =>
        SetFavorite(Sidekick is { IsRandom: false } s && PlayerDataContainer.PlayerData.SidekickInfo[s.Serial].Favorite);

    protected override void Update()
    {
        // The marks sit round the avatar's centre (their anchor): each turns about it.
        var (sin, cos) = MathF.SinCos(TurnPerFrame * MathF.PI / 180f);
        foreach (var mark in rotatingOrbs)
        {
            if (!mark.Node.ActiveInHierarchy) continue;
            var p = mark.Node.AnchoredPosition;
            mark.Node.AnchoredPosition = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
            mark.Node.Rotation += TurnPerFrame;
        }
    }

    /// <summary>A slow bob of the face, looping.</summary>
    public static Animator AddBob(Node face)
    {
        var animator = face.AddComponent<Animator>();
        animator.AddState(BobState, new AnimationClip(BobState, 2.4f, (n, t) =>
            n.LocalScale = new Vector2(1f + 0.035f * MathF.Sin(t * MathF.PI * 2f), 1f - 0.035f * MathF.Sin(t * MathF.PI * 2f)), loop: true));
        return animator;
    }
}

/// <summary>
/// A grid avatar's pieces: the face and its button, the face's bob, the favourite star, the padlock,
/// the turning orbs and targets, and the team badge with its place.
/// </summary>
public sealed record AvatarParts(Image Face, Button Button, Animator? Bob, Node Star, Node Padlock, Node Orbs, Node Targets,
    Node? TeamMark, Text? TeamPlace);
