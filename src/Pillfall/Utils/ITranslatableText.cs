namespace Utils;

/// <summary>
/// A text that renders in the current language when it is turned into a string, so it can be
/// dropped into a concatenation or a format argument as it is.
/// </summary>
public interface ITranslatableText
{
    string ToString();
}
