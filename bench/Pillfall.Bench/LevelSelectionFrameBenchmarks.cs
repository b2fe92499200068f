using BenchmarkDotNet.Attributes;
using Data;
using Engine.Hosting;
using Engine.Platform;
using Engine.Resources;
using Game;
using Menu;
using Player;
using Serializable;
using Services;
using Shell;
using Singletons;

namespace Pillfall.Bench;

/// <summary>
/// One headless frame of the level selection with the whole campaign listed: 101 boxes (the secret
/// level reached), every level cleared with a record team, the list gliding under the wheel. The
/// shipped levels are used; any number from 0 to 100 the data does not have yet is filled with a copy
/// of a shipped level, so the list is always full.
/// </summary>
[MemoryDiagnoser]
public class LevelSelectionFrameBenchmarks
{
    const int LastLevel = 100;

    /// <summary>Plain squares for every picture and silent clips for every sound, so the data root loads.</summary>
    sealed class BlankContent : IResourceProvider
    {
        static readonly string[] Listed = BuildList();

        static string[] BuildList()
        {
            var list = new List<string>();
            foreach (var name in Enum.GetNames<SidekickEnum>().Select(n => n.ToLowerInvariant()))
                list.AddRange([$"Sounds/Sidekicks/{name}-1", $"Sounds/Announcer/{name}", $"Sprites/Sidekicks/{name}_0", $"Images/Illustrations/{name}"]);
            list.AddRange(["Sprites/Sidekicks/random_face", "Images/Illustrations/random-a"]);
            for (var i = 0; i < 3; i++) list.AddRange([$"Sounds/Announcer/random-en-{i}", $"Sounds/Announcer/random-fr-{i}"]);
            return [.. list.Order(StringComparer.Ordinal)];
        }

        public bool TryProvide(string path, Type type, out object? resource)
        {
            resource = type == typeof(Sprite) ? new Sprite(path, 1, 1, [255, 255, 255, 255])
                : type == typeof(AudioClip) && path.StartsWith("Sounds/") ? new AudioClip(path, 8000, new float[8])
                : null;
            return resource is not null;
        }

        public IEnumerable<string> List(string folder, Type type) =>
            Listed.Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal)
                && (type == typeof(AudioClip)) == p.StartsWith("Sounds/", StringComparison.Ordinal));
    }

    HeadlessHost host = null!;
    string resources = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        resources = FullCampaignResources();
        ResourceStore.Current = new ResourceStore(resources, new BlankContent());
        FullGameData.Use(null);
        FullGameData.Load(ResourceStore.Current);
        if (FullGameData.LevelGrids.Count != LastLevel + 1)
            throw new InvalidOperationException($"The benchmark needs levels 0 to {LastLevel}; the data has {FullGameData.LevelGrids.Count}.");

        var profile = new PlayerData();
        PlayerDataContainer.UseDebugProfile(profile);
        profile.ResetData();
        SidekickEnum[] team = [SidekickEnum.Orrin, SidekickEnum.Quill];
        foreach (var level in profile.MissionInfo.Values)
        {
            level.Unlock();
            level.UpdateDataIfHighScore(1000 + 37 * level.MissionNum, team);
        }
        profile.SetCurrentLevel(50);

        host = new HeadlessHost(new PlatformServices { Toast = new NullToast(), Links = new NullLinkOpener(), Audio = new NullAudioBackend() });
        ShellTemplates.Register(host.Loop.Templates);
        BootScene.Register(host.Loop.Scenes, host.Loop.Templates);
        MenuScenes.Register(host.Loop);
        host.LoadScene(SceneLabelUtils.Name(SceneLabel.LevelMenu));
        host.Step(60);
        var boxes = host.SceneRoot.GetComponentInChildren<LevelGridController>()!.Boxes.Count;
        if (boxes != LastLevel + 1) throw new InvalidOperationException($"The list shows {boxes} boxes, not {LastLevel + 1}.");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(resources, recursive: true);

    /// <summary>A copy of the shipped resources with every missing level from 0 to 100 drawn like a shipped one.</summary>
    static string FullCampaignResources()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        var copy = Path.Combine(Path.GetTempPath(), $"pillfall-bench-{Environment.ProcessId}");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        var levels = Path.Combine(copy, "Data", "Levels");
        var drawings = Directory.GetFiles(levels, "level*.txt").Order(StringComparer.Ordinal).ToArray();
        for (var k = 0; k <= LastLevel; k++)
            if (Directory.GetFiles(levels, $"level{k}.*").Length == 0)
                File.Copy(drawings[k % drawings.Length], Path.Combine(levels, $"level{k}.txt"));
        return copy;
    }

    /// <summary>A wheel notch every few frames, down for a while then back up, so the list keeps moving.</summary>
    void Scroll()
    {
        frame++;
        if (frame % 4 != 0) return;
        var down = frame / 240 % 2 == 0;
        host.Loop.Feed.Wheel(new System.Numerics.Vector2(540, 960), down ? -1f : 1f);
    }

    [Benchmark]
    public void OneFrame()
    {
        Scroll();
        host.Step();
    }

    /// <summary>The same frame followed by building its draw list, as a window would.</summary>
    [Benchmark]
    public int OneFrameAndDrawList()
    {
        Scroll();
        host.Step();
        return host.Draw().Commands.Count;
    }
}
