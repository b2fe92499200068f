using Engine.Input;

namespace Controls;

/// <summary>
/// What the controls file keeps: the keys of every rebindable action, by binding name ("LeftKey"),
/// and the colour-assist choice. An action the record does not name keeps its default keys.
/// </summary>
public sealed record ControlsRecord(IReadOnlyDictionary<string, IReadOnlyList<Key>> Keys, bool ColourAssist)
{
    public static readonly ControlsRecord Defaults = new(new Dictionary<string, IReadOnlyList<Key>>(), false);
}

/// <summary>Where the running game keeps its controls: a file beside the save, or memory.</summary>
public interface IControlsStore
{
    /// <summary>The kept controls, or null when there are none (a first launch, or a damaged file set aside).</summary>
    ControlsRecord? Load();

    void Save(ControlsRecord record);
}

/// <summary>Controls kept for the run only (tests, and a game started without a profile folder).</summary>
public sealed class InMemoryControlsStore(ControlsRecord? record = null) : IControlsStore
{
    public ControlsRecord? Saved { get; private set; } = record;

    public ControlsRecord? Load() => Saved;

    public void Save(ControlsRecord record) => Saved = record;
}
