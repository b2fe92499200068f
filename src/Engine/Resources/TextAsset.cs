namespace Engine.Resources;

/// <summary>A text file under Resources/ (levels, JSON records). <see cref="Name"/> is the file name without extension.</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;
    public string Name { get; } = System.IO.Path.GetFileName(path);
    public string Text { get; } = text;
    public override string ToString() => Path;
}
