using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Game;
using Player;
using Services;
using Utils;
using static Services.AudioChannelsManager;
using Data;
using Singletons;

namespace UI.Navigation;

/// <summary>
/// Covers every scene change: the doors close, the scene is replaced behind them, and they open
/// again. A level load tints the doors with a sidekick's colour and shows a tip with a spinning
/// pill while the level settles. Requests made while a transition runs are dropped.
/// </summary>
public sealed class TransitionScreenManager : MonoSingleton<TransitionScreenManager>
{
    public const string TemplateName = "Transition Screen";
    public const string CloseTrigger = "Close", OpenTrigger = "Open", LeftTrigger = "Left";

    /// <summary>Wait behind the closed doors before an ordinary scene is revealed.</summary>
    public const float SceneWait = 0.25f;
    /// <summary>Wait before a level is revealed, give or take <see cref="LevelWaitSpread"/>.</summary>
    public const float LevelWait = 2f, LevelWaitSpread = 0.25f;
    public const float TipFadeInSeconds = 1.25f, TipFadeOutSeconds = 0.25f, PillMoveSeconds = 0.5f;
    public const float LoadingPillTurn = -90f;
    /// <summary>Doors take the sidekick's colour at this brightness.</summary>
    public const float DoorShade = 0.5f;

    readonly Color defaultColor;
    readonly IReadOnlyList<Image> doors;
    readonly Node tipDisplayer;

    /// <summary>The screen over its two doors (their colour between levels) and the panel that shows a tip while loading.</summary>
    public TransitionScreenManager(Color defaultColor, IReadOnlyList<Image> doors, Node tipDisplayer)
    {
        this.defaultColor = defaultColor;
        this.doors = doors;
        this.tipDisplayer = tipDisplayer;
    }

    internal Color DefaultColor => defaultColor;
    internal IReadOnlyList<Image> Doors => doors;
    internal Node TipDisplayer => tipDisplayer;

    public static IReadOnlyList<TranslatableText> tips => TransitionTips.All;

    /// <summary>
    /// Called once a level scene has been built behind the doors, with the scene's root; answers
    /// the level driver's tutorial operation, which runs when the level is revealed (null: none).
    /// A game may give its own <see cref="LevelTutorialFinder"/> (tests).
    /// </summary>
    static Action? LevelTutorial(Node sceneRoot) =>
        GameServices.Current.Find<LevelTutorialFinder>() is { } finder ? finder.Find(sceneRoot) : DriverTutorial(sceneRoot);

    /// <summary>The scene's level driver waits for the doors to open before it shows its tutorial.</summary>
    static Action? DriverTutorial(Node sceneRoot)
    {
        if (sceneRoot.GetComponentInChildren<GridManager>() is not { } driver) return null;
        driver.HasTransitionScreen = true;
        return driver.ShowTutorial;
    }

    readonly List<Node> doorGerms = [], doorPills = [];
    SoundPlayer soundPlayer = null!;
    Animator animator = null!;
    Node loadingPill = null!;
    Animator? pillAnimator;
    Text tipText = null!;
    string sceneToLoad = "";
    bool locked, bound, levelLoad;
    Action? levelTutorial;
    GameEvent onSceneReveal = new();

    public static TransitionScreenManager Instance => GetInstance(TemplateName, manager => manager.Bind());

    /// <summary>A transition is running.</summary>
    public bool Locked => locked;
    public string SceneToLoad => sceneToLoad;
    public Node LoadingPill => loadingPill;
    public Text TipText => tipText;
    public IReadOnlyList<Node> DoorGerms => doorGerms;
    public IReadOnlyList<Node> DoorPills => doorPills;

    /// <summary>Starts a transition to <paramref name="label"/>; <paramref name="onReveal"/> runs once it is revealed. False when dropped.</summary>
    public static bool LoadScene(SceneLabel label, Action? onReveal = null) => Instance.Load(label, onReveal);

    protected override void Start()
    {
        base.Start();
        Bind();
    }

