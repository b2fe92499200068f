using Engine.Hosting;

namespace Utils;

/// <summary>
/// Where the game reports conditions it survives ("Match can't be empty"): the running game's
/// <see cref="ErrorLog"/> when it has one (a test collects them), the standard error stream otherwise.
/// </summary>
public static class GameLog
{
    public static void Error(string message)
    {
        if (GameServices.CurrentOrNull?.Find<ErrorLog>() is { } log) log.Write(message);
        else Console.Error.WriteLine(message);
    }
}

/// <summary>Where one game's errors go.</summary>
public sealed class ErrorLog(Action<string> write)
{
    public void Write(string message) => write(message);
}
