using System.Text;

namespace Utils;

/// <summary>Code names as words: "CancelHammer" reads "Cancel Hammer", "TiltV" reads "Tilt V".</summary>
public static class NameWords
{
    /// <summary>A space before every capital that follows a letter or digit of the same word.</summary>
    public static string Spaced(string name)
    {
        var words = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsAsciiLetterUpper(name[i]) && IsWordChar(name[i - 1])) words.Append(' ');
            words.Append(name[i]);
        }
        return words.ToString();
    }

    static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || c == '_';
}
