using UI.Navigation;
using Level;
using Editor.Files;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Menu;
using Serializable;
using Services;
using UI;
using Utils;

namespace Editor.Scene;

/// <summary>Which of the level's names the keys type.</summary>
public enum NameField { Title, Author }

/// <summary>
/// The editor screen's behaviour: the keys (arrows move the cursor, Enter or Space paints, Delete
/// erases, Tab picks the next germ, Ctrl+Z and Ctrl+Y undo and redo, T test-plays, B lets the bot
/// try, Ctrl+S saves, F2 or a click on the title names the level, Escape leaves), and the refresh of the board, miniature and labels after every
/// change of the level.
/// </summary>
public sealed class LevelEditorController : Behaviour
{
    public BoardView board = null!;
    public GridPreviewController miniature = null!;
    public Text titleLabel = null!, sizeLabel = null!, speedLabel = null!, stepLabel = null!, verifiedLabel = null!, messageLabel = null!;
    public List<(Button Button, Image Back)> kindKeys = [];
    public List<(Button Button, Image Back)> healthKeys = [];
    public List<(Button Button, Image Back)> colourKeys = [];
    public Button undoKey = null!, redoKey = null!;

    EditorSession session = null!;

    public LevelDocument Document => session.Document;
    public EditorTools Tools => session.Tools;
    public string Message => messageLabel.Value;

    protected override void Start()
    {
        session = EditorSession.Instance;
        // A new level is named before its first edit, so undo never takes the name away.
        if (Document.Draft.Title.Length == 0) session.Edit(Document.Draft with { Title = EditorTexts.Untitled.ToString() }, session.FileName, verified: false);
        board.Init(this);
        Document.Changed += Refresh;
        LanguageRefresh.On(Node, Refresh);
        messageLabel.Value = session.LastTest is { } test ? Describe(test) : "";
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (session is not null) session.Document.Changed -= Refresh;
        typing?.Dispose();
    }

    /// <summary>The name being typed (title or author), or null while the keys edit the board.</summary>
    public NameField? Naming { get; private set; }

    /// <summary>The keys type the level's title (or author) until Enter, Escape or Tab; the whole name is one step of undo.</summary>
    public void StartNaming(NameField field)
    {
        // Every key types while naming, Enter and Escape included.
        typing ??= GameLoop.Current.Focus.Suspend();
        Naming = field;
        typed = field == NameField.Title ? Document.Draft.Title : Document.Draft.Author;
        Document.BeginStroke();
        RefreshNames();
    }

    // What the player typed so far: the level's name is the same without its outer spaces.
    string typed = "";
    IDisposable? typing;

    protected override void Update()
    {
        var input = GameLoop.Current.Input;
        if (Naming is { } field)
        {
            TypeName(input, field);
            return;
        }
        var ctrl = input.IsHeld(Key.LeftControl) || input.IsHeld(Key.RightControl);
        var (x, y) = Tools.Cursor;
        if (ctrl)
        {
            if (input.IsPressed(Key.Z)) Document.Undo();
            if (input.IsPressed(Key.Y)) Document.Redo();
            if (input.IsPressed(Key.S)) Save();
            return;
        }
        // Escape, the arrows, Enter and Space come through the focus: the board (BoardFocus) and the keys around it.
        if (input.IsPressed(Key.Delete) || input.IsPressed(Key.Backspace)) Document.Erase(x, y);
        if (input.IsPressed(Key.Tab))
            PickKind((Tools.KindIndex + (input.IsHeld(Key.LeftShift) ? GermBrush.Kinds.Count - 1 : 1)) % GermBrush.Kinds.Count);
        if (input.IsPressed(Key.T)) TestPlay();
        if (input.IsPressed(Key.B)) TryWithBot();
        if (input.IsPressed(Key.M)) Document.MirrorLeftRight();
        if (input.IsPressed(Key.F2)) StartNaming(NameField.Title);
    }

    void TypeName(InputState input, NameField field)
    {
        if (input.IsPressed(Key.Enter) || input.IsPressed(Key.KeypadEnter) || input.IsPressed(Key.Escape) || input.IsPressed(Key.Tab))
        {
            Document.EndStroke();
            Naming = null;
            typing?.Dispose();
            typing = null;
            if (input.IsPressed(Key.Tab) && field == NameField.Title) StartNaming(NameField.Author);
            RefreshNames();
            return;
        }
        var before = typed;
        if (input.IsPressed(Key.Backspace) && typed.Length > 0) typed = typed[..^1];
        var shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        foreach (var (key, c) in TypedKeys)
            if (input.IsPressed(key) && typed.Length < (field == NameField.Title ? LevelLimits.MaxTitleLength : LevelLimits.MaxAuthorLength))
                typed += shift ? char.ToUpperInvariant(c) : c;
        if (typed == before) return;
        if (field == NameField.Title) Document.SetTitle(typed);
        else Document.SetAuthor(typed);
        RefreshNames();
    }

    static readonly (Key Key, char Char)[] TypedKeys =
    [
        .. Enumerable.Range(0, 26).Select(i => (Key.A + i, (char)('a' + i))),
        .. Enumerable.Range(0, 10).Select(i => (Key.Alpha0 + i, (char)('0' + i))),
        (Key.Space, ' '), (Key.Minus, '-'), (Key.Period, '.'), (Key.Comma, ','), (Key.Apostrophe, '\''),
    ];

