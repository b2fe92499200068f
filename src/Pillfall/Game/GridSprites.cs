using Engine.Resources;
using Utils;

namespace Game;

/// <summary>Sprites of the grid's visuals. A missing sprite is reported once by path and drawn as a plain shape.</summary>
public static class GridSprites
{
    static readonly HashSet<string> reported = [];

    public static Sprite? Load(string path)
    {
        if (ResourceStore.Current.TryLoad<Sprite>(path, out var sprite)) return sprite;
        lock (reported)
        {
            if (reported.Add(path)) GameLog.Error($"Missing sprite '{path}'.");
        }
        return null;
    }

    /// <summary>How many numbered frames prefix0, prefix1, ... exist (at most max), without reporting.</summary>
    public static int CountFrames(string prefix, int max)
    {
        var n = 0;
        while (n < max && ResourceStore.Current.TryLoad<Sprite>(prefix + n, out _)) n++;
        return n;
    }

    public static Engine.Color ToEngine(Rgba c) => new(c.R, c.G, c.B, c.A);
}
