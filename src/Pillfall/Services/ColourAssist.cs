using Engine.Hosting;

namespace Services;

/// <summary>
/// The colour-assist choice of the running game: when it is on, every colour the game shows (germs,
/// pill halves, the next and hold boxes, sidekick colours, tutorial slides) carries a symbol of its
/// own as well as its hue, so a player who cannot tell two hues apart can still play. The controls
/// file keeps it; whatever draws a colour reads <see cref="Enabled"/> and follows <see cref="Changed"/>.
/// </summary>
public sealed class ColourAssist
{
    bool enabled;

    /// <summary>The running game's choice.</summary>
    public static ColourAssist Current => GameServices.Current.GetOrAdd(() => new ColourAssist());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Raised after <see cref="Enabled"/> changes.</summary>
    public event Action? Changed;
}
