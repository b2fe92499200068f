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
    public sealed class Row
    {
        public KeyBinding binding = null!;
        public Text name = null!;
        public Text pad = null!;
        public Button[] slots = [];
        public Text[] caps = [];
        public Image[] slotImages = [];
    }

    public Text heading = null!;
    public Text status = null!;
    public Button resetButton = null!;
    public Button backButton = null!;
    public readonly List<Row> rows = [];
    public Action onBack = () => { };

    ControlSettings settings = null!;
    (Row Row, int Slot)? listening;
    int listeningSince;
    /// <summary>While listening, the menus' keyboard focus leaves every key to the page.</summary>
    IDisposable? navigationHeld;
    (Row Row, int Slot)? conflict;
    Func<string> statusText = () => Idle.ToString();

    public bool IsListening => listening is not null;
    public (KeyBinding Action, int Slot)? ListeningTo => listening is { } l ? (l.Row.binding, l.Slot) : null;
    public (KeyBinding Action, int Slot)? ConflictShown => conflict is { } c ? (c.Row.binding, c.Slot) : null;

    public ControlsPage Init(ControlSettings controls)
    {
        settings = controls;
        foreach (var row in rows)
            for (var slot = 0; slot < row.slots.Length; slot++)
            {
                var (r, s) = (row, slot);
                row.slots[slot].OnClick.AddListener(() => Listen(r, s));
            }
        resetButton.OnClick.AddListener(ResetKeys);
        backButton.OnClick.AddListener(Back);
        LanguageRefresh.On(Node, Refresh);
        Refresh();
        return this;
    }

    protected override void OnEnable()
    {
        if (settings is not null) Refresh();
    }

    protected override void OnDisable() => StopListening();

    public Row RowOf(KeyBinding action) => rows.First(r => r.binding == action);

    /// <summary>The next key pressed goes to that slot of the row's action.</summary>
    void Listen(Row row, int slot)
    {
        listening = (row, slot);
        listeningSince = GameLoop.Current.FrameCount;
        conflict = null;
        KeyCapture.Current.Begin();
        navigationHeld ??= GameLoop.Current.Focus.Suspend();
        statusText = () => string.Format(Listening.ToString(), KeyNames.ActionOf(row.binding));
        Refresh();
    }

    void StopListening()
    {
        if (listening is null) return;
        listening = null;
        KeyCapture.Current.End();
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
        var action = KeyNames.ActionOf(row.binding);
        if (settings.Rebind(row.binding, slot, key) == RebindOutcome.Conflict)
        {
            var owner = settings.OwnerOf(key, row.binding)!;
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
        heading.Value = Heading.ToString();
        resetButton.Node.GetComponentInChildren<Text>()!.Value = ResetLabel.ToString();
        backButton.Node.GetComponentInChildren<Text>()!.Value = BackLabel.ToString();
        status.Value = statusText();
        status.Color = conflict is null ? StatusColor : ConflictColor;
        foreach (var row in rows)
        {
            row.name.Value = KeyNames.ActionOf(row.binding).ToString();
            row.pad.Value = KeyNames.PadOf(row.binding);
            var keys = row.binding.keycodes;
            for (var slot = 0; slot < row.slots.Length; slot++)
            {
                var isListening = listening is { } l && l.Row == row && l.Slot == slot;
                var isConflict = conflict is { } c && c.Row == row && c.Slot == slot;
                row.caps[slot].Value = isListening ? ListeningCap : slot < keys.Count ? KeyNames.Of(keys[slot]) : EmptyCap;
                row.slotImages[slot].Color = isListening ? ListeningColor : isConflict ? ConflictColor : SlotColor;
                row.caps[slot].Color = isListening ? Palette.TitleInk : Color.White;
            }
        }
    }
}
