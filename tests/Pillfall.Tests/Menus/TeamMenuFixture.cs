using Data;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.Resources;
using Game;
using Level.Sidekicks;
using Menu;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using Player;
using Serializable;
using Shell;
using Singletons;
using Utils;

namespace Pillfall.Tests.Menus;

/// <summary>
/// The team-selection panel in a headless game at 10 frames per second: the shipped roster with
/// fake pictures and sounds, a fresh profile saved in memory, the panel built in a test scene and
/// opened with a host's callbacks that the test can watch.
/// </summary>
public sealed class TeamMenuFixture : IDisposable
{
    public static readonly string[] MenuSounds =
        ["Sounds/Interface/menucant", "Sounds/Interface/menuselect", "Sounds/Interface/menucancel", "Sounds/Interface/menuconfirm",
         "Sounds/Announcer/announcer-en", "Sounds/Announcer/announcer-fr"];

    readonly GameDataScope scope;

    public TeamMenuFixture(Action<PlayerData>? prepare = null, int seed = 7, Action<SidekickMenuCanvas>? built = null)
    {
        scope = new GameDataScope(seed: seed);
        var store = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"),
            FakeSidekickContent.ForRoster(), new FakeResources(MenuSounds), new AnySprite());
        ResourceStore.Current = store;
        FullGameData.Use(null);
        FullGameData.Load(store);

        Saves = new InMemoryPlayerDataStore(emptySave: true);
        scope.Loop.GameServices.Replace<IPlayerDataStore>(Saves);
        PlayerDataContainer.Forget();
        Profile.Preferences.language = Language.Eng;
        prepare?.Invoke(Profile);

        Host = new HeadlessHost(new PlatformServices { Audio = Audio }, 0.1f);
        scope.Join(Host.Loop);
        ShellTemplates.Register(Host.Loop.Templates);
        Host.Loop.Scenes.Register("Test", root =>
        {
            Menu = SidekickMenuTemplate.Build(root);
            built?.Invoke(Menu);
        });
        Host.LoadScene("Test");
        Open();
    }

    public HeadlessHost Host { get; }
    public NullAudioBackend Audio { get; } = new();
    public InMemoryPlayerDataStore Saves { get; }
    public SidekickMenuCanvas Menu { get; private set; } = null!;
    public PlayerData Profile => PlayerDataContainer.PlayerData;
    public int Exits { get; private set; }
    public int Confirms { get; private set; }

    /// <summary>What the profile's team was when the host's confirm callback ran.</summary>
    public List<SidekickEnum>? TeamSeenByHost { get; private set; }

    public SidekickTeamController Team => Menu.Team;
    public SidekickGridController Grid => Menu.Grid;

    /// <summary>Opens the panel as the pause screen does: leave, or confirm and replay.</summary>
    public void Open(bool withConfirmCallback = true)
    {
        Action? confirm = withConfirmCallback
            ? () => { Confirms++; TeamSeenByHost = Profile.SidekickTeam.Select(s => s.Serial).ToList(); }
            : null;
        Menu.Enable(() => Exits++, confirm);
        Host.Step();
    }

    public static SidekickData Data(SidekickEnum serial) => FullGameData.GetSidekick(serial);

    public SelectionAvatarController Avatar(SidekickEnum serial) => Grid.Icons[serial];

    /// <summary>Presses the avatar and lets the frame run.</summary>
    public void Press(SidekickEnum serial)
    {
        Avatar(serial).Parts.Button.Press();
        Host.Step();
    }

    public List<SidekickEnum?> Slots => Team.Placeholders.Select(p => p.IsEmpty() ? (SidekickEnum?)null : p.GetSidekick().Serial).ToList();

    /// <summary>The names of the clips played since the last call.</summary>
    public List<string> TakePlayed()
    {
        var names = Audio.Log.Select(p => p.Clip.Name[(p.Clip.Name.LastIndexOf('/') + 1)..]).ToList();
        Audio.Log.Clear();
        return names;
    }

    /// <summary>The avatars of every row, in the order they were placed.</summary>
    public List<SidekickEnum> GridOrder =>
        Grid.Rows.SelectMany(r => r.Children).Select(n => n.GetComponent<SelectionAvatarController>()!.Sidekick!.Serial).ToList();

    public void Dispose()
    {
        scope.Dispose();
    }

    /// <summary>A blank picture for every picture path the other providers do not answer.</summary>
    sealed class AnySprite : IResourceProvider
    {
        public bool TryProvide(string path, Type type, out object? resource)
        {
            resource = type == typeof(Sprite) && (path.StartsWith("Sprites/") || path.StartsWith("Images/"))
                ? new Sprite(path, 1, 1, [255, 255, 255, 255])
                : null;
            return resource is not null;
        }

        public IEnumerable<string> List(string folder, Type type) => [];
    }
}
