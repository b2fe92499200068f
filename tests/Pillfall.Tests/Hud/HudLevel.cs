using Engine.Hosting;
using Engine.Platform;
using Engine.Resources;
using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Pillfall.Tests.Shell;
using Services;
using Shell;
using Singletons;
using UI.Level;
using Utils;

namespace Pillfall.Tests.Hud;

/// <summary>
/// A level scene (campaign or endless) with the real interface in a headless host: shipped data, a
/// fresh profile whose tutorials are already seen, silent labelled sounds, and the clock stepped by hand.
/// </summary>
public sealed class HudLevel : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The sounds the interface plays, one silent clip each.</summary>
    public static readonly string[] Sounds =
        ["Sounds/wow", "Sounds/paint", "Sounds/startlevel", "Sounds/hold", "Sounds/hit", "Sounds/scorereveal",
         "Sounds/highscore", "Sounds/fire", "Sounds/gameover", "Sounds/cleared", "Sounds/cant"];

    readonly GameDataScope scope;

    public HudLevel(string scene = LevelScenes.LevelGrid, int seed = 7, Action<Player.PlayerData>? profile = null, bool tutorialSeen = true,
        Func<IReadOnlyList<Level.Sidekicks.ISidekick>>? team = null, Func<LevelParts, LevelParts>? parts = null)
    {
        Host = new HeadlessHost(new PlatformServices { Audio = Audio, Vibration = Vibration }, Frame);
        scope = new GameDataScope(seed: seed, loop: Host.Loop);
        scope.LoadShippedRoot();
        scope.Profile.ResetData();
        scope.Language = Language.Eng;
        profile?.Invoke(scope.Profile);
        if (tutorialSeen) scope.Profile.CurrentMission.HideTutorial();
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        ResourceStore.Current.AddProvider(new BlankSidekickFaces());
        ResourceStore.Current.AddProvider(new FakeResources(Sounds));
        var hudParts = LevelParts.Bare with { Hud = LevelHudBuilder.Create, Effects = HudEffectLayer.Create };
        if (team is not null) hudParts = hudParts with { Team = _ => team() };
        PillfallGame.StartServices(Host.Loop, parts?.Invoke(hudParts) ?? hudParts);
        Host.LoadScene(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public NullAudioBackend Audio { get; } = new();
    public NullVibration Vibration { get; } = new();
    public Player.PlayerData Profile => scope.Profile;
    public GridManager Driver => Host.SceneRoot.GetComponentInChildren<GridManager>()!;
    public LevelUIController Hud => (LevelUIController)Driver.UI;

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Steps through the start countdown and its start message.</summary>
    public void PassCountdown() => Run(3.5f);

    /// <summary>The clips of <paramref name="label"/> played so far, with their volume relative to the channel's.</summary>
    public List<float> Played(string clip)
    {
        var channel = AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Level).CurrentVolume;
        return Audio.Log.Where(p => p.Clip.Name == clip).Select(p => MathF.Round(p.Volume / channel, 3)).ToList();
    }

    public void Dispose()
    {
        scope.Dispose();
    }
}

/// <summary>A blank frame for every frame of a sidekick's face the panels and the pause screen animate.</summary>
public sealed class BlankSidekickFaces : IResourceProvider
{
    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = type == typeof(Sprite) && path.StartsWith("Sprites/Sidekicks/", StringComparison.Ordinal)
            ? new Sprite(path, 1, 1, [255, 255, 255, 255])
            : null;
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) => [];
}
