namespace Engine.Drawing;

/// <summary>The commands of one frame, in drawing order. Reused from frame to frame.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = [];

    public IReadOnlyList<DrawCommand> Commands => commands;
    public int Count => commands.Count;
    public DrawCommand this[int index] => commands[index];

    public void Add(in DrawCommand command) => commands.Add(command);
    public void Clear() => commands.Clear();

    /// <summary>The texts of every text command, in order (handy in tests).</summary>
    public IEnumerable<string> Texts() =>
        commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text.Glyphs);
}
