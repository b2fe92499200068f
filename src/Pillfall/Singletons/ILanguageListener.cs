namespace Singletons;

/// <summary>A text on screen that rewrites itself when the language changes.</summary>
public interface ILanguageListener
{
    void UpdateText();
}
