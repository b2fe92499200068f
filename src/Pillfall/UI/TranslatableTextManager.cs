using Singletons;
using Utils;

namespace UI;

/// <summary>
/// Binds a text pair to one text field and redraws it in the current language, with a small
/// "pop" of the text, whenever the language changes.
/// </summary>
public sealed class TranslatableTextManager : ILanguageListener
{
    public const float PopScale = 0.9f;
    public const float PopSeconds = 1f;

    readonly List<Func<string, string>> textRules = [];
    ITextField? textfield;
    TranslatableTextPool? textPool;
    ITextAnimation? animTween;

    public TranslatableTextManager(TranslatableText translatableText, bool replace = true, bool pool = false)
    {
        TranslatableText = translatableText;
        Replace = replace;
        Pool = pool;
    }

    /// <summary>Write the text into the field as soon as the manager starts.</summary>
    public bool Replace { get; }

    /// <summary>Show one random variant rather than the whole text.</summary>
    public bool Pool { get; }

    public TranslatableText TranslatableText { get; }

    /// <summary>
    /// Binds the field. A language left empty in the pair takes the text typed into the field,
    /// then the manager refreshes (when <see cref="Replace"/>) and subscribes to language changes
    /// for as long as the field lives: a field that goes away unsubscribes, whichever way its
    /// screen was left.
    /// </summary>
    public void Start(ITextField field)
    {
        textfield = field;
        TranslatableText.Fill(field.Text);
        textPool = new TranslatableTextPool(TranslatableText);
        if (Replace) UpdateText();
        TextTranslator.Subscribe(this);
        field.WhenGone(() => TextTranslator.Unsubscribe(this));
    }

    /// <summary>Redraws the field in the current language and reapplies the rules in order.</summary>
    public void UpdateText()
    {
        var field = textfield ?? throw new InvalidOperationException("The text manager has not started: no text field is bound.");
        field.Text = Pool ? textPool!.ToString() : TranslatableText.ToString();
        field.Scale = PopScale;
        foreach (var rule in textRules) field.Text = rule(field.Text);
        animTween?.Kill();
        animTween = field.AnimateScale(1f, PopSeconds);
    }

    /// <summary>Adds a transformation applied after each later refresh; rules are never removed.</summary>
    public void AddRule(Func<string, string> rule) => textRules.Add(rule);

    public TranslatableTextPool ToPool() =>
        textPool ?? throw new InvalidOperationException("The text manager has not started: its pool is built at start.");
}
