using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Resources;

namespace Pillfall.Desktop.Gallery;

/// <summary>
/// Scrolls the gallery (wheel, drag, Page Up/Down, Home/End) and runs its sound board: up and down
/// choose a label, Enter or a click plays its next clip.
/// </summary>
public sealed class GalleryController : Behaviour
{
    const float WheelStep = 160;
    const float ClickSlop = 14;

    static readonly Color Row = new(0.12f, 0.15f, 0.29f);
    static readonly Color Selected = new(0.27f, 0.33f, 0.62f);

    Node content = null!;
    Rect viewport;
    List<(Node Row, LabelGraphic Label, SoundLabel Sound)> rows = [];
    readonly Dictionary<SoundLabel, int> played = [];
    AudioSource source = null!;
    int selected = -1;
    float scroll;
    Vector2? press;
    float pressScroll;

    internal void Setup(Node content, Rect viewport, List<(Node, LabelGraphic, SoundLabel)> rows, AudioSource source)
    {
        this.content = content;
        this.viewport = viewport;
        this.rows = rows;
        this.source = source;
    }

    float MaxScroll => MathF.Max(0, content.Height - viewport.Height);

    protected override void Update()
    {
        var input = InputState.Current;
        scroll -= input.WheelDelta * WheelStep;
        if (input.IsPressed(Key.PageDown)) scroll += viewport.Height * 0.9f;
        if (input.IsPressed(Key.PageUp)) scroll -= viewport.Height * 0.9f;
        if (input.IsPressed(Key.Home)) scroll = 0;
        if (input.IsPressed(Key.End)) scroll = MaxScroll;
        if (rows.Count > 0)
        {
            if (input.IsPressed(Key.Down)) Select(Math.Min(selected + 1, rows.Count - 1));
            if (input.IsPressed(Key.Up)) Select(Math.Max(selected - 1, 0));
            if ((input.IsPressed(Key.Enter) || input.IsPressed(Key.KeypadEnter) || input.IsPressed(Key.Space)) && selected >= 0)
                Play(selected);
        }
        Drag(input);
        scroll = Math.Clamp(scroll, 0, MaxScroll);
        content.AnchoredPosition = new Vector2(0, scroll);
    }

    void Drag(InputState input)
    {
        var at = input.PointerPosition;
        if (input.PointerPressed() && viewport.Contains(at))
        {
            press = at;
            pressScroll = scroll;
        }
        if (press is not { } start) return;
        if (input.IsPointerDown()) scroll = pressScroll + (at.Y - start.Y);
        if (!input.PointerReleased()) return;
        press = null;
        if (Vector2.Distance(at, start) > ClickSlop) return;
        var hit = rows.FindIndex(r => r.Row.ActiveInHierarchy && r.Row.WorldRect.Contains(at));
        if (hit < 0) return;
        Select(hit);
        Play(hit);
    }

    void Select(int index)
    {
        if (selected >= 0) rows[selected].Row.GetComponent<PanelGraphic>()!.Color = Row;
        selected = index;
        rows[index].Row.GetComponent<PanelGraphic>()!.Color = Selected;
        KeepVisible(rows[index].Row);
    }

    /// <summary>Scrolls just enough for the chosen row to be inside the viewport.</summary>
    void KeepVisible(Node row)
    {
        var rect = row.WorldRect;
        if (rect.YMax > viewport.YMax) scroll -= rect.YMax - viewport.YMax + 20;
        else if (rect.Y < viewport.Y) scroll += viewport.Y - rect.Y + 20;
    }

    void Play(int index)
    {
        var (_, label, sound) = rows[index];
        var count = played.GetValueOrDefault(sound);
        var path = sound.Clips[count % sound.Clips.Count];
        played[sound] = ++count;
        label.Text = GalleryScene.Describe(sound, count);
        try { source.PlayOneShot(ResourceStore.Current.Load<AudioClip>(path)); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            label.Text = $"{sound.Name}: {e.Message}";
        }
    }
}
