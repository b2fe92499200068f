using Engine.Resources;
using Engine.UI;

namespace UI;

/// <summary>An engine text as a rich-text field; sprite tags name pictures of the field's sprite folder.</summary>
public sealed class RichTextField(Text text) : IRichTextField
{
    string? spriteSet;

    public string Text { get => text.Value; set => text.Value = value; }

    public string? SpriteSet
    {
        get => spriteSet;
        set
        {
            spriteSet = value;
            text.SpriteSet = value is null
                ? null
                : name => ResourceStore.Current.TryLoad<Sprite>($"{value}/{name}", out var sprite) ? sprite : null;
        }
    }
}
