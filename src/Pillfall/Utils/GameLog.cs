namespace Utils;

/// <summary>
/// Where the game reports conditions it survives ("Match can't be empty"). The host may redirect it;
/// by default errors go to the standard error stream.
/// </summary>
public static class GameLog
{
    public static Action<string> ErrorSink { get; set; } = message => Console.Error.WriteLine(message);

    public static void Error(string message) => ErrorSink(message);
}
