using Engine.Resources;

namespace Data;

/// <summary>
/// A level text cut into rows, bottom row first: the text's last line is row 0. Blank lines make no rows.
/// </summary>
public sealed class GridTemplate
{
    /// <summary>The one character removed before the text is cut, so Windows line ends read the same.</summary>
    public const char SpaceChar = '\r';

    readonly string[] lines;
    public readonly int height;
    public readonly int width;

    public GridTemplate(TextAsset asset)
    {
        var pieces = asset.Text.Replace(SpaceChar.ToString(), "").Split('\n');
        lines = pieces.Reverse().Where(line => line.Length > 0).ToArray();
        if (lines.Length == 0)
            throw new ArgumentException($"Level text '{asset.Path}' has no rows: a level needs at least one non-empty line.");
        height = lines.Length;
        width = lines[0].Length;
        if (lines.Any(line => line.Length != width))
            throw new ArgumentException("Error while reading 'level" + asset.Name.Replace("level", "") + "' : lines must have the same width.");
    }

    public string this[int n] => lines[n];
}
