/*
 * Checks how the resource store finds, lists, makes, caches and releases resources. Text files are
 * written under a temporary root, and small providers stand for resources made in code. Paths are
 * given without an extension, and a file comes before a provider for the same path. Two of the
 * providers count what they are asked for or make, which is how the tests see whether the cache
 * was used.
 */
using Engine.Resources;

namespace Engine.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets an empty folder,
    /// which Dispose deletes afterwards.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("resources").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    sealed class Provider(params string[] paths) : IResourceProvider
    {
        public bool TryProvide(string path, Type type, out object? resource)
        {
            // Answers for its listed paths and for TextAsset alone. Anything else gives null, and
            // the return value follows from that.
            resource = paths.Contains(path) && type == typeof(TextAsset) ? new TextAsset(path, "made") : null;
            return resource is not null;
        }

        /// <summary>
        /// The added slash keeps a folder from matching another whose name merely starts the same,
        /// such as Data/Levels and Data/Levels2.
        /// </summary>
        public IEnumerable<string> List(string folder, Type type) => paths.Where(p => p.StartsWith(folder + "/"));
    }

    void Write(string path, string text)
    {
        var file = Path.Combine(root, path);
        // WriteAllText does not create missing folders, so they are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void A_file_wins_over_a_provider_and_folders_gather_both()
    {
        Write("Data/Levels/1.txt", "from file");
        var store = new ResourceStore(root, new Provider("Data/Levels/1", "Data/Levels/2"));
        Assert.Equal("from file", store.Load<TextAsset>("Data/Levels/1").Text);
        Assert.Equal("made", store.Load<TextAsset>("Data/Levels/2").Text);
        // Level 1 exists both as a file and in the provider, yet it appears once, with the file's
        // text.
        Assert.Equal(["from file", "made"], store.LoadAll<TextAsset>("Data/Levels").Select(t => t.Text));
    }

    [Fact]
    public void A_missing_resource_names_its_path_and_typed_readers_turn_text_into_records()
    {
        Write("Data/Root.json", "42");
        var store = new ResourceStore(root);
        // The store reads the file as a TextAsset and hands it to this function, so Load can
        // return a Record without knowing its format.
        store.RegisterReader(t => new Record(int.Parse(t.Text)));
        Assert.Equal(42, store.Load<Record>("Data/Root").Value);
        var missing = Assert.Throws<MissingResourceException>(() => store.Load<TextAsset>("Data/Sound Bank"));
        Assert.Contains("Data/Sound Bank", missing.Message);
    }

    [Fact]
    public void Two_files_for_one_path_are_an_error_naming_both()
    {
        Write("Data/Levels/level1.txt", "x");
        Write("Data/Levels/level1.json", "{}");
        var store = new ResourceStore(root);
        var error = Assert.Throws<InvalidDataException>(() => store.LoadAll<TextAsset>("Data/Levels"));
        Assert.Contains("level1.json", error.Message);
        Assert.Contains("level1.txt", error.Message);
    }

    /// <summary>Counts what it makes, from any thread.</summary>
    sealed class CountingProvider(params string[] paths) : IResourceProvider
    {
        /// <summary>
        /// A field and not a property, because Interlocked needs a reference to it. A plain
        /// increment could lose counts when several threads make resources at once.
        /// </summary>
        int made;
        public int Made => made;

        public bool TryProvide(string path, Type type, out object? resource)
        {
            // The text is the path itself, so a test can tell from a loaded asset which path it
            // came from.
            resource = paths.Contains(path) ? new TextAsset(path, path) : null;
            if (resource is not null) Interlocked.Increment(ref made);
            return resource is not null;
        }

        public IEnumerable<string> List(string folder, Type type) => paths.Where(p => p.StartsWith(folder + "/"));
    }

    [Fact]
    public void Listing_makes_nothing_and_a_filtered_load_makes_only_what_it_keeps_in_listed_order()
    {
        // Two digits keep alphabetical and numeric order the same, from clip_00 to clip_39.
        var paths = Enumerable.Range(0, 40).Select(i => $"Sounds/clip_{i:00}").ToArray();
        var provider = new CountingProvider(paths);
        var store = new ResourceStore(root, provider);

        Assert.Equal(paths, store.List<TextAsset>("Sounds"));
        Assert.Equal(0, provider.Made);

        // Made on several threads, handed back in the listed order, and cached for the next call.
        var odd = store.LoadAll<TextAsset>("Sounds", p => p.EndsWith('1') || p.EndsWith('3'));
        Assert.Equal(paths.Where(p => p.EndsWith('1') || p.EndsWith('3')), odd.Select(t => t.Text));
        Assert.Equal(odd.Count, provider.Made);
        Assert.Same(odd[0], store.Load<TextAsset>(odd[0].Text));
        store.LoadAll<TextAsset>("Sounds");
        // The eight already cached are not made again: 8 + 32 = 40.
        Assert.Equal(paths.Length, provider.Made);
    }

    sealed class PictureProvider : IResourceProvider
    {
        public int Made { get; private set; }

        public bool TryProvide(string path, Type type, out object? resource)
        {
            // Counts each request, even one it turns down, so an answer from the cache is the case
            // that leaves the number unchanged.
            Made++;
            resource = type == typeof(Sprite) ? new Sprite(path, 1, 1, [1, 2, 3, 4]) : null;
            return resource is not null;
        }

        public IEnumerable<string> List(string folder, Type type) => [];
    }

    [Fact]
    public void A_released_picture_is_marked_for_the_backend_and_made_anew_when_asked_again()
    {
        var provider = new PictureProvider();
        // With no root folder the store has just the provider to ask.
        var store = new ResourceStore(null, provider);
        var slide = store.Load<Sprite>("Images/slide0");
        var other = store.Load<Sprite>("Images/slide1");

        // The leading slash makes no difference: this releases the picture loaded as
        // Images/slide0.
        store.Release<Sprite>("/Images/slide0");
        // Releasing a path that was never loaded does nothing and must not throw.
        store.Release<Sprite>("Images/never-loaded");

        Assert.True(slide.IsReleased);
        Assert.False(other.IsReleased);
        var again = store.Load<Sprite>("Images/slide0");
        Assert.NotSame(slide, again);
        Assert.False(again.IsReleased);
        Assert.Same(other, store.Load<Sprite>("Images/slide1"));
        // slide0, slide1 and slide0 again make three. The last load of slide1 comes from the
        // cache.
        Assert.Equal(3, provider.Made);
    }

    sealed record Record(int Value);
}
