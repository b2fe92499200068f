using Data;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level.Sidekicks;
using Player;
using UI;
using Utils;

namespace Menu;

/// <summary>
/// The sidekick card: the name over a backdrop copy in the sidekick's colour, the quote, and a strip
/// of three pages (history, stats, lines) switched by the nav bar. The stats page shows first.
/// </summary>
public sealed class SidekickBannerManager : Behaviour
{
    public const int PageCount = 3;
    public const float SwitchSeconds = 0.2f;

    SidekickBannerParts parts = null!;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    public void Init(SidekickBannerParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal SidekickBannerParts Parts => parts;

    readonly List<Button> navButtons = [];
    Text nameText = null!;
    float selectedAlpha;
    float defaultAlpha;
    int currentIndex = 1;
    Tween? pageAnimation;

    public BannerNavInfo Info { get; private set; } = null!;
    public int CurrentIndex => currentIndex;
    public IReadOnlyList<Button> NavButtons => navButtons;
    public Text NameText => nameText;

    public void Init()
    {
        Info = Node.GetComponentInChildren<BannerNavInfo>(includeInactive: true)
            ?? throw new InvalidOperationException("The sidekick banner has no stat page.");
        nameText = parts.NameBackdropText.Node.FirstChild?.GetComponent<Text>()
            ?? throw new InvalidOperationException("The banner's name backdrop has no name text as its first child.");
        navButtons.Clear();
        foreach (var child in parts.NavBar.Children)
        {
            var button = child.GetComponent<Button>() ?? throw new InvalidOperationException($"Nav bar entry '{child.Name}' has no button.");
            var index = navButtons.Count;
            navButtons.Add(button);
            button.OnClick.AddListener(() => SwitchScreen(index));
        }
        selectedAlpha = NavImage(0)?.Alpha ?? 1f;
        defaultAlpha = selectedAlpha / 2f;
        currentIndex = 1;
    }

    Image? NavImage(int i) => i < navButtons.Count ? navButtons[i].TargetGraphic as Image : null;

    /// <summary>Dresses the card in the sidekick's colour and texts; the page shown stays the same.</summary>
    public void Refresh(SidekickData sidekick)
    {
        var c = sidekick.Color.ColorValue;
        nameText.Value = sidekick.Name;
        parts.NameBackdropText.Value = sidekick.Name;
        parts.NameBackdropText.Color = ToColor(c);
        ColourSymbolBadge.On(parts.NameBackdropText.Node, new System.Numerics.Vector2(0.86f, 0.1f), new System.Numerics.Vector2(1f, 0.9f)).Show(sidekick.IsRandom ? null : sidekick.Color);
        parts.Quote.Node.SetActive(!sidekick.IsRandom);
        parts.Quote.Color = ToColor(ColorUtils.Add(c, 0.4f));
        parts.Quote.Value = string.Format("« {0} »", sidekick.Quote);
        parts.ExperienceGauge.Color = ToColor(c) with { A = parts.ExperienceGauge.Alpha };
        var dim = ToColor(ColorUtils.Scaled(c, 0.8f)) with { A = parts.Background.Alpha };
        parts.Background.Color = dim;
        for (var i = 0; i < navButtons.Count; i++)
            if (NavImage(i) is { } image) image.Color = dim;
        parts.HistoryText.Value = BannerPages.History(sidekick);
        parts.LinesText.Value = BannerPages.Lines(sidekick);
        SwitchScreen(currentIndex);
    }

    /// <summary>Slides the strip to page <paramref name="i"/> and lights its nav button.</summary>
    public void SwitchScreen(int i)
    {
        currentIndex = i;
        pageAnimation?.Kill();
        pageAnimation = parts.Screens.DOAnchorPosX(-parts.Screens.Width * i / PageCount, SwitchSeconds).SetEase(Ease.OutCubic);
        for (var k = 0; k < navButtons.Count; k++)
            if (NavImage(k) is { } image) image.Alpha = k == i ? selectedAlpha : defaultAlpha;
    }

    static Color ToColor(Rgba c) => Palette.Of(c);

    protected override void OnDestroy() => pageAnimation?.Kill();
}
