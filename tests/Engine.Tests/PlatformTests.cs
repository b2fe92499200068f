/*
 * Checks the platform services: file storage, run against both the memory and the directory
 * version so that they behave alike, and the opening of links.
 */
using Engine.Platform;

namespace Engine.Tests;

public class PlatformTests
{
    /// <summary>
    /// The new Guid gives the directory version a folder of its own, so the first check finds no
    /// file left by another run.
    /// </summary>
    public static TheoryData<IPersistentStorage> Storages() =>
        [new MemoryStorage(), new DirectoryStorage(Path.Combine(Path.GetTempPath(), "pillfall-storage-" + Guid.NewGuid()))];

    [Theory]
    [MemberData(nameof(Storages))]
    public void Storage_creates_reads_replaces_and_deletes_whole_files(IPersistentStorage storage)
    {
        Assert.False(storage.Exists("PlayerData.dat"));
        Assert.Throws<FileNotFoundException>(() => storage.ReadAll("PlayerData.dat"));
        storage.WriteAll("PlayerData.dat", [1, 2, 3]);
        // Create starts the file anew: the one byte replaces all three written before it.
        using (var stream = storage.Create("PlayerData.dat")) stream.Write([9]);
        Assert.Equal([9], storage.ReadAll("PlayerData.dat"));
        using (var read = storage.OpenRead("PlayerData.dat")) Assert.Equal(9, read.ReadByte());
        storage.Delete("PlayerData.dat");
        // Deleting a file that is already gone must not throw.
        storage.Delete("PlayerData.dat");
        Assert.False(storage.Exists("PlayerData.dat"));
        if (storage is DirectoryStorage) Directory.Delete(storage.DataDirectory, recursive: true);
    }

    [Theory]
    [InlineData("../escape.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/file")]
    [InlineData("..")]
    [InlineData("")]
    public void Storage_refuses_names_that_leave_the_data_directory(string name)
    {
        Assert.Throws<ArgumentException>(() => new MemoryStorage().WriteAll(name, []));
        // Even Exists, which writes nothing, must throw for such a name and not just answer false.
        Assert.Throws<ArgumentException>(() => new DirectoryStorage(Path.GetTempPath()).Exists(name));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Only_web_links_are_opened(string address)
    {
        var links = new NullLinkOpener();
        Assert.Throws<ArgumentException>(() => links.Open(new Uri(address)));
        links.Open(new Uri("https://example.org/invite"));
        // The refused address must not be recorded, so one entry remains.
        Assert.Single(links.Opened);
    }
}
