using Editor.Files;
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Singletons;

namespace Editor.Scene;

/// <summary>
/// What the editor keeps while the player goes to test play and back, or from "My levels" to a level:
/// the level being edited with its undo history and the editor's cursor and brush, the own level
/// being played and where its end leads. A service of the running game, kept across scene loads.
/// </summary>
public sealed class EditorSession : MonoSingleton<EditorSession>
{
    public const string TemplateName = "Editor Session";

    public static EditorSession Instance => GetInstance(TemplateName);

    public static void RegisterTemplate(TemplateRegistry templates)
    {
        if (!templates.Contains(TemplateName))
            templates.Register(TemplateName, () =>
            {
                var node = new Node(TemplateName);
                node.AddComponent<EditorSession>();
                return node;
            });
    }

    /// <summary>The level being edited; a fresh one the first time the editor opens.</summary>
    public LevelDocument Document { get; private set; } = new(LevelDraft.Empty);

    /// <summary>The file the level was opened from or last saved to; null until it is saved.</summary>
    public string? FileName { get; set; }

    public EditorTools Tools { get; } = new();

    /// <summary>The own level the level scene plays next, and where its end leads.</summary>
    public OwnLevelPlay? Playing { get; set; }

    /// <summary>What the last test play gave, shown by the editor when it comes back (null: none yet).</summary>
    public TestPlayOutcome? LastTest { get; set; }

    /// <summary>The profile's levels folder; null when the game keeps no files (a profile held in memory).</summary>
    public static LevelFolder? Folder
    {
        get
        {
            var directory = GameLoop.Current.Services.Storage.DataDirectory;
            return Path.IsPathRooted(directory) ? LevelFolder.InProfile(directory) : null;
        }
    }

    /// <summary>Starts editing another level (a new one, or one of the folder).</summary>
    public void Edit(LevelDraft draft, string? fileName, bool verified)
    {
        Document = new LevelDocument(draft, verified);
        FileName = fileName;
        LastTest = null;
        Tools.Cursor = (0, 0);
    }
}

/// <summary>The editor's cursor and brush: the germ kind chosen in the palette, a block's health, the colour choice.</summary>
public sealed class EditorTools
{
    public (int X, int Y) Cursor { get; set; }
    public int KindIndex { get; set; }
    public int BlockHealth { get; set; } = GermBrush.MinBlockHealth;
    public Level.ColorSerial Color { get; set; } = Level.ColorSerial.Random;

    public GermBrush Brush => new(GermBrush.Kinds[KindIndex], BlockHealth, Color);
}

/// <summary>An own level sent to the level scene: from the editor's test play, or from "My levels".</summary>
public sealed record OwnLevelPlay(LevelDraft Level, string? FileName, bool TestPlay, bool Bot = false);

/// <summary>How a test play ended: cleared or not, with the score and the pills it took, and whether the bot played.</summary>
public sealed record TestPlayOutcome(bool Cleared, int Score, int Pills, bool Bot);
