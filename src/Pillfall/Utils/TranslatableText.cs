using Singletons;

namespace Utils;

/// <summary>A text given in English and French, rendered in the language current when it is shown.</summary>
public sealed class TranslatableText : ITranslatableText
{
    string engTxt;
    string fraTxt;

    public TranslatableText(string engTxt, string fraTxt)
    {
        this.engTxt = engTxt ?? "";
        this.fraTxt = fraTxt ?? "";
    }

    /// <summary>Both texts are empty.</summary>
    public bool IsEmpty => engTxt.Length == 0 && fraTxt.Length == 0;

    public string this[Language language] => Texts[language];

    Dictionary<Language, string> Texts => new() { [Language.Eng] = engTxt, [Language.Fra] = fraTxt };

    public override string ToString() => this[TextTranslator.Language];

    public TranslatableTextPool ToPool() => new(this);

    /// <summary>Every language whose text is empty takes <paramref name="text"/>; written texts stay.</summary>
    public void Fill(string text)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            if (this[language].Length > 0) continue;
            switch (language)
            {
                case Language.Eng: engTxt = text; break;
                case Language.Fra: fraTxt = text; break;
                default: throw new InvalidOperationException($"A text has no slot for {language}.");
            }
        }
    }
}
