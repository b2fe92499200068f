using System.Numerics;
using Data;
using Engine;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game;
using Player;
using Services;
using Utils;

namespace UI.Level;

/// <summary>
/// The tutorial before a level: a strip of slides that slides up over the blurred level, arrows,
/// dots and a skip button to browse it, and a done button on the last slide. Done or skip starts the
/// level once and marks the tutorial as seen; the panel then closes and the blur fades.
/// </summary>
public sealed class TutorialManager : CanvasPanelManager
{
    public const string TemplateName = "Tutorial Screen";
    public const string SlidePathFormat = TutorialData.SlidePathFormat;
    public const float TutorialBlur = 10f;

    public Node slides = null!;
    public Func<Node, TutorialSlideController> slideTemplate = TutorialScreen.BuildSlide;
    public Button previousButton = null!, nextButton = null!, doneButton = null!, skipButton = null!;
    public Text title = null!;
    public Node radioButtonGroup = null!;
    public Func<Node, Image> dotTemplate = TutorialScreen.BuildDot;
    readonly List<Image> radioButtons = [];
    readonly List<TutorialSlideController> slideList = [];
    int slideIndex;
    int maxSlides;
    Vector2 initialPosition;
    BlurPanel? blurEffect;
    Action startLevel = () => { };
    bool started;
    Sequence? stripSequence;
    Tween? slideTween;

    public int SlideIndex => slideIndex;
    public int MaxSlides => maxSlides;
    public bool Started => started;
    public IReadOnlyList<Image> Dots => radioButtons;
    public IReadOnlyList<TutorialSlideController> Slides => slideList;

    /// <summary>Creates the tutorial screen at the top of <paramref name="parent"/> and answers its panel.</summary>
    public static TutorialManager Create(Node parent) =>
        TutorialScreen.Build(parent).GetComponentInChildren<TutorialManager>(true)!;

    public void Show(TutorialData tutorial, IHudLevel level, BlurPanel? blur) => Show(tutorial, level.StartLevel, blur);

    /// <param name="onStart">Starts the level (the driver's StartLevel).</param>
    public void Show(TutorialData tutorial, Action onStart, BlurPanel? blur)
    {
        startLevel = onStart;
        Show();
        maxSlides = tutorial.Descriptions.Count;
        initialPosition = slides.AnchoredPosition;
        title.Value = tutorial.Title;
        blurEffect = blur ?? Parent.GetComponent<BlurPanel>();
        var width = Parent.Width;
        var paths = tutorial.SlidePathsFor(ColourAssist.Current.Enabled).ToList();
        for (var n = 0; n < maxSlides; n++)
        {
            var slide = slideTemplate(slides);
            var path = paths[n];
            slide.Init(tutorial.Descriptions[n], LoadSlide(path));
            slide.Node.AnchoredPosition += new Vector2(n * width, 0f);
            if (n < maxSlides - 1) slide.OnSwipeLeft(NextSlide);
            if (n > 0) slide.OnSwipeRight(PreviousSlide);
            if (maxSlides > 1) radioButtons.Add(dotTemplate(radioButtonGroup));
            slideList.Add(slide);
            SlidePaths.Add(path);
        }
        doneButton.Node.AnchoredPosition += new Vector2((maxSlides - 1) * width, 0f);

        slides.AnchoredPosition = initialPosition - new Vector2(0f, Parent.Height);
        var s = Tween.Sequence().Append(slides.DOAnchorPos(initialPosition, 0.5f).SetEase(Ease.OutCubic));
        if (blurEffect is not null) s.Join(blurEffect.DOBlur(TutorialBlur, 2f));
        stripSequence = s;
        if (maxSlides <= 1)
        {
            previousButton.Node.SetActive(false);
            nextButton.Node.SetActive(false);
        }
        UpdateArrows();
    }

    /// <summary>The picture paths asked for, slide by slide.</summary>
    public List<string> SlidePaths { get; } = [];

    /// <summary>Draws the tutorial's pictures ahead, while the level is still behind the transition, so the panel opens without a stall;
    /// a picture already being made in the background is waited for, not made again.</summary>
    public static void Prepare(TutorialData tutorial)
    {
        foreach (var path in tutorial.SlidePathsFor(ColourAssist.Current.Enabled)) ResourceStore.Current.TryLoad<Sprite>(path, out _);
    }

    static Sprite? LoadSlide(string path)
    {
        if (ResourceStore.Current.TryLoad<Sprite>(path, out var sprite)) return sprite;
        GameLog.Error($"Missing tutorial slide '{path}'.");
        return null;
    }

    void UpdateArrows()
    {
        previousButton.Interactable = slideIndex > 0;
        nextButton.Interactable = slideIndex < maxSlides - 1;
        skipButton.Node.SetActive(slideIndex < maxSlides - 1);
        for (var i = 0; i < radioButtons.Count; i++) radioButtons[i].Alpha = i == slideIndex ? 1f : 0.4f;
    }

    public void NextSlide() => GoTo(slideIndex + 1);

    public void PreviousSlide() => GoTo(slideIndex - 1);

    void GoTo(int index)
    {
        slideIndex = Math.Clamp(index, 0, Math.Max(0, maxSlides - 1));
        UpdateArrows();
        // A page turned while the strip still rises: the strip lands first.
        stripSequence?.Complete();
        slideTween?.Kill();
        slideTween = slides.DOAnchorPosX(initialPosition.X - slideIndex * Parent.Width, 0.4f).SetEase(Ease.OutCubic);
    }

    /// <summary>The slides are shown once: closed (or left with the level), their pictures are let go of.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var path in SlidePaths) ResourceStore.Current.Release<Sprite>(path);
    }

    /// <summary>Done or skip: starts the level once, marks the tutorial as seen and closes.</summary>
    public void StartLevel()
    {
        if (started) return;
        started = true;
        startLevel();
        var profile = PlayerDataContainer.PlayerData;
        if (profile.MissionInfo.TryGetValue(profile.CurrentMissionNum, out var mission)) mission.HideTutorial();
        TweenSeq?.Kill();
        stripSequence?.Kill();
        slideTween?.Kill();
        Close();
        var fade = new Sequence();
        if (blurEffect is not null) fade.Join(blurEffect.DOBlur(0f, 0.4f));
        foreach (var graphic in Parent.GetComponentsInChildren<Graphic>())
            if (graphic is Image or Text) fade.Join(graphic.DOFade(0f, 0.2f));
        TweenSeq!.Append(fade);
    }
}
