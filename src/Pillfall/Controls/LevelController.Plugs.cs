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

    void PlugJoystick(ControllableObject obj)
    {
        joystick.OnJoystickDisabled = obj.StopMovingDown;
        joystick.OnDraggedLeft = obj.MoveLeft;
        joystick.OnDraggedRight = obj.MoveRight;
        joystick.OnDraggedDown = obj.MoveDown;
        joystick.OnDraggedUp = () =>
        {
            obj.StopMovingDown();
            obj.MoveUp();
        };
    }

    static void PlugKeyboard(ControllableObject obj)
    {
        // A side key's press and release bound too: a tap moves the pill exactly one column.
        KeyBinding.LeftKey.onKeyPressed = obj.StartMovingLeft;
        KeyBinding.LeftKey.onKeyHeld = obj.MoveLeft;
        KeyBinding.LeftKey.onKeyReleased = obj.StopMovingLeft;
        KeyBinding.RightKey.onKeyPressed = obj.StartMovingRight;
        KeyBinding.RightKey.onKeyHeld = obj.MoveRight;
        KeyBinding.RightKey.onKeyReleased = obj.StopMovingRight;
        KeyBinding.DownKey.onKeyHeld = obj.MoveDown;
        KeyBinding.DownKey.onKeyReleased = obj.StopMovingDown;
        KeyBinding.DefaultFlipKey.onKeyPressed = obj.FlipContinuously;
        KeyBinding.DefaultFlipKey.onKeyReleased = obj.StopFlipping;
        KeyBinding.FlipCcwKey.onKeyPressed = () => obj.FlipContinuously(Rotation.CounterClockwise);
        KeyBinding.FlipCcwKey.onKeyReleased = obj.StopFlipping;
        KeyBinding.FlipKey.onKeyPressed = () => obj.FlipContinuously(Rotation.Clockwise);
        KeyBinding.FlipKey.onKeyReleased = obj.StopFlipping;
        KeyBinding.DropKey.onKeyPressed = obj.Drop;
    }

    void PlugSwipes(ControllableObject obj)
    {
        swipeManager.onSimpleClick = position => SplitScreenFlip(obj, position);
        swipeManager.onSwipeDown = obj.Drop;
    }

    // Set rather than added: an object that takes the focus again (pressed by the finger) must not slide twice as far.
    void PlugSlider(ControllableObject obj) => slider.onPointerUpdated = obj.Slide;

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
        joystick?.ResetControls();
        foreach (var binding in KeyBinding.PillKeys) binding.ResetControls();
        if (swipeManager is not null)
        {
            swipeManager.onSimpleClick = _ => { };
            swipeManager.onSwipeDown = Nothing;
        }
        if (slider is not null) slider.onPointerUpdated = _ => { };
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
