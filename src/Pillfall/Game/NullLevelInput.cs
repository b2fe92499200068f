namespace Game;

/// <summary>An input controller that reads nothing: tests drive the pills directly.</summary>
public class NullLevelInput : ILevelInput
{
    GridManager? level;

    public bool Locked { get; private set; }

    public void Init(GridManager level)
    {
        this.level = level;
        Locked = true;
    }

    public void LockPause() => Locked = true;

    public void UnlockPause() => Locked = false;

    public virtual void DisableControls() { }

    public void Disable()
    {
        Locked = true;
        DisableControls();
        level?.Grid.ClearFocus();
    }
}
