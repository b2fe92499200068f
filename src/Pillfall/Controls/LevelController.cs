using Engine;
using Engine.Hosting;
using Game;
using Services;
using UI;
using static Services.AudioChannelsManager;
using Utils;

namespace Controls;

/// <summary>
/// Connects the player's inputs to the level: the key table (keyboard and gamepad), the screen-wide
/// swipe detector, the touch zone's joystick and slider, the pause button and the HUD buttons. Inputs
/// always act on the focused object: they are plugged in when an object gains the focus and detached
/// when it loses it. It also owns pausing and the lock that silences every input during countdowns
/// and attack sequences.
/// </summary>
public sealed partial class LevelController : Behaviour, ILevelInput
{
    readonly BadgedButton pauseButton;
    readonly TouchZone touchZone;
    readonly SwipeManager swipeManager;
    readonly ScreenSlider slider;
    readonly JoystickController joystick;
    GridManager level = null!;
    SoundPlayer? soundPlayer;
    BadgedButton[] allButtons = [];
    bool isOnAndroid;
    bool paused;
    bool locked = true;

    /// <summary>Holds the booster deck's buttons, which lock with the controls; set by the HUD.</summary>
    public Node? boosterDeck;

    public bool Paused => paused;
    public bool Locked => locked;
    public bool IsOnAndroid => isOnAndroid;
    public IReadOnlyList<BadgedButton> AllButtons => allButtons;

    SoundPlayer Buttons => soundPlayer ??= GetChannelOrCreate(AudioChannel.Buttons);

    /// <summary>The controller over the touch zone (with its swipe detector) and the pause button the level's controls made.</summary>
    public LevelController(TouchZone touchZone, SwipeManager swipes, BadgedButton pauseButton)
    {
        this.touchZone = touchZone;
        swipeManager = swipes;
        this.pauseButton = pauseButton;
        slider = touchZone.Slider;
        joystick = touchZone.Joystick;
    }

    internal BadgedButton PauseButton => pauseButton;
    internal TouchZone TouchZone => touchZone;

    /// <summary>Binds the controls to the level that starts.</summary>
    public void Init(GridManager driver)
    {
        level = driver;
        level.Grid.onObjectSpawned.Add(PlugControls);
        level.Grid.onControllableAccepted.Add(_ =>
        {
            // A finger that was sliding the landed pill must not move or drop the next one.
            slider.Disable();
            swipeManager.Abort();
        });
        isOnAndroid = OperatingSystem.IsAndroid();

        allButtons = [.. boosterDeck?.GetComponentsInChildren<BadgedButton>(true) ?? [], pauseButton];
        foreach (var button in allButtons) button.Init(Color.Clear);
        pauseButton.AddBehavior(TogglePause);

        BindLevelKeys();
        locked = true;
        RefreshButtons();
    }

    // The table is global: whatever an earlier level bound is cleared before this level binds its own.
    void BindLevelKeys()
    {
        KeyBinding.ResetAll();
        KeyBinding.PauseKey.onKeyPressed = TogglePause;
        KeyBinding.HoldKey.onKeyPressed = level.TryHolding;
        KeyBinding.DebugKey.onKeyPressed = () => { };
        var team = level.sidekicks;
        if (team.Count == 0) return;
        KeyBinding.LeftSidekickKey.onKeyPressed = team[0].TryActivating;
        KeyBinding.RightSidekickKey.onKeyPressed = team[team.Count > 1 ? 1 : 0].TryActivating;
    }

    // The table outlives the scene: its callbacks must not keep this level's objects.
    protected override void OnDestroy() => KeyBinding.ResetAll();

    public void LockPause()
    {
        locked = true;
        RefreshButtons();
    }

    public void UnlockPause()
    {
        locked = false;
        RefreshButtons();
    }

    void RefreshButtons()
    {
        foreach (var button in allButtons) button.Enable(!locked);
    }

    public void Disable()
    {
        locked = true;
        RefreshButtons();
        DisableControls();
        level.Grid.ClearFocus();
    }

    protected override void Update()
    {
        if (locked || level is null || GameLoop.CurrentOrNull is { Focus.HoldsKeys: true }) return;
        KeyBinding.PauseKey.ProcessInputs();
        if (paused) return;
        // By index: a loop over the read-only list would make an enumerator every frame.
        var keys = KeyBinding.AllKeys;
        for (var i = 0; i < keys.Count; i++) keys[i].ProcessInputs();
        if (joystick.IsActive) joystick.ProcessAngle();
    }

    public void TogglePause()
    {
        if (paused) Resume();
        else Pause(true);
    }

    public void Pause(bool sound)
    {
        if (paused) return;
        if (sound) Buttons.Play(SoundLabel.Pause);
        paused = true;
        level.Pause();
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        level.Resume();
    }

    /// <summary>
    /// Android sends the game to the background; on the desktop the window losing the focus does the
    /// same, so either pauses a running level.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && !locked && level is not null && !level.IsOver) Pause(false);
    }
}
