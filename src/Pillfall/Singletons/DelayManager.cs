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
    // The frame's due tasks, kept from frame to frame so that a quiet frame allocates nothing.
    readonly List<Task> due = [];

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
        due.Clear();
        foreach (var task in tasks)
            if (task.timeStamp <= now) InsertByStamp(task);
        for (var i = 0; i < due.Count; i++)
        {
            var task = due[i];
            // An earlier task of this frame may have killed it.
            var index = tasks.IndexOf(task);
            if (index < 0) continue;
            tasks.RemoveAt(index);
            task.action();
        }
        due.Clear();
    }

    /// <summary>Keeps the due tasks sorted by time stamp, those of equal stamps in the order they were added.</summary>
    void InsertByStamp(Task task)
    {
        var i = due.Count;
        while (i > 0 && due[i - 1].timeStamp > task.timeStamp) i--;
        due.Insert(i, task);
    }
}
