using Engine.Resources;
using Engine.UI;
using Utils;

namespace UI.Parameters;

/// <summary>The icons of the settings panel, loaded from "Images/Icons/" + name + " Icon".</summary>
public static class ParameterIcons
{
    public const string PathFormat = "Images/Icons/{0} Icon";

    public static string PathOf(string name) => string.Format(PathFormat, name);

    /// <summary>Shows the icon; a missing picture is reported and leaves the place empty rather than losing the panel.</summary>
    public static void Show(Image image, string path)
    {
        if (ResourceStore.Current.TryLoad<Sprite>(path, out var sprite) && sprite is not null)
        {
            image.Sprite = sprite;
            image.Enabled = true;
            return;
        }
        GameLog.Error($"Settings panel: no icon at '{path}'.");
        image.Enabled = false;
    }
}
