namespace Engine.Text;

/// <summary>
/// How wide and tall text is, in canvas units, for a font size in canvas units. The backend
/// implements it with the font it draws with, so layout and drawing agree.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Height of one line box (distance between the tops of two lines).</summary>
    float LineHeight(float fontSize);

    /// <summary>Distance from the top of the line box down to the baseline.</summary>
    float Baseline(float fontSize);
}

/// <summary>
/// Metrics for headless runs and tests: every character advances half the font size (bold a
/// tenth more), a line is 1.2 sizes tall with the baseline at 0.9.
/// </summary>
public sealed class FixedAdvanceFontMetrics(float advance = 0.5f, float boldFactor = 1.1f) : IFontMetrics
{
    public static readonly FixedAdvanceFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.Length * fontSize * advance * (bold ? boldFactor : 1f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
    public float Baseline(float fontSize) => fontSize * 0.9f;
}
