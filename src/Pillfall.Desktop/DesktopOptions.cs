namespace Pillfall.Desktop;

/// <summary>What the player (or a test) asked for on the command line.</summary>
public sealed record DesktopOptions
{
    public const int DefaultScreenshotFrames = 60;

    public string? DataDirectory { get; init; }
    /// <summary>The window's client size; null for the default portrait window.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>Colour assist on for this run, whatever the settings say (for screenshots).</summary>
    public bool ColourAssist { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Frames to render before leaving (and saving the screenshot); null runs until closed.</summary>
    public int? Frames { get; init; }
    public bool Gallery { get; init; }
    /// <summary>The campaign level to open straight away; null for the usual start.</summary>
    public int? Level { get; init; }
    /// <summary>Open an endless game straight away.</summary>
    public bool Endless { get; init; }
    /// <summary>Open the level editor straight away.</summary>
    public bool Editor { get; init; }
    /// <summary>A level file to add to the player's own levels, which then open.</summary>
    public string? OpenLevel { get; init; }
    /// <summary>The sidekicks' names of --team, applied once the game data is there; null keeps the profile's team.</summary>
    public string? Team { get; init; }
}
