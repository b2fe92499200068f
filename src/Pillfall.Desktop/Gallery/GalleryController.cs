using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Resources;
using Engine.UI;

namespace Pillfall.Desktop.Gallery;

/// <summary>
/// The gallery's keys and its sound board: up and down choose a sound label, Enter (or a click on a
/// row) plays its next clip; Page Up/Down, Home and End scroll. The wheel and drags belong to the
/// scroll view.
/// </summary>
public sealed class GalleryController : Behaviour
{
    sealed record Row(Node Node, Image Panel, Text Label, SoundLabel Sound)
    {
        public int Played { get; set; }
    }

    readonly List<Row> rows = [];
    Node content = null!;
    Rect viewport;
    AudioSource source = null!;
    bool soundOn;
    bool toldSilent;
    int selected = -1;

    internal void Setup(Node content, Rect viewport, AudioSource source, bool soundOn)
    {
        this.content = content;
        this.viewport = viewport;
        this.source = source;
        this.soundOn = soundOn;
    }

    internal void AddRow(Node node, Image panel, Text label, SoundLabel sound) => rows.Add(new Row(node, panel, label, sound));

    float MaxScroll => MathF.Max(0, content.Height - viewport.Height);

    protected override void Update()
    {
        var input = InputState.Current;
        if (input.IsPressed(Key.PageDown)) ScrollBy(viewport.Height * 0.9f);
        if (input.IsPressed(Key.PageUp)) ScrollBy(-viewport.Height * 0.9f);
        if (input.IsPressed(Key.Home)) ScrollBy(-content.AnchoredPosition.Y);
        if (input.IsPressed(Key.End)) ScrollBy(MaxScroll - content.AnchoredPosition.Y);
        if (rows.Count == 0) return;
        if (input.IsPressed(Key.Down)) Choose(Math.Min(selected + 1, rows.Count - 1), play: false);
        if (input.IsPressed(Key.Up)) Choose(Math.Max(selected - 1, 0), play: false);
        if ((input.IsPressed(Key.Enter) || input.IsPressed(Key.KeypadEnter) || input.IsPressed(Key.Space)) && selected >= 0)
            Play(rows[selected]);
    }

    /// <summary>Content moves up by <paramref name="amount"/> (what is below comes into view), within its ends.</summary>
    void ScrollBy(float amount)
    {
        var y = Math.Clamp(content.AnchoredPosition.Y + amount, 0, MaxScroll);
        content.AnchoredPosition = content.AnchoredPosition with { Y = y };
    }

    internal void Choose(int index, bool play)
    {
        if (selected >= 0) rows[selected].Panel.Color = GalleryScene.RowColor;
        selected = index;
        var row = rows[index];
        row.Panel.Color = GalleryScene.SelectedColor;
        KeepVisible(row.Node);
        if (play) Play(row);
    }

    /// <summary>Scrolls just enough for the chosen row to be inside the viewport.</summary>
    void KeepVisible(Node node)
    {
        var rect = node.WorldRect;
        if (rect.YMax > viewport.YMax) ScrollBy(-(rect.YMax - viewport.YMax + 20));
        else if (rect.Y < viewport.Y) ScrollBy(viewport.Y - rect.Y + 20);
    }

    void Play(Row row)
    {
        var path = row.Sound.Clips[row.Played % row.Sound.Clips.Count];
        row.Played++;
        row.Label.Value = GalleryScene.Describe(row.Sound, row.Played);
        if (!soundOn && !toldSilent)
        {
            toldSilent = true;
            Engine.Hosting.GameLoop.Current.Services.Toast.Show("Sound is off: nothing will be heard");
        }
        try { source.PlayOneShot(ResourceStore.Current.Load<AudioClip>(path)); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            row.Label.Value = $"{row.Sound.Name}: {e.Message}";
        }
    }
}
