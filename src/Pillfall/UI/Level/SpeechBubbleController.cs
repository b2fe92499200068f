using Engine;
using Engine.UI;
using Level.Sidekicks;
using Utils;

namespace UI.Level;

/// <summary>The sidekick's speech bubble: its text in a dark shade of the sidekick's colour on a light one.</summary>
public sealed class SpeechBubbleController : Behaviour
{
    readonly Text message;
    readonly IReadOnlyList<Image> images;

    /// <param name="message">Where the text is written.</param>
    /// <param name="images">The bubble's shapes, tinted in a light shade of the sidekick's colour.</param>
    public SpeechBubbleController(Text message, IReadOnlyList<Image> images)
    {
        this.message = message;
        this.images = images;
    }

    /// <summary>The text shown, for what inspects it.</summary>
    internal Text Message => message;

    public void Init(ISidekick sidekick)
    {
        var textColor = Palette.Scaled(Palette.Of(sidekick.Color), 0.5f);
        message.Color = textColor;
        var d = 1f - MathF.Max(textColor.R, MathF.Max(textColor.G, textColor.B));
        foreach (var image in images) image.Color = Palette.Added(textColor, d * 1.25f);
    }

    /// <summary>Writes the text; a pool gives one of its lines at random, in the current language.</summary>
    public void ShowMessage(ITranslatableText text) => message.Value = text.ToString();
}
