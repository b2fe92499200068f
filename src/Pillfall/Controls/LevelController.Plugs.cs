using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Game;
using Level;
using Player;

namespace Controls;

// How the inputs follow the focus: plugged into an object when it gains it, detached when it loses it.
public sealed partial class LevelController
{
    const float DefaultScreenWidth = 1080f;
    static readonly Action Nothing = () => { };

    /// <summary>The object the inputs were last plugged into.</summary>
    ControllableObject? plugged;
    readonly Dictionary<ControllableObject, Action<ControllableObject>> detachers = new(ReferenceEqualityComparer.Instance);

    public ControllableObject? Plugged => plugged;

    static float ScreenWidth => GameLoop.CurrentOrNull?.CanvasSize.X ?? DefaultScreenWidth;

    void PlugControls(ControllableObject obj)
    {
        AddObjectSwipes(obj);
        obj.onFocus.Add(PlugJoystick);
        obj.onFocus.Add(PlugKeyboard);
        obj.onFocus.Add(PlugSwipes);
        obj.onFocus.Add(PlugSlider);
        obj.onFocus.Add(TrackFocus);
    }

    SteeringCallbacks? steering;

    // Bound to the object the inputs follow (set by TrackFocus, last of the focus handlers): every
    // callback goes to it, and all of them are let go of together when it loses the focus.
    SteeringCallbacks Steering => steering ??= new SteeringCallbacks(() => plugged);

    void PlugJoystick(ControllableObject obj)
    {
        var to = Steering;
        joystick.OnJoystickDisabled = to.StopMovingDown;
        joystick.OnDraggedLeft = to.MoveLeft;
        joystick.OnDraggedRight = to.MoveRight;
        joystick.OnDraggedDown = to.MoveDown;
        joystick.OnDraggedUp = to.DraggedUp;
    }

    void PlugKeyboard(ControllableObject obj)
    {
        var to = Steering;
        // A side key's press and release bound too: a tap moves the pill exactly one column.
        KeyBinding.LeftKey.onKeyPressed = to.StartMovingLeft;
        KeyBinding.LeftKey.onKeyHeld = to.MoveLeft;
        KeyBinding.LeftKey.onKeyReleased = to.StopMovingLeft;
        KeyBinding.RightKey.onKeyPressed = to.StartMovingRight;
        KeyBinding.RightKey.onKeyHeld = to.MoveRight;
        KeyBinding.RightKey.onKeyReleased = to.StopMovingRight;
        KeyBinding.DownKey.onKeyHeld = to.MoveDown;
        KeyBinding.DownKey.onKeyReleased = to.StopMovingDown;
        KeyBinding.DefaultFlipKey.onKeyPressed = to.FlipContinuously;
        KeyBinding.DefaultFlipKey.onKeyReleased = to.StopFlipping;
        KeyBinding.FlipCcwKey.onKeyPressed = to.FlipCounterClockwise;
        KeyBinding.FlipCcwKey.onKeyReleased = to.StopFlipping;
        KeyBinding.FlipKey.onKeyPressed = to.FlipClockwise;
        KeyBinding.FlipKey.onKeyReleased = to.StopFlipping;
        KeyBinding.DropKey.onKeyPressed = to.Drop;
    }

    void PlugSwipes(ControllableObject obj)
    {
        swipeManager.onSimpleClick = Steering.Tap;
        swipeManager.onSwipeDown = Steering.Drop;
    }

    // Set rather than added: an object that takes the focus again (pressed by the finger) must not slide twice as far.
    void PlugSlider(ControllableObject obj) => slider.onPointerUpdated = Steering.Slide;

    /// <summary>Remembers the object the inputs now follow; they are detached when it loses the focus.</summary>
    void TrackFocus(ControllableObject obj)
    {
        plugged = obj;
        if (!detachers.TryGetValue(obj, out var detach))
        {
            // Only the object the inputs follow lets go of them: an object that had the focus once may land long after.
            detach = o =>
            {
                if (ReferenceEquals(o, plugged)) DisableControls();
            };
            detachers[obj] = detach;
        }
        obj.onFocusExit.Remove(detach);
        obj.onFocusExit.Add(detach);
    }

    /// <summary>A tap on the left half turns the pill against the default direction, in split-screen mode.</summary>
    public static void SplitScreenFlip(ControllableObject obj, Vector2 position)
    {
        if (PlayerDataContainer.Parameters.flipMode == FlipMode.SplitScreen && position.X < ScreenWidth / 2) obj.TryFlippingOpposite();
        else obj.TryFlipping();
    }

    /// <summary>
    /// Detaches the steering inputs; hold, pause and sidekick keys stay bound. A rotation kept going by
    /// a held flip key stops too, since that key's release will no longer reach the object.
    /// </summary>
    public void DisableControls()
    {
        joystick.ResetControls();
        foreach (var binding in KeyBinding.PillKeys) binding.ResetControls();
        swipeManager.onSimpleClick = _ => { };
        swipeManager.onSwipeDown = Nothing;
        slider.onPointerUpdated = _ => { };
        if (plugged is { IsDestroyed: false }) plugged.StopFlipping();
        plugged = null;
    }

    /// <summary>The object's own detector: fed by the object's press and release, it fires the object's gestures.</summary>
    static void AddObjectSwipes(ControllableObject obj)
    {
        var swipes = obj.Node.GetOrAddComponent<SwipeManager>();
        swipes.onSimpleClick = _ => obj.swipeActions.OnTap();
        swipes.onSwipeLeft = () => obj.swipeActions.OnSwipeLeft();
        swipes.onSwipeRight = () => obj.swipeActions.OnSwipeRight();
        swipes.onSwipeDown = () => obj.swipeActions.OnSwipeDown();
        obj.onSelect.Add(() => swipes.Press(InputState.Current.PointerPosition));
        obj.onSelectExit.Add(() => swipes.Release(InputState.Current.PointerPosition));
    }
}
