namespace Singletons;

/// <summary>A delayed action: fires when the game clock reaches <see cref="timeStamp"/>. Equal when both fields are.</summary>
public readonly record struct Task(float timeStamp, Action action)
{
    /// <summary>Cancels the task if it is still pending; with <paramref name="execute"/> its action runs now either way.</summary>
    public void Kill(bool execute = false) => DelayManager.Kill(this, execute);
}
