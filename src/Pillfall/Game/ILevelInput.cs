namespace Game;

/// <summary>
/// The level driver's view of the input controller. The controller plugs its inputs into each new
/// controllable object through the game grid's <c>onObjectSpawned</c> (registering on the object's
/// <c>onFocus</c>/<c>onFocusExit</c>), so the inputs follow the focus.
/// </summary>
public interface ILevelInput
{
    void Init(GridManager level);

    /// <summary>Disables the HUD buttons and stops reading keys (countdowns, attack sequences).</summary>
    void LockPause();

    void UnlockPause();

    /// <summary>Detaches every input from the pills; hold, pause and sidekick keys stay bound.</summary>
    void DisableControls();

    /// <summary>Level end: lock, detach, and clear the grid's focused object.</summary>
    void Disable();
}
