/*
 * Renders the generated art and audio to disk for a person to look through. WriteAll puts PNG
 * contact sheets in the given directory and WAV files in its "sounds" subfolder. Both halves ask a
 * new provider to list its paths, then build each asset through Make, which throws when the
 * provider has nothing for a path, so one failure stops the run.
 */
using Engine.Resources;

namespace Pillfall.Content.Inspection;

/// <summary>Writes every generated sprite onto contact sheets and every sound as a WAV file, for review.</summary>
public static class ContentDump
{
    public static void WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        WriteSheets(directory);
        WriteSounds(Path.Combine(directory, "sounds"));
    }

    public static void WriteSheets(string directory, string? only = null)
    {
        Directory.CreateDirectory(directory);
        var sprites = new ProceduralSprites();
        foreach (var (name, folder, keep, cell, columns, tinted) in Sheets)
        {
            // A name that matches no row writes no sheet and raises no error.
            if (only is not null && name != only) continue;
            var made = sprites.List(folder, typeof(Sprite)).Where(keep).Select(p => Make(sprites, p)).ToList();
            if (made.Count == 0) continue;
            ContactSheet.Save(Path.Combine(directory, name + ".png"), made, cell, columns, tinted ? ContactSheet.GameTints : null);
        }
    }

    /// <summary>
    /// Both grid sheets read one folder. The 128-pixel one keeps paths ending in "_0" or lying
    /// under pills or basic, so "x_1" elsewhere is dropped.
    /// </summary>
    static readonly (string Name, string Folder, Func<string, bool> Keep, int Cell, int Columns, bool Tinted)[] Sheets =
    [
        ("grid-60", ProceduralSprites.GridObjects, _ => true, 60, 16, true),
        ("grid-128", ProceduralSprites.GridObjects, p => p.EndsWith("_0") || p.Contains("/pills/") || p.Contains("/basic/"), 128, 8, true),
        ("bonus", "Sprites/Bonus", _ => true, 96, 5, true),
        ("faces", "Sprites/Sidekicks", _ => true, 96, 12, false),
        ("illustrations", "Images/Illustrations", _ => true, 192, 6, false),
    ];

    public static void WriteSounds(string directory)
    {
        var sounds = new SynthesisedSounds();
        foreach (var path in sounds.List("", typeof(AudioClip)))
        {
            var clip = (AudioClip)Make(sounds, path, typeof(AudioClip));
            var file = Path.Combine(directory, path + ".wav");
            // A path may hold slashes, so its parent folder has to exist before the write.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WaveFile.Write(file, clip);
        }
    }

    static Sprite Make(IResourceProvider provider, string path) => (Sprite)Make(provider, path, typeof(Sprite));

    static object Make(IResourceProvider provider, string path, Type type) =>
        provider.TryProvide(path, type, out var made) && made is not null ? made : throw new MissingResourceException(path, type);
}
