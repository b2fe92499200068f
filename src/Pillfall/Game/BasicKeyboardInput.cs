using Engine;
using Engine.Input;
using Level;

namespace Game;

/// <summary>
/// A plain keyboard hookup that makes a level playable until the full controls are plugged in:
/// arrows or Q/D/S move, Up/Z and C/V rotate, Space drops, H holds, P or Escape pauses. Keys act on the
/// focused object; nothing is read while locked.
/// </summary>
public sealed class BasicKeyboardInput : Behaviour, ILevelInput
{
    GridManager level = null!;
    bool locked = true;
    bool paused;
    ControllableObject? attached;

    public bool Locked => locked;
    public bool Paused => paused;

    public void Init(GridManager driver)
    {
        level = driver;
        locked = true;
        // The keys follow the focus: only the object that lost it lets go of them.
        level.Grid.onObjectSpawned.Add(obj =>
        {
            obj.onFocus.Add(o => attached = o);
            obj.onFocusExit.Add(o =>
            {
                if (attached == o) attached = null;
            });
        });
    }

    public void LockPause() => locked = true;

    public void UnlockPause() => locked = false;

    public void DisableControls()
    {
        attached?.StopFlipping();
        attached = null;
    }

    public void Disable()
    {
        locked = true;
        DisableControls();
        level.Grid.ClearFocus();
    }

    protected override void Update()
    {
        if (locked || level is null) return;
        var input = InputState.Current;
        if (input.IsPressed(Key.P) || input.IsPressed(Key.Escape))
        {
            TogglePause();
            return;
        }
        if (paused) return;
        if (input.IsPressed(Key.H)) level.TryHolding();
        if (attached is not { } obj) return;
        // A key's first frame only presses it; moves follow while it is held.
        if (Held(input, Key.Left, Key.Q)) obj.MoveLeft();
        if (Held(input, Key.Right, Key.D)) obj.MoveRight();
        if (Held(input, Key.Down, Key.S)) obj.MoveDown();
        else if (Released(input, Key.Down, Key.S)) obj.StopMovingDown();
        if (Pressed(input, Key.Up, Key.Z)) obj.FlipContinuously();
        else if (Pressed(input, Key.C, Key.L)) obj.FlipContinuously(Rotation.CounterClockwise);
        else if (Pressed(input, Key.V, Key.M)) obj.FlipContinuously(Rotation.Clockwise);
        if (Released(input, Key.Up, Key.Z) || Released(input, Key.C, Key.L) || Released(input, Key.V, Key.M)) obj.StopFlipping();
        if (input.IsPressed(Key.Space)) obj.Drop();
    }

    void TogglePause()
    {
        paused = !paused;
        if (paused) level.Pause();
        else level.Resume();
    }

    static bool Pressed(InputState input, Key a, Key b) => input.IsPressed(a) || input.IsPressed(b);

    static bool Released(InputState input, Key a, Key b) => input.IsReleased(a) || input.IsReleased(b);

    static bool Held(InputState input, Key a, Key b) =>
        (input.IsHeld(a) && !input.IsPressed(a)) || (input.IsHeld(b) && !input.IsPressed(b));
}
