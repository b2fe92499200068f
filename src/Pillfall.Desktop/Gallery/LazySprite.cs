using Engine;
using Engine.Resources;
using Engine.UI;
using UI;

namespace Pillfall.Desktop.Gallery;

/// <summary>
/// Gives its image its sprite on the first frame the image is on screen: making every sprite of the
/// game up front would keep the gallery dark for seconds. A sprite that fails to load turns the
/// image red and says why in the log.
/// </summary>
public sealed class LazySprite : Behaviour
{
    bool loaded;

    public string Path { get; set; } = "";
    /// <summary>The canvas rectangle that counts as on screen.</summary>
    public Rect Viewport { get; set; }

    protected override void Update()
    {
        if (loaded) return;
        var rect = Node.WorldRect;
        if (rect.YMax < Viewport.Y || rect.Y > Viewport.YMax) return;
        loaded = true;
        var image = GetComponent<Image>()!;
        try
        {
            image.Sprite = ResourceStore.Current.Load<Sprite>(Path);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            image.Color = Palette.GalleryMissing;
            Console.Error.WriteLine($"Pillfall gallery: sprite '{Path}' failed: {e.Message}");
        }
    }
}