    /// <summary>Paints the cell under the cursor with the brush.</summary>
    public void PaintAtCursor() => Document.Paint(Tools.Cursor.X, Tools.Cursor.Y, Tools.Brush);

    public void MoveCursorTo(int x, int y)
    {
        var draft = Document.Draft;
        Tools.Cursor = (Math.Clamp(x, 0, draft.Width - 1), Math.Clamp(y, 0, draft.Height - 1));
        board.Refresh(draft, Tools.Cursor);
    }

    public void PickKind(int index)
    {
        Tools.KindIndex = Math.Clamp(index, 0, GermBrush.Kinds.Count - 1);
        RefreshPalette();
    }

    public void PickHealth(int health)
    {
        Tools.BlockHealth = Math.Clamp(health, GermBrush.MinBlockHealth, GermBrush.MaxBlockHealth);
        RefreshPalette();
    }

    public void PickColour(ColorSerial colour)
    {
        Tools.Color = colour;
        RefreshPalette();
    }

    public void Resize(int dw, int dh) => Document.Resize(Document.Draft.Width + dw, Document.Draft.Height + dh);

    public void ChangeSpeed(int steps) => Document.SetSpeed(Document.Draft.Speed + steps * LevelLimits.SpeedIncrement);

    public void ChangeSpeedStep(int steps) => Document.SetSpeedStep(Document.Draft.SpeedStep + steps * LevelLimits.SpeedStepIncrement);

    /// <summary>Plays the level as it stands with the current team; the level scene comes back here at its end.</summary>
    public void TestPlay() => StartTest(bot: false);

    /// <summary>The same, with the bot at the keys: back here, the editor says whether it won and in how many pills.</summary>
    public void TryWithBot() => StartTest(bot: true);

    void StartTest(bool bot)
    {
        if (Document.Draft.GermCount == 0)
        {
            messageLabel.Value = EditorTexts.NoGerm.ToString();
            return;
        }
        session.Playing = new OwnLevelPlay(Document.Draft, session.FileName, TestPlay: true, bot);
        SceneNavigationManager.LoadScene(SceneLabel.OwnLevelGrid, false);
    }

    /// <summary>Writes the level to its file (a new one named after its title the first time); verified only once cleared in test play.</summary>
    public void Save()
    {
        if (EditorSession.Folder is not { } folder)
        {
            messageLabel.Value = EditorTexts.NoFolder.ToString();
            return;
        }
        try
        {
            if (Document.Draft.Title.Length == 0) Document.SetTitle(EditorTexts.Untitled.ToString());
            session.FileName ??= folder.FreeName(Document.Draft.Title);
            folder.Save(session.FileName, Document.Draft, Document.Verified);
            messageLabel.Value = EditorTexts.Format(EditorTexts.Saved, session.FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            messageLabel.Value = EditorTexts.Format(EditorTexts.SaveFailed, e.Message);
        }
    }

    static string Describe(TestPlayOutcome outcome) => outcome.Bot
        ? EditorTexts.Format(outcome.Cleared ? EditorTexts.BotWon : EditorTexts.BotLost, outcome.Pills)
        : outcome.Cleared
            ? EditorTexts.Format(EditorTexts.TestCleared, Kit.GroupedOrZero(outcome.Score), outcome.Pills)
            : EditorTexts.Format(EditorTexts.TestLost, outcome.Pills);

    void Refresh()
    {
        var draft = Document.Draft;
        MoveCursorTo(Tools.Cursor.X, Tools.Cursor.Y);
        miniature.Init(draft.ToGridInfo());
        RefreshNames();
        sizeLabel.Value = $"{draft.Width} × {draft.Height}";
        speedLabel.Value = LevelDraft.FormatSpeed(draft.Speed);
        stepLabel.Value = LevelDraft.FormatSpeed(draft.SpeedStep);
        verifiedLabel.Value = (Document.Verified ? EditorTexts.Verified : EditorTexts.NotVerified).ToString();
        verifiedLabel.Color = Document.Verified ? Palette.Mint : Palette.Muted;
        undoKey.Interactable = Document.CanUndo;
        redoKey.Interactable = Document.CanRedo;
        RefreshPalette();
    }

    /// <summary>The title line: the title (and author), with a caret on the name being typed.</summary>
    void RefreshNames()
    {
        var draft = Document.Draft;
        var title = Naming == NameField.Title ? typed + "|" : draft.Title;
        var author = Naming == NameField.Author ? typed + "|" : draft.Author;
        titleLabel.Value = author.Length > 0 ? $"{title} · {EditorTexts.Format(EditorTexts.By, author)}" : title;
        titleLabel.Color = Naming is null ? Color.White : Palette.Gold;
    }

    void RefreshPalette()
    {
        for (var i = 0; i < kindKeys.Count; i++) kindKeys[i].Back.Color = i == Tools.KindIndex ? Palette.Gold : Palette.CardDark;
        var block = GermBrush.Kinds[Tools.KindIndex] == Level.Germs.GermType.Block;
        for (var i = 0; i < healthKeys.Count; i++)
        {
            healthKeys[i].Back.Color = i + GermBrush.MinBlockHealth == Tools.BlockHealth ? Palette.Gold : Palette.CardDark;
            healthKeys[i].Button.Interactable = block;
        }
        for (var i = 0; i < colourKeys.Count; i++) colourKeys[i].Back.Color = i == (int)Tools.Color ? Palette.Gold : Palette.CardDark;
    }
}
