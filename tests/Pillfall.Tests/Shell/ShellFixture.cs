using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.Resources;
using Pillfall.Tests.Data;
using Shell;
using Singletons;
using Utils;

namespace Pillfall.Tests.Shell;

/// <summary>
/// A headless game at 10 frames per second with the shell's templates, two empty scenes ("Test",
/// loaded, and "Other"), a profile in memory, a seeded generator, the given resources made current,
/// and the errors the game logs collected.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    readonly GameDataScope scope;

    /// <param name="vibration">The device's motor; a recording one (<see cref="Vibration"/>) when none is given.</param>
    public ShellFixture(float step = 0.1f, int seed = 7, IVibration? vibration = null, params IResourceProvider[] providers)
    {
        Audio = new NullAudioBackend();
        Vibration = new NullVibration();
        Host = new HeadlessHost(new PlatformServices { Audio = Audio, Vibration = vibration ?? Vibration }, step);
        scope = new GameDataScope(seed: seed, loop: Host.Loop);
        ResourceStore.Current = new ResourceStore(null, providers);
        Host.Loop.GameServices.Add(new ErrorLog(Errors.Add));
        PillfallGame.StartServices(Host.Loop);
        Host.Loop.Scenes.Register("Test", _ => { });
        Host.Loop.Scenes.Register("Other", _ => { });
        Host.LoadScene("Test");
    }

    public HeadlessHost Host { get; }
    public NullAudioBackend Audio { get; }
    public NullVibration Vibration { get; }
    public List<string> Errors { get; } = [];
    public Serializable.LevelParameters Parameters => scope.Profile.Parameters;
    public Singletons.Language Language { get => scope.Language; set => scope.Language = value; }
    public Node Root => Host.SceneRoot;
    public float Now => Host.Loop.Clock.Time;

    public void Dispose()
    {
        scope.Dispose();
    }
}

/// <summary>Resources made on demand: blank sprites and silent clips at the listed paths.</summary>
public sealed class FakeResources(params string[] paths) : IResourceProvider
{
    readonly List<string> paths = [.. paths];

    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = null;
        if (!paths.Contains(path)) return false;
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (type == typeof(Sprite)) resource = new Sprite(path, 1, 1, [255, 255, 255, 255]);
        else if (type == typeof(AudioClip) && path.StartsWith("Sounds/", StringComparison.Ordinal)) resource = new AudioClip(name, 8000, new float[8]);
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) =>
        paths.Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal));
}
