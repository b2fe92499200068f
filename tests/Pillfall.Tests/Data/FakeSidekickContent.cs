using Engine.Resources;
using Level.Sidekicks;
using Serializable;

namespace Pillfall.Tests.Data;

/// <summary>
/// Makes the sounds and pictures the roster looks for, named the way the content is: two activation
/// sounds, an announcer call, a face and an illustration per sidekick, and the random pick's own set.
/// </summary>
public sealed class FakeSidekickContent : IResourceProvider
{
    readonly HashSet<string> paths;

    public FakeSidekickContent(IEnumerable<string> names, int randomCallsPerLanguage = 3)
    {
        paths = [];
        foreach (var name in names.Select(n => n.ToLowerInvariant()))
        {
            paths.Add($"Sounds/Sidekicks/{name}-1");
            paths.Add($"Sounds/Sidekicks/{name}-2");
            paths.Add($"Sounds/Announcer/{name}");
            paths.Add($"Sprites/Sidekicks/{name}_0");
            paths.Add($"Sprites/Sidekicks/{name}_1");
            paths.Add($"Images/Illustrations/{name}");
        }
        paths.Add("Sounds/Sidekicks/random-1");
        paths.Add("Sprites/Sidekicks/random_face");
        paths.Add("Images/Illustrations/random-a");
        paths.Add("Images/Illustrations/random-b");
        for (var i = 0; i < randomCallsPerLanguage; i++)
        {
            paths.Add($"Sounds/Announcer/random-en-{i}");
            paths.Add($"Sounds/Announcer/random-fr-{i}");
        }
    }

    /// <summary>Content for every real sidekick of the roster.</summary>
    public static FakeSidekickContent ForRoster(int randomCallsPerLanguage = 3) =>
        new(Enum.GetNames<SidekickEnum>().Where(n => n != nameof(SidekickEnum.Random)), randomCallsPerLanguage);

    public void Remove(string path) => paths.Remove(path);

    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = null;
        if (!paths.Contains(path)) return false;
        if (type == typeof(Sprite) && (path.StartsWith("Sprites/") || path.StartsWith("Images/")))
            resource = new Sprite(path, 1, 1, [255, 255, 255, 255]);
        else if (type == typeof(AudioClip) && path.StartsWith("Sounds/"))
            resource = new AudioClip(path, 8000, new float[8]);
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) =>
        paths.Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
