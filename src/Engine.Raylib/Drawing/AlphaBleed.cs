namespace Engine.Raylib.Drawing;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. Filtering and mipmaps
/// average colour regardless of alpha, so a transparent black surround would leave a dark fringe
/// around every scaled sprite; with the neighbours' colour bled outwards the edge fades cleanly.
/// Alpha is never changed, so what is drawn at full size is exactly the picture.
/// </summary>
public static class AlphaBleed
{
    /// <summary>Bleeds colour <paramref name="passes"/> pixels outwards, in place, in straight-alpha RGBA8.</summary>
    public static void Apply(Span<byte> rgba, int width, int height, int passes = 8)
    {
        var count = width * height;
        // Whose colour is settled: visible pixels from the start, then each ring as it is filled.
        var settled = new bool[count];
        var frontier = new List<int>();
        var visible = 0;
        for (var i = 0; i < count; i++)
        {
            settled[i] = rgba[i * 4 + 3] != 0;
            if (settled[i]) visible++;
        }
        if (visible == count || visible == 0) return;

        for (var pass = 0; pass < passes; pass++)
        {
            frontier.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var i = y * width + x;
                    if (settled[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var ny = y + dy;
                        if (ny < 0 || ny >= height) continue;
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            if (nx < 0 || nx >= width || (dx == 0 && dy == 0)) continue;
                            var j = ny * width + nx;
                            if (!settled[j]) continue;
                            r += rgba[j * 4];
                            g += rgba[j * 4 + 1];
                            b += rgba[j * 4 + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    rgba[i * 4] = (byte)(r / n);
                    rgba[i * 4 + 1] = (byte)(g / n);
                    rgba[i * 4 + 2] = (byte)(b / n);
                    frontier.Add(i);
                }
            }
            if (frontier.Count == 0) return;
            // A ring is settled only after the whole pass, so it spreads evenly in every direction.
            foreach (var i in frontier) settled[i] = true;
        }
    }
}
