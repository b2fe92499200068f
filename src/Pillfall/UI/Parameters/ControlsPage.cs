using Controls;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Utils;

namespace UI.Parameters;

/// <summary>
/// The controls page of the settings: every rebindable action with its two key slots and its gamepad
/// buttons. Choosing a slot listens for the next key: it becomes the slot's key unless another action
/// has it (the conflict is shown and nothing changes); Escape stops listening. A reset gives every
/// action its default keys. Changes apply to the running game at once and are kept in the controls file.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public static readonly TranslatableText Heading = new("Controls", "Commandes");
    public static readonly TranslatableText Idle = new("Choose a key to change it.", "Choisis une touche pour la changer.");
    public static readonly TranslatableText Listening = new("{0}: press a key (Esc cancels).", "{0} : appuie sur une touche (Échap annule).");
    public static readonly TranslatableText Conflict = new("{0} is already used for {1}.", "{0} est déjà pris par {1}.");
    public static readonly TranslatableText Saved = new("Saved: {0} on {1}.", "Enregistré : {0} sur {1}.");
    public static readonly TranslatableText WasReset = new("Default keys restored.", "Touches par défaut rétablies.");
    public static readonly TranslatableText ResetLabel = new("Default keys", "Touches par défaut");
    public static readonly TranslatableText BackLabel = new("Back", "Retour");

    /// <summary>A slot waiting for its key reads this.</summary>
    public const string ListeningCap = "...";
    /// <summary>An empty slot (an action with one key) reads this.</summary>
    public const string EmptyCap = "+";

    static readonly Key[] EveryKey = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    static readonly Color SlotColor = Color.White.WithAlpha(0.14f);
    static readonly Color ListeningColor = Palette.KeyListening;
    static readonly Color ConflictColor = Palette.KeyConflict;
    static readonly Color StatusColor = Color.White.WithAlpha(0.8f);

    /// <summary>One action's row: its name, its gamepad line and its two key slots.</summary>
    public sealed record Row(KeyBinding Binding, Text Name, Text Pad, Button[] Slots, Text[] Caps, Image[] SlotImages);

    /// <summary>What the layout builds for the page.</summary>
    public sealed record Parts(Text Heading, Text Status, Button ResetButton, Button BackButton, IReadOnlyList<Row> Rows);

    readonly Parts parts;
    readonly ControlSettings settings;
    public Action onBack = () => { };
    (Row Row, int Slot)? listening;
    int listeningSince;
    /// <summary>While listening, the menus' keyboard focus leaves every key to the page.</summary>
    IDisposable? navigationHeld;
    (Row Row, int Slot)? conflict;
    Func<string> statusText = () => Idle.ToString();

    public bool IsListening => listening is not null;
    public (KeyBinding Action, int Slot)? ListeningTo => listening is { } l ? (l.Row.Binding, l.Slot) : null;
    public (KeyBinding Action, int Slot)? ConflictShown => conflict is { } c ? (c.Row.Binding, c.Slot) : null;

    /// <summary>The page over the pieces its layout made, for the actions of <paramref name="controls"/>.</summary>
    public ControlsPage(Parts parts, ControlSettings controls)
    {
        this.parts = parts;
        settings = controls;
        foreach (var row in parts.Rows)
            for (var slot = 0; slot < row.Slots.Length; slot++)
            {
                var (r, s) = (row, slot);
                row.Slots[slot].OnClick.AddListener(() => Listen(r, s));
            }
        parts.ResetButton.OnClick.AddListener(ResetKeys);
        parts.BackButton.OnClick.AddListener(Back);
    }

    internal IReadOnlyList<Row> Rows => parts.Rows;
    internal Text Status => parts.Status;
    internal Button ResetButton => parts.ResetButton;
    internal Button BackButton => parts.BackButton;

    protected override void Awake()
    {
        LanguageRefresh.On(Node, Refresh);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => StopListening();

    public Row RowOf(KeyBinding action) => parts.Rows.First(r => r.Binding == action);

    /// <summary>The next key pressed goes to that slot of the row's action.</summary>
    void Listen(Row row, int slot)
    {
        listening = (row, slot);
        listeningSince = GameLoop.Current.FrameCount;
        conflict = null;
        navigationHeld ??= GameLoop.Current.Focus.Suspend();
        statusText = () => string.Format(Listening.ToString(), KeyNames.ActionOf(row.Binding));
        Refresh();
    }

    void StopListening()
    {
        if (listening is null) return;
        listening = null;
        navigationHeld?.Dispose();
        navigationHeld = null;
    }

    /// <summary>Stops listening without changing anything.</summary>
    public void Cancel()
    {
        if (listening is null) return;
        StopListening();
        statusText = () => Idle.ToString();
        Refresh();
    }

    protected override void Update()
    {
        // The key or click that chose the slot is not its new key.
        if (listening is not { } target || GameLoop.Current.FrameCount == listeningSince) return;
        var input = InputState.Current;
        // A gamepad's back button stops listening too: the page can be reached without a keyboard.
        if (input.IsPressed(GamepadButton.East))
        {
            Cancel();
            return;
        }
        if (!input.AnyKeyPressed) return;
        if (input.IsPressed(Key.Escape))
        {
            Cancel();
            return;
        }
        foreach (var key in EveryKey)
        {
            if (!input.IsPressed(key)) continue;
            Give(target.Row, target.Slot, key);
            return;
        }
    }

    void Give(Row row, int slot, Key key)
    {
        StopListening();
        var action = KeyNames.ActionOf(row.Binding);
        if (settings.Rebind(row.Binding, slot, key) == RebindOutcome.Conflict)
        {
            var owner = settings.OwnerOf(key, row.Binding)!;
            var ownerRow = RowOf(owner);
            conflict = (ownerRow, owner.keycodes.ToList().IndexOf(key));
            statusText = () => string.Format(Conflict.ToString(), KeyNames.Of(key), KeyNames.ActionOf(owner));
        }
        else
        {
            conflict = null;
            statusText = () => string.Format(Saved.ToString(), action, KeyNames.Of(key));
        }
        Refresh();
    }

    void ResetKeys()
    {
        StopListening();
        conflict = null;
        settings.ResetKeys();
        statusText = () => WasReset.ToString();
        Refresh();
    }

    void Back()
    {
        Cancel();
        conflict = null;
        statusText = () => Idle.ToString();
        onBack();
    }

    /// <summary>Writes every text in the current language and colours the slots by their state.</summary>
    void Refresh()
    {
        parts.Heading.Value = Heading.ToString();
        parts.ResetButton.Node.GetComponentInChildren<Text>()!.Value = ResetLabel.ToString();
        parts.BackButton.Node.GetComponentInChildren<Text>()!.Value = BackLabel.ToString();
        parts.Status.Value = statusText();
        parts.Status.Color = conflict is null ? StatusColor : ConflictColor;
        foreach (var row in parts.Rows)
        {
            row.Name.Value = KeyNames.ActionOf(row.Binding).ToString();
            row.Pad.Value = KeyNames.PadOf(row.Binding);
            var keys = row.Binding.keycodes;
            for (var slot = 0; slot < row.Slots.Length; slot++)
            {
                var isListening = listening is { } l && l.Row == row && l.Slot == slot;
                var isConflict = conflict is { } c && c.Row == row && c.Slot == slot;
                row.Caps[slot].Value = isListening ? ListeningCap : slot < keys.Count ? KeyNames.Of(keys[slot]) : EmptyCap;
                row.SlotImages[slot].Color = isListening ? ListeningColor : isConflict ? ConflictColor : SlotColor;
                row.Caps[slot].Color = isListening ? Palette.TitleInk : Color.White;
            }
        }
    }
}
