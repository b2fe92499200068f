using Engine.Resources;
using Engine.UI;
using Utils;

namespace UI;

/// <summary>Icons of the controls and the settings panel, loaded by resource path.</summary>
public static class IconPictures
{
    /// <summary>Shows the icon; a missing picture is reported and leaves its place empty rather than losing the screen.</summary>
    public static void Show(Image image, string path)
    {
        if (ResourceStore.Current.TryLoad<Sprite>(path, out var sprite) && sprite is not null)
        {
            image.Sprite = sprite;
            image.Enabled = true;
            return;
        }
        GameLog.Error($"No icon at '{path}'.");
        image.Enabled = false;
    }
}
