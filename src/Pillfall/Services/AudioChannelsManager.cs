using Engine;
using Player;
using Singletons;

namespace Services;

/// <summary>
/// The sound channels of the game, each a <see cref="SoundPlayer"/> made on first use and kept for
/// the whole run. A channel's loudness is its maximum volume scaled by the player's sound-effect
/// volume and by <see cref="VolumeScaler"/>.
/// </summary>
public sealed class AudioChannelsManager : MonoSingleton<AudioChannelsManager>
{
    public const string TemplateName = "Audio Channels";
    public const float VolumeScaler = 0.5f;

    /// <summary>The channels; a channel's value is its maximum volume in percent.</summary>
    public enum AudioChannel
    {
        Buttons = 35,
        Pills = 45,
        Grid = 55,
        Level = 60,
        Transition = 65,
        Voice = 100,
    }

    readonly Dictionary<AudioChannel, SoundPlayer> soundPlayers = [];
    float globalVolume;

    /// <summary>Builds the node of one channel's player; set by the template.</summary>
    public Func<Node> ChannelTemplate { get; set; } = SoundPlayer.BuildNode;

    public static AudioChannelsManager Instance => GetInstance(TemplateName);

    public float GlobalVolume => globalVolume;
    public IReadOnlyDictionary<AudioChannel, SoundPlayer> SoundPlayers => soundPlayers;

    protected override void Awake() => globalVolume = Math.Clamp(PlayerDataContainer.Parameters.sfxVolume, 0f, 1f);

    public static SoundPlayer GetChannelOrCreate(AudioChannel channel) => Instance.ChannelOrCreate(channel);

    SoundPlayer ChannelOrCreate(AudioChannel channel)
    {
        if (soundPlayers.TryGetValue(channel, out var existing) && !existing.IsDestroyed) return existing;
        var node = ChannelTemplate();
        node.Name = $"{channel} Channel";
        node.SetParent(Node);
        var player = node.GetComponent<SoundPlayer>()
            ?? throw new InvalidOperationException("The channel template has no SoundPlayer on its root.");
        player.Channel = channel;
        player.Init((int)channel / 100f);
        ApplyGlobalVolume(player);
        soundPlayers[channel] = player;
        return player;
    }

    /// <summary>Clamps <paramref name="volume"/> to 0–1 and applies it to every channel.</summary>
    public static void SetGlobalVolume(float volume) => Instance.SetVolume(volume);

    void SetVolume(float volume)
    {
        globalVolume = Math.Clamp(volume, 0f, 1f);
        foreach (var player in soundPlayers.Values) ApplyGlobalVolume(player);
    }

    void ApplyGlobalVolume(SoundPlayer player) => player.ApplyVolume(player.MaxVolume * globalVolume * VolumeScaler);

    /// <summary>The "Audio Channels" template: the service alone; its channels come later.</summary>
    public static Node BuildTemplate()
    {
        var node = new Node(TemplateName);
        node.AddComponent<AudioChannelsManager>();
        return node;
    }
}
