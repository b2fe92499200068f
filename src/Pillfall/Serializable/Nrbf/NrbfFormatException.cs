namespace Serializable.Nrbf;

/// <summary>The stream is not a graph of the expected shape: truncated, foreign, or holding impossible values.</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message) : base(message) { }

    public NrbfFormatException(string message, Exception inner) : base(message, inner) { }
}
