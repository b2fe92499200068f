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
    readonly int[] lineNumbers;
    public readonly int height;
    public readonly int width;

    public GridTemplate(TextAsset asset)
    {
        var pieces = asset.Text.Replace(SpaceChar.ToString(), "").Split('\n');
        var rows = pieces.Select((line, i) => (line, number: i + 1)).Reverse().Where(row => row.line.Length > 0).ToArray();
        lines = rows.Select(row => row.line).ToArray();
        lineNumbers = rows.Select(row => row.number).ToArray();
        if (lines.Length == 0)
            throw new ArgumentException($"Level text '{asset.Path}' has no rows: a level needs at least one non-empty line.");
        height = lines.Length;
        width = lines[0].Length;
        if (lines.Any(line => line.Length != width))
            throw new ArgumentException("Error while reading 'level" + asset.Name.Replace("level", "") + "' : lines must have the same width.");
    }

    public string this[int n] => lines[n];

    /// <summary>The line of the text (counted from 1 at the top, blank lines included) that row n comes from.</summary>
    public int LineNumber(int n) => lineNumbers[n];
}