    /// <summary>Binds the sound, the animator, the door germs and pills, the loading pill and the tip text once.</summary>
    void Bind()
    {
        if (bound) return;
        bound = true;
        soundPlayer = Node.GetComponent<SoundPlayer>() ?? Node.AddComponent<SoundPlayer>();
        soundPlayer.Channel = AudioChannel.Transition;
        animator = Node.GetComponent<Animator>()
            ?? throw new InvalidOperationException($"The transition screen '{Node.Path}' has no animator.");
        animator.OnAnimationEnd(CloseTrigger, OnClosingComplete);
        animator.OnAnimationEnd(OpenTrigger, OnAnimationComplete);
        foreach (var door in doors)
        {
            doorGerms.Add(door.Node.GetChild(0));
            doorPills.Add(door.Node.GetChild(1));
        }
        loadingPill = tipDisplayer.FirstChild
            ?? throw new InvalidOperationException($"The tip panel '{tipDisplayer.Path}' has no loading pill.");
        pillAnimator = loadingPill.GetComponent<Animator>();
        tipText = tipDisplayer.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"The tip panel '{tipDisplayer.Path}' has no text.");
    }

    bool Load(SceneLabel label, Action? onReveal)
    {
        var name = SceneLabelUtils.Name(label);
        if (locked) return false;
        if (!GameLoop.Current.Scenes.IsRegistered(name))
        {
            GameLog.Error($"The scene '{name}' is not in this build of the game.");
            return false;
        }
        locked = true;
        levelLoad = SceneLabelUtils.IsLevel(label);
        if (levelLoad) PrepareLevelLook();
        // The doors take seconds: the tutorial's slides are made meanwhile, not when they first show.
        if (levelLoad) TutorialData.PrepareSlidesOf(PlayerDataContainer.PlayerData.CurrentMissionNum, Engine.Resources.ResourceStore.Current, Services.ColourAssist.Current.Enabled);
        if (onReveal is not null) onSceneReveal.Add(onReveal);
        animator.SetTrigger(CloseTrigger);
        sceneToLoad = name;
        soundPlayer.Play(SoundLabel.NextScreen);
        return true;
    }

    void PrepareLevelLook()
    {
        var team = PlayerDataContainer.PlayerData.StartingSidekicks;
        if (team.Count > 0)
        {
            var colour = FullGameData.GetSidekick(team.GetRandom().Serial).Color.ColorValue;
            var shaded = ColorUtils.Scaled(colour, DoorShade);
            foreach (var door in doors) door.Color = Palette.Of(shaded);
        }
        foreach (var germ in doorGerms) germ.SetActive(false);
        foreach (var pill in doorPills) pill.SetActive(true);
        tipText.Value = TextTranslator.GetText(tips.GetRandom());
        onSceneReveal.Add(() => levelTutorial?.Invoke());
    }

    /// <summary>The doors are shut: the scene is replaced behind them, then revealed after a wait.</summary>
    public void OnClosingComplete()
    {
        var loop = GameLoop.Current;
        loop.Scenes.Load(SceneLabelUtils.ScenesFolder + sceneToLoad);
        levelTutorial = levelLoad ? LevelTutorial(loop.Scenes.Root) : null;

        var wait = SceneWait;
        if (doorPills.Count > 0 && doorPills[0].ActiveSelf)
        {
            wait = RandomUtils.InRandomRange(LevelWait, LevelWaitSpread);
            tipDisplayer.SetActive(true);
            tipText.Alpha = 0f;
            foreach (var pill in doorPills) pill.SetActive(false);
            tipText.DOFade(1f, TipFadeInSeconds);
            loadingPill.Rotation = LoadingPillTurn;
            pillAnimator?.SetTrigger(LeftTrigger);
        }
        DelayManager.Delay(wait, OnLoadingComplete);
    }

    void OnLoadingComplete()
    {
        if (!tipDisplayer.ActiveSelf)
        {
            RevealScene();
            return;
        }
        var start = loadingPill.AnchoredPosition.Y;
        Tween.Sequence()
            .Append(loadingPill.DOAnchorPosY(start + loadingPill.Height, PillMoveSeconds))
            .Append(loadingPill.DOAnchorPosY(start - Node.Height, PillMoveSeconds))
            .Join(tipText.DOFade(0f, TipFadeOutSeconds))
            .OnComplete(RevealScene);
    }

    void RevealScene()
    {
        animator.SetTrigger(OpenTrigger);
        var reveal = onSceneReveal;
        onSceneReveal = new GameEvent();
        reveal.Invoke();
    }

    /// <summary>The doors are open again: everything is put back at rest and new requests are taken.</summary>
    public void OnAnimationComplete()
    {
        foreach (var door in doors) door.Color = defaultColor;
        tipDisplayer.SetActive(false);
        loadingPill.DOKill();
        loadingPill.AnchoredPosition = Vector2.Zero;
        loadingPill.Rotation = 0f;
        if (pillAnimator is { } spin)
        {
            spin.ResetTrigger(LeftTrigger);
            spin.Play(TransitionScreen.StillState);
        }
        foreach (var germ in doorGerms) germ.SetActive(true);
        levelTutorial = null;
        locked = false;
    }
}

/// <summary>Finds, in a level scene built behind the doors, what to run when the doors open.</summary>
public sealed class LevelTutorialFinder(Func<Node, Action?> find)
{
    public Action? Find(Node sceneRoot) => find(sceneRoot);
}
