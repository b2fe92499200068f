using System.Buffers.Binary;
using System.Text;

namespace Pillfall.Content.Caching;

/// <summary>
/// Made content kept on disk between runs, in a folder of its own per content version (a new build
/// of the content never reads an older build's files). Each file holds a header, the payload and
/// the payload's <see cref="Checksum"/>: a file that is short, of another format or whose sum is wrong is ignored
/// and made again. Files are written beside their place and moved in, so a crash never leaves half
/// a file under a real name. The cache is only a shortcut: any disk error just means making the
/// content again.
/// </summary>
public sealed class ContentCache
{
    static readonly byte[] Magic = "PFCACHE2"u8.ToArray();
    const int HashSize = sizeof(ulong);

    public ContentCache(string folder) => Folder = folder;

    /// <summary>The folder of this content version's files.</summary>
    public string Folder { get; }

    /// <summary>
    /// $XDG_CACHE_HOME/Pillfall/<paramref name="version"/>, else ~/.cache/Pillfall/<paramref name="version"/>
    /// (the local application-data folder on Windows and macOS); null when there is no such place.
    /// </summary>
    public static ContentCache? ForThisMachine(string version)
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
        {
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
                root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            else
            {
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
            }
        }
        return string.IsNullOrEmpty(root) ? null : new ContentCache(Path.Combine(root, "Pillfall", version));
    }

    /// <summary>The payload kept for <paramref name="key"/>, or null when there is none or it is damaged.</summary>
    public byte[]? Read(string key)
    {
        var file = FileOf(key);
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var header = Magic.Length + sizeof(int);
        if (bytes.Length < header + HashSize || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return null;
        var length = BitConverter.ToInt32(bytes, Magic.Length);
        if (length < 0 || length != bytes.Length - header - HashSize) return null;
        var payload = bytes.AsSpan(header, length);
        if (Checksum.Of(payload) != BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(header + length, HashSize))) return null;
        return payload.ToArray();
    }

    /// <summary>Keeps <paramref name="payload"/> for <paramref name="key"/>; quietly does nothing when the disk refuses.</summary>
    public void Write(string key, ReadOnlySpan<byte> payload)
    {
        var file = FileOf(key);
        var temporary = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Magic);
                stream.Write(BitConverter.GetBytes(payload.Length));
                stream.Write(payload);
                Span<byte> sum = stackalloc byte[HashSize];
                BinaryPrimitives.WriteUInt64LittleEndian(sum, Checksum.Of(payload));
                stream.Write(sum);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Removes the folders of other content versions beside this one (best effort).</summary>
    public void ForgetOtherVersions()
    {
        try
        {
            var parent = Path.GetDirectoryName(Folder);
            if (parent is null || !Directory.Exists(parent)) return;
            foreach (var other in Directory.EnumerateDirectories(parent))
                if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(Folder), StringComparison.Ordinal))
                    Directory.Delete(other, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    string FileOf(string key) =>
        Path.Combine(Folder, Checksum.Of(Encoding.UTF8.GetBytes(key)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture));

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
