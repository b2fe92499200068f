/*
 * Checks that synthesised clips are kept on disk between runs and that a damaged or outdated cache
 * never stands in for them. A run is imitated by building a new counting catalogue over the same
 * folder: its Made count stays at 0 when the clip was read back and becomes 1 when it had to be
 * synthesised. The remaining tests cover how version folders are cleared and where the cache is
 * placed on the machine.
 */
using Engine.Resources;
using Pillfall.Content;
using Pillfall.Content.Caching;

namespace Pillfall.Tests.Content;

public sealed class ContentCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with an empty
    /// folder and Dispose removes it afterwards.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("content-cache").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Two clips that count how often they are synthesised, kept on disk like the game's sounds.</summary>
    sealed class CountingSounds : CountingCatalogue<AudioClip>
    {
        public CountingSounds()
        {
            // The third sample is the path length, 19 for both paths. It lies far outside -1 to 1,
            // so the sample comparison also covers a value beyond the usual range.
            foreach (var path in new[] { "Sounds/Grid/match_1", "Sounds/Grid/match_2" })
                AddCounted(path, p => new AudioClip(Path.GetFileName(p), 22050, [0.25f, -0.5f, p.Length]));
        }

        protected override byte[] Encode(AudioClip clip) => ClipCodec.Encode(clip);
        protected override AudioClip Decode(string path, byte[] bytes) => ClipCodec.Decode(bytes);
    }

    /// <summary>
    /// Each access builds a new ContentCache on the same v1 folder, so two catalogues share only
    /// what is on disk.
    /// </summary>
    ContentCache Cache => new(Path.Combine(root, "v1"));

    [Fact]
    public void A_later_run_reads_what_an_earlier_one_made_sample_for_sample()
    {
        var first = new CountingSounds { Cache = Cache };
        var made = first.Get("Sounds/Grid/match_1");

        // A new catalogue starts counting from zero, so Made at 0 below means the clip came from
        // the file.
        var second = new CountingSounds { Cache = Cache };
        var read = second.Get("Sounds/Grid/match_1");

        Assert.Equal(0, second.Made);
        Assert.Equal((made.Name, made.SampleRate), (read.Name, read.SampleRate));
        Assert.Equal(made.Samples, read.Samples);
        Assert.Empty(Directory.EnumerateFiles(Cache.Folder, "*.tmp"));
    }

    public static TheoryData<string> Damages => ["flipped byte", "cut short", "emptied", "foreign file"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_ignored_and_made_again(string damage)
    {
        new CountingSounds { Cache = Cache }.Get("Sounds/Grid/match_2");
        // Assert.Single also requires that one clip leaves exactly one file, then returns its path
        // to be damaged.
        var file = Assert.Single(Directory.EnumerateFiles(Cache.Folder));
        var bytes = File.ReadAllBytes(file);
        // The flipped byte keeps the length and changes a single bit of byte 20, which a length
        // check alone would miss; the default arm serves "foreign file".
        File.WriteAllBytes(file, damage switch
        {
            "flipped byte" => [.. bytes[..20], (byte)(bytes[20] ^ 0x40), .. bytes[21..]],
            "cut short" => bytes[..(bytes.Length - 5)],
            "emptied" => [],
            _ => "not a cache file at all, but long enough to hold a header and a sum"u8.ToArray(),
        });

        var again = new CountingSounds { Cache = Cache };
        Assert.Equal(22050, again.Get("Sounds/Grid/match_2").SampleRate);
        Assert.Equal(1, again.Made);

        // The file made again is whole: a third run reads it.
        var third = new CountingSounds { Cache = Cache };
        third.Get("Sounds/Grid/match_2");
        Assert.Equal(0, third.Made);
    }

    [Fact]
    public void Each_content_version_has_its_own_folder_and_older_ones_are_cleared_away()
    {
        new CountingSounds { Cache = new ContentCache(Path.Combine(root, "v0")) }.Get("Sounds/Grid/match_1");
        var current = new CountingSounds { Cache = Cache };
        current.Get("Sounds/Grid/match_1");
        Assert.Equal(1, current.Made);

        Cache.ForgetOtherVersions();
        Assert.Equal([Cache.Folder], Directory.EnumerateDirectories(root));
    }

    [Fact]
    public void The_cache_lives_under_the_xdg_cache_folder_keyed_by_version()
    {
        // The variable belongs to the whole process, so it is put back in the finally block even
        // when an assertion fails; a null saved value removes it again.
        var saved = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", root);
            Assert.Equal(Path.Combine(root, "Pillfall", "abc"), ContentCache.ForThisMachine("abc")!.Folder);
            // A relative XDG_CACHE_HOME is ignored: the cache falls back to ~/.cache.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "relative/cache");
            Assert.EndsWith(Path.Combine(".cache", "Pillfall", "abc"), ContentCache.ForThisMachine("abc")!.Folder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", saved);
        }
    }
}
