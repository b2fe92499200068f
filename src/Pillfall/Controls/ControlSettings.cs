using Engine.Hosting;
using Engine.Input;
using Services;

namespace Controls;

/// <summary>What a request to bind a key came to.</summary>
public enum RebindOutcome
{
    /// <summary>The key now triggers the action.</summary>
    Bound,
    /// <summary>The action already had that key there: nothing changed.</summary>
    Unchanged,
    /// <summary>Another action has the key: refused, nothing changed.</summary>
    Conflict,
}

/// <summary>
/// The running game's controls as the player set them: the keys of the key table's rebindable
/// actions and the colour-assist choice. Read from the game's <see cref="IControlsStore"/> when the
/// game starts; every change applies to the running table at once and is written straight away.
/// </summary>
public sealed class ControlSettings
{
    readonly IControlsStore store;
    readonly IReadOnlyList<KeyBinding> bindings;
    readonly ColourAssist assist;

    /// <summary>The player's colour-assist choice, which the file keeps; a run may turn the assist on for itself (the desktop's --colour-assist) without changing it.</summary>
    bool colourAssistChosen;

    ControlSettings(IControlsStore store, IReadOnlyList<KeyBinding> bindings, ColourAssist assist)
    {
        this.store = store;
        this.bindings = bindings;
        this.assist = assist;
    }

    /// <summary>The running game's controls, read from its store on first use.</summary>
    public static ControlSettings Current => Of(GameServices.Current);

    /// <summary><paramref name="game"/>'s controls, read from its store (in memory when it has none) on first use.</summary>
    public static ControlSettings Of(GameServices game) => game.GetOrAdd(() =>
    {
        var settings = new ControlSettings(
            game.Find<IControlsStore>() ?? game.Add<IControlsStore>(new InMemoryControlsStore()),
            KeyBinding.RebindableKeysOf(game),
            game.GetOrAdd(() => new ColourAssist()));
        settings.Apply(settings.store.Load() ?? ControlsRecord.Defaults);
        return settings;
    });

    /// <summary>Raised after any action's keys changed (a rebinding, a reset), so texts that name keys can follow.</summary>
    public event Action? KeysChanged;

    /// <summary>The actions the player can rebind, in the page's order.</summary>
    public IReadOnlyList<KeyBinding> Actions => bindings;

    /// <summary>The player's choice: setting it turns the game's colour assist on or off at once and keeps it.</summary>
    public bool ColourAssistOn
    {
        get => colourAssistChosen;
        set
        {
            assist.Enabled = value;
            if (colourAssistChosen == value) return;
            colourAssistChosen = value;
            Save();
        }
    }

    /// <summary>The action other than <paramref name="except"/> that <paramref name="key"/> triggers, if any.</summary>
    public KeyBinding? OwnerOf(Key key, KeyBinding? except = null) =>
        bindings.FirstOrDefault(b => b != except && b.keycodes.Contains(key));

    /// <summary>
    /// <paramref name="key"/> becomes the action's key number <paramref name="slot"/> (a slot past its
    /// keys adds one). Refused when another action has the key; a key the action has in its other
    /// slot moves to this one.
    /// </summary>
    public RebindOutcome Rebind(KeyBinding action, int slot, Key key)
    {
        if (slot < 0 || slot >= ControlsFile.MaxKeysPerAction) throw new ArgumentOutOfRangeException(nameof(slot), slot, "an action has two key slots");
        if (OwnerOf(key, action) is not null) return RebindOutcome.Conflict;
        var keys = action.keycodes.ToList();
        if (slot < keys.Count && keys[slot] == key) return RebindOutcome.Unchanged;
        keys.Remove(key);
        if (slot < keys.Count) keys[slot] = key;
        else keys.Add(key);
        action.SetKeys(keys);
        Save();
        KeysChanged?.Invoke();
        return RebindOutcome.Bound;
    }

    /// <summary>Every action takes its default keys again; the colour-assist choice stays.</summary>
    public void ResetKeys()
    {
        foreach (var binding in bindings) binding.RestoreDefaultKeys();
        Save();
        KeysChanged?.Invoke();
    }

    void Apply(ControlsRecord record)
    {
        foreach (var binding in bindings)
        {
            if (record.Keys.TryGetValue(binding.name, out var keys)) binding.SetKeys(keys);
            else binding.RestoreDefaultKeys();
        }
        colourAssistChosen = record.ColourAssist;
        assist.Enabled = record.ColourAssist;
    }

    void Save() => store.Save(new ControlsRecord(
        bindings.ToDictionary(b => b.name, b => (IReadOnlyList<Key>)[.. b.keycodes]),
        colourAssistChosen));
}
