using Engine;

namespace Singletons;

/// <summary>
/// Runs actions after a delay in seconds of the game clock. Pending tasks survive scene loads.
/// Every frame the tasks that are due fire in the order of their time stamps (the order they were
/// added among equal stamps). Firing is re-entrant: a task may add tasks, which wait for a later
/// frame, or kill tasks, which then do not fire.
/// </summary>
public sealed class DelayManager : MonoSingleton<DelayManager>
{
    public const string TemplateName = "Delay Manager";

    readonly List<Task> tasks = [];

    public static DelayManager Instance => GetInstance(TemplateName);

    /// <summary>The tasks waiting to fire, in the order they were added.</summary>
    public IReadOnlyList<Task> Pending => tasks;

    public static Task Delay(float delay, Action? action) => Instance.Add(delay, action);

    /// <summary>Removes the first pending task equal to <paramref name="task"/>; with <paramref name="execute"/>, runs its action now (pending or not).</summary>
    public static void Kill(Task task, bool execute = false)
    {
        Instance.Remove(task);
        if (execute) task.action();
    }

    Task Add(float delay, Action? action)
    {
        var task = new Task(Time.Now + delay, action ?? (() => { }));
        tasks.Add(task);
        return task;
    }

    void Remove(Task task)
    {
        var index = tasks.IndexOf(task);
        if (index >= 0) tasks.RemoveAt(index);
    }

    protected override void Update()
    {
        var now = Time.Now;
        var due = tasks.Where(t => t.timeStamp <= now).OrderBy(t => t.timeStamp).ToList();
        foreach (var task in due)
        {
            // An earlier task of this frame may have killed it.
            var index = tasks.IndexOf(task);
            if (index < 0) continue;
            tasks.RemoveAt(index);
            task.action();
        }
    }
}
