namespace UI;

/// <summary>
/// What the localization needs of an on-screen text field: its text, its scale and a scale
/// animation. The engine's text component implements it; tests use a plain fake.
/// </summary>
public interface ITextField
{
    string Text { get; set; }
    float Scale { get; set; }

    /// <summary>Animates the scale from its current value to <paramref name="scale"/> with the default easing.</summary>
    ITextAnimation AnimateScale(float scale, float seconds);

    /// <summary>
    /// Runs <paramref name="release"/> once when the field leaves the screen for good (at once when it
    /// already has), so whatever refreshes the field lets go of it then.
    /// </summary>
    void WhenGone(Action release);
}

/// <summary>A running animation of a text field.</summary>
public interface ITextAnimation
{
    /// <summary>Stops the animation where it is, without completing it.</summary>
    void Kill();
}
