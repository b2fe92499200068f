using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;

namespace UI;

/// <summary>
/// A drifting wallpaper of small icons. Every grid layout below it is filled with icons of the
/// pattern's sprite and colour; the first grid drifts by half a cell diagonally, over and over, and
/// the others are offset by half a cell, so the rows interleave. The drift dies with the pattern.
/// </summary>
public sealed class BackgroundPattern : Behaviour
{
    public float iconSize = 64f;
    public float spacing = 32f;
    /// <summary>Seconds of one drift.</summary>
    public float speed = 4f;
    public bool fromRight;
    public bool fromTop;
    public Sprite? sprite;
    public Color color = Color.White.WithAlpha(0.06f);
    /// <summary>The animation each icon plays ("" for none); its first letter is raised to make the trigger.</summary>
    public string anim = "";

    Tween? drift;

    public Tween? Drift => drift;

    /// <summary>Half a cell, the step between two interleaved grids.</summary>
    public float HalfCell => 0.5f * (iconSize + spacing);

    /// <summary>The icons each rectangle gets along one side: ⌊length ÷ (spacing + ⌊iconSize ÷ 2⌋)⌋.</summary>
    public int IconsAlong(float length) => (int)MathF.Floor(length / (spacing + MathF.Floor(iconSize / 2f)));

    protected override void Start()
    {
        var grids = GetComponentsInChildren<GridLayoutGroup>();
        for (var i = 0; i < grids.Count; i++)
        {
            var grid = grids[i];
            grid.CellSize = new Vector2(iconSize);
            grid.Spacing = new Vector2(spacing);
            Fill(grid.Node);
            if (i == 0) StartDrift(grid.Node);
            else grid.Node.AnchoredPosition += new Vector2(HalfCell);
        }
    }

    void StartDrift(Node first)
    {
        first.SizeDelta += new Vector2(spacing);
        var start = first.AnchoredPosition;
        var way = new Vector2(fromRight ? -HalfCell : HalfCell, fromTop ? -HalfCell : HalfCell);
        // Whole canvas units only: between two steps the wallpaper holds still, so the renderer can
        // keep its picture of the menu instead of drawing every layer above the drift again.
        var along = 0f;
        drift = Tween.To(() => along, v => { along = v; first.AnchoredPosition = start + Whole(way * v); }, 1f, speed)
            .SetTarget(first).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    static Vector2 Whole(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    void Fill(Node rectangle)
    {
        var size = rectangle.Size;
        var count = IconsAlong(size.X) * IconsAlong(size.Y);
        var trigger = anim.Length == 0 ? null : char.ToUpperInvariant(anim[0]) + anim[1..];
        for (var i = 0; i < count; i++)
        {
            var icon = new Node("Icon", rectangle) { SizeDelta = new Vector2(iconSize) };
            var image = icon.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = color;
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            if (trigger is not null) Animate(icon, trigger);
        }
    }

    static void Animate(Node icon, string trigger)
    {
        var animator = icon.AddComponent<Animator>();
        if (AnimationLibrary.Contains(trigger)) animator.AddState(trigger).OnTrigger(trigger, trigger);
        animator.SetTrigger(trigger);
    }

    protected override void OnDestroy() => drift?.Kill();
}
