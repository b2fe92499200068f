namespace UI;

/// <summary>A text field that renders rich-text tags; sprite tags resolve against its sprite set.</summary>
public interface IRichTextField
{
    string Text { get; set; }

    /// <summary>The resource path of the sprite set that sprite tags name sprites of.</summary>
    string? SpriteSet { get; set; }
}
