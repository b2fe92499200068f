using Engine.Platform;
using Engine.Raylib.Window;

namespace Engine.Raylib;

/// <summary>How the desktop host starts.</summary>
public sealed record RaylibHostOptions
{
    public WindowSettings Window { get; init; } = new();
    /// <summary>The display check started when the game did; asked as the window opens when null.</summary>
    public DisplayCheck? Display { get; init; }
    /// <summary>Play no sound at all (the audio device is not even opened).</summary>
    public bool Mute { get; init; }
    /// <summary>Where the profile and settings live; in memory when null.</summary>
    public IPersistentStorage? Storage { get; init; }
    /// <summary>The vibration motor; a recording stand-in when null.</summary>
    public IVibration? Vibration { get; init; }
    /// <summary>
    /// The colour the window shows the moment it opens (the first screen's backdrop), while the fonts
    /// go to the card and the first scene is built; null leaves the window empty until the first frame.
    /// </summary>
    public Color? OpeningColour { get; init; }
    /// <summary>Where the host's few messages go (no audio device, no font found).</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}
