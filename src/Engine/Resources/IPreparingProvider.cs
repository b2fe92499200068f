namespace Engine.Resources;

/// <summary>A provider that can start making resources ahead of time, off the calling thread.</summary>
public interface IPreparingProvider
{
    /// <summary>
    /// Starts making the known paths of <paramref name="paths"/> in the background and returns at once;
    /// a path asked for while it is being made waits for that work rather than repeating it.
    /// </summary>
    void PrepareInBackground(IEnumerable<string> paths, Type type);
}
