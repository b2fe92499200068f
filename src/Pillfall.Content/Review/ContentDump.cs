/*
 * Exports the generated art and sound to a directory so they can be looked at and measured outside
 * the game. Sheets are driven by a table: each row picks paths from the sprite catalogue, makes
 * them and hands them to ContactSheet, while two previews have their own savers. Sounds go out one
 * by one, and each adds a line to a report and, unless it is skipped as a second variant, a clip
 * to its folder's frequency sheet. Both halves obtain resources through Make, which turns a
 * missing one into an exception.
 */
using Engine.Resources;

namespace Pillfall.Content.Review;

/// <summary>Writes every generated sprite onto contact sheets and every sound as a WAV file, for review.</summary>
public static class ContentDump
{
    public static void WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        WriteSheets(directory);
        WriteSounds(Path.Combine(directory, "sounds"));
    }

    /// <summary>
    /// A null filter writes every sheet, and a name writes just that one; a name that matches
    /// nothing writes no image.
    /// </summary>
    public static void WriteSheets(string directory, string? only = null)
    {
        Directory.CreateDirectory(directory);
        // No cache is set on this catalogue, so sprites are drawn by the current code instead of
        // being read back from disk. A sprite on several sheets is made once for each.
        var sprites = new ProceduralSprites();
        foreach (var (name, folder, keep, cell, columns, tinted) in Sheets)
        {
            if (only is not null && name != only) continue;
            var made = sprites.List(folder, typeof(Sprite)).Where(keep).Select(p => Make(sprites, p)).ToList();
            // A row whose folder or filter matches nothing leaves no file instead of an empty
            // sheet.
            if (made.Count == 0) continue;
            ContactSheet.Save(Path.Combine(directory, name + ".png"), made, cell, columns, tinted ? ContactSheet.GameTints : null);
        }
        // These two are not rows of the table, so their names are tested here.
        if (only is null or "pills") PillPreview.Save(Path.Combine(directory, "pills.png"), sprites);
        if (only is null or "layers-on-germs") LayerPreview.Save(Path.Combine(directory, "layers-on-germs.png"), sprites);
    }

    /// <summary>
    /// Cell is the picture's side in pixels: 60 with 16 columns makes a sheet 16 * 68 + 8 = 1096
    /// wide. In the filters &amp;&amp; binds tighter than ||, so "germs-60" takes every idle_0 but
    /// pop_1 only from the basic folder.
    /// </summary>
    static readonly (string Name, string Folder, Func<string, bool> Keep, int Cell, int Columns, bool Tinted)[] Sheets =
    [
        ("grid-60", ProceduralSprites.GridObjects, _ => true, 60, 16, true),
        ("germs-60", ProceduralSprites.GridObjects, p => p.EndsWith("idle_0") || p.EndsWith("pop_1") && p.Contains("/basic/"), 60, 17, true),
        ("grid-128", ProceduralSprites.GridObjects, p => p.EndsWith("_0") || p.Contains("/pills/") || p.Contains("/basic/"), 128, 8, true),
        ("bonus", "Sprites/Bonus", _ => true, 96, 5, true),
        ("icons", "Images/Icons", _ => true, 60, 12, true),
        ("icons-76", "Images/Icons", p => p.EndsWith(" Icon"), 76, 12, true),
        ("faces", "Sprites/Sidekicks", _ => true, 96, 12, false),
        ("illustrations", "Images/Illustrations", _ => true, 192, 6, false),
        ("ui-kit", "Sprites/UI", _ => true, 96, 10, false),
        ("ui-kit-tinted", "Sprites/UI", _ => true, 64, 14, true),
        ("effect-layers", "Sprites/Effects/Layers", _ => true, 96, 8, false),
        ("effect-layers-60", "Sprites/Effects/Layers", p => p.EndsWith("_0") || p.EndsWith("_4"), 60, 10, false),
        ("achievements", "Images/Achievements", _ => true, 128, 7, false),
        ("tutorial-slides", "Images/Tutorial Slides", _ => true, 450, 3, false),
        ("colour-symbols", "Sprites/Colour Symbols", _ => true, 64, 15, false),
        ("colour-symbols-16", "Sprites/Colour Symbols", _ => true, 16, 15, false),
        ("boosters", "Sprites/Boosters", _ => true, 96, 7, false),
        ("boosters-tinted", "Sprites/Boosters", _ => true, 64, 7, true),
        ("hit-effects", "Sprites/Visual FX", _ => true, 96, 8, true),
        ("effect-icons", "Sprites/Effects/Effects Sprite Asset", _ => true, 64, 10, false),
        ("effect-icons-24", "Sprites/Effects/Effects Sprite Asset", _ => true, 24, 10, false),
    ];

    /// <summary>Writes each clip as a WAV file and a report of its length, peak, loudness, offset and edges.</summary>
    public static void WriteSounds(string directory)
    {
        Directory.CreateDirectory(directory);
        var sounds = new SynthesisedSounds();
        // The column order must match the order in which Describe joins its values.
        var report = new List<string> { "path\tseconds\tpeak\trms\tloudest0.1s\tdc\tfirst\tlast" };
        var firstVariants = new Dictionary<string, List<AudioClip>>();
        foreach (var path in sounds.List("", typeof(AudioClip)))
        {
            var clip = (AudioClip)Make(sounds, path, typeof(AudioClip));
            var file = Path.Combine(directory, path + ".wav");
            // Resource paths contain slashes, so a clip may land in nested folders that have to
            // exist before the file is written.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WaveFile.Write(file, clip);
            report.Add(Describe(path, clip));
            // GetDirectoryName may return backslashes, depending on the platform; slashes are
            // restored so that the name below can swap them for dashes.
            var folder = Path.GetDirectoryName(path)!.Replace('\\', '/');
            // Paths ending in "_2" still get a WAV and a report line but stay off the frequency
            // sheet. A folder's list is created when its first clip arrives.
            if (!path.EndsWith("_2")) (firstVariants.TryGetValue(folder, out var list) ? list : firstVariants[folder] = []).Add(clip);
        }
        foreach (var (folder, clips) in firstVariants)
            FrequencySheet.Save(Path.Combine(directory, folder.Replace('/', '-') + ".png"), clips);
        File.WriteAllLines(Path.Combine(directory, "report.tsv"), report);
    }

    /// <summary>
    /// Needs at least one sample, since the averages and the edge lookups throw on an empty clip.
    /// Samples 0.5 and -0.5 give peak 0.5, rms 0.5 and dc 0. The loudest window spans a tenth of
    /// the sample rate, which is 0.1 seconds, and the edges are absolute values.
    /// </summary>
    public static string Describe(string path, AudioClip clip)
    {
        var s = clip.Samples;
        var rms = Math.Sqrt(s.Average(x => (double)x * x));
        return string.Join('\t', path, clip.Length.ToString("0.000"), s.Max(MathF.Abs).ToString("0.000"), rms.ToString("0.000"),
            Audio.Mix.LoudestWindowRms(s, clip.SampleRate / 10).ToString("0.000"), s.Average().ToString("0.00000"),
            Math.Abs(s[0]).ToString("0.0000"), Math.Abs(s[^1]).ToString("0.0000"));
    }

    static Sprite Make(IResourceProvider provider, string path) => (Sprite)Make(provider, path, typeof(Sprite));

    /// <summary>
    /// Stops the export at the first path the provider cannot supply, naming it in the exception.
    /// </summary>
    static object Make(IResourceProvider provider, string path, Type type) =>
        provider.TryProvide(path, type, out var made) && made is not null ? made : throw new MissingResourceException(path, type);
}
