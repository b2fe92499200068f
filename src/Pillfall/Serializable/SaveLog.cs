namespace Serializable;

/// <summary>Where the save file's messages go: a line each, to the standard error unless a host or a test says otherwise.</summary>
public static class SaveLog
{
    public static readonly Action<string> StandardError = message => Console.Error.WriteLine(message);
}
