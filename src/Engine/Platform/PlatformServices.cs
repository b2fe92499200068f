using Engine.Text;

namespace Engine.Platform;

/// <summary>What the host supplies to the game: audio, storage, links, clipboard, toast, vibration, adverts and font metrics.</summary>
public sealed record PlatformServices
{
    public IAudioBackend Audio { get; init; } = new NullAudioBackend();
    public IPersistentStorage Storage { get; init; } = new MemoryStorage();
    public ILinkOpener Links { get; init; } = new NullLinkOpener();
    public IClipboard Clipboard { get; init; } = new NullClipboard();
    public IToast Toast { get; init; } = new NullToast();
    public IVibration Vibration { get; init; } = new NullVibration();
    public IAdvertising Advertising { get; init; } = new NullAdvertising();
    public IFontMetrics Fonts { get; init; } = FixedAdvanceFontMetrics.Instance;

    /// <summary>Everything null: silent, in memory, fixed-advance text.</summary>
    public static PlatformServices Headless() => new();
}
