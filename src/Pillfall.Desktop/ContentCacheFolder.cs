using Pillfall.Content;
using Pillfall.Content.Caching;

namespace Pillfall.Desktop;

/// <summary>
/// Where this build keeps made content between runs: a folder named after the content code's own
/// build, so a new build never reads what an older one made.
/// </summary>
static class ContentCacheFolder
{
    /// <summary>One folder for the drawn pictures and the synthesised sounds (their keys name their kind).</summary>
    public static ContentCache? ForContent()
    {
        var version = typeof(SynthesisedSounds).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        return ContentCache.ForThisMachine(version);
    }
}
