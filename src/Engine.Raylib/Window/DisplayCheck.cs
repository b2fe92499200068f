namespace Engine.Raylib.Window;

/// <summary>
/// The question of <see cref="DisplayProbe"/> asked on a worker as soon as the game starts, so its
/// answer (tens of milliseconds of sockets and an X connection) is ready by the time the window
/// opens instead of delaying it. The X connection that proved the display is held until the window
/// has its own; a run that never opens its window lets it go on <see cref="Dispose"/>.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    readonly System.Threading.Tasks.Task<(bool Answers, IDisposable? KeepOpen)> asking;
    int taken;

    DisplayCheck(System.Threading.Tasks.Task<(bool, IDisposable?)> asking) => this.asking = asking;

    /// <summary>Starts asking the displays named in this process's environment.</summary>
    public static DisplayCheck Start() => new(System.Threading.Tasks.Task.Run(Ask));

    /// <summary>
    /// Waits for the answer: the connection to hold while the window opens (null when there is none
    /// to hold), or <see cref="NoDisplayException"/> when no display answers. Asked once.
    /// </summary>
    internal IDisposable? WaitForDisplay()
    {
        if (Interlocked.Exchange(ref taken, 1) == 1) throw new InvalidOperationException("The display check was used already.");
        var (answers, keepOpen) = asking.GetAwaiter().GetResult();
        if (!answers) throw new NoDisplayException(RaylibWindow.NoDisplayMessage);
        return keepOpen;
    }

    /// <summary>
    /// GLFW without a display prints a page of warnings and leaves raylib half initialised, and with
    /// a display that does not answer it crashes; telling the player plainly is kinder. Only Linux
    /// and the BSDs need a display variable.
    /// </summary>
    static (bool, IDisposable?) Ask()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return (true, null);
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var answers = DisplayProbe.AnyAnswers(x11, wayland, runtime, DisplayProbe.DefaultTimeout, out var keepOpen);
        return (answers, keepOpen);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref taken, 1) == 1) return;
        // Never used: the answer is awaited only to let its connection go.
        asking.ContinueWith(t => t.Result.KeepOpen?.Dispose(), System.Threading.Tasks.TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
