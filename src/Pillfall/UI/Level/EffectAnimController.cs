using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;
using Level.Germs;
using Serializable;
using Services;
using Utils;

namespace UI.Level;

/// <summary>
/// A short sprite animation over the grid or the next-pill box, played once at 8 frames per
/// second, after which it destroys itself: the strike of an attack class in its colour, the trail
/// of a hard drop, a repaint, an object's pop.
/// </summary>
public sealed class EffectAnimController : Behaviour
{
    public const float FramesPerSecond = 8f;
    public const float EffectScale = 1.5f;
    public const float DashScale = 0.35f, DashFadeSeconds = 0.65f;
    public const float GermShakeSeconds = 0.5f, GermShakeForce = 15f;
    public const string DashPath = SidekickClassMethods.VisualsFolder + "dash_";

    readonly SpriteAnimator player;
    readonly ShakeManager shake;
    readonly Image image;

    EffectAnimController(Image image, SpriteAnimator player, ShakeManager shake)
    {
        this.image = image;
        this.player = player;
        this.shake = shake;
    }

    public static EffectAnimController Create(Node parent)
    {
        var node = new Node("Effect", parent);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var player = node.AddComponent<SpriteAnimator>();
        player.framesPerSeconds = FramesPerSecond;
        var shake = node.AddComponent<ShakeManager>();
        return node.AddComponent(new EffectAnimController(image, player, shake));
    }

    /// <summary>Where it was made (over the next pill), half as large again.</summary>
    public void InitEffect(SidekickClass attackClass, Color color)
    {
        Node.LocalScale *= EffectScale;
        Play(SidekickClassMethods.SpritePath(attackClass), color);
    }

    /// <summary>On the tile at c, a quarter tile down and to the left, half as large again.</summary>
    public void InitEffect(Coordinates c, SidekickClass attackClass, Color color, GameGrid grid)
    {
        OnTile(c.Vector, grid);
        Node.AnchoredPosition -= new Vector2(grid.TileSize / 4f);
        Node.LocalScale = new Vector2(EffectScale);
        Play(SidekickClassMethods.SpritePath(attackClass), color);
    }

    /// <summary>A speed trail standing under a hard-dropped pill; mirrored on the other side.</summary>
    public void InitDash(Vector2 average, Color color, GameGrid grid, bool invert)
    {
        var tile = grid.TileSize;
        PlaceInGrid();
        Node.Pivot = new Vector2(0.5f, 0f);
        Node.SizeDelta = new Vector2(tile);
        Node.AnchoredPosition = average * tile + new Vector2(tile / 2f, 0f);
        Node.LocalScale = new Vector2(invert ? -DashScale : DashScale, DashScale);
        Play(DashPath, color);
        image.DOFade(0f, DashFadeSeconds).SetTarget(Node);
    }

    /// <summary>A splash of the object's new colour, lightened.</summary>
    public void InitPaint(GridObject obj, GameGrid grid)
    {
        OnTile(obj.Coordinates.Vector, grid);
        var c = obj.Color.ColorValue;
        Play(SidekickClassMethods.SpritePath(SidekickClass.Brush), Palette.Of(new Rgba(c.R * 1.75f, c.G * 1.75f, c.B * 1.75f, c.A)));
    }

    /// <summary>The object bursting in its colour; a germ's burst also shakes.</summary>
    public void InitPop(GridObject obj, GameGrid grid)
    {
        OnTile(obj.Coordinates.Vector, grid);
        var material = obj.Color.Material?.MainColor ?? obj.Color.ColorValue;
        Play(obj.PopPath + "pop_", Palette.Of(material));
        if (obj is Germ) shake.Shake(GermShakeForce, GermShakeSeconds);
    }

    void PlaceInGrid()
    {
        Node.AnchorMin = Node.AnchorMax = Vector2.Zero;
    }

    void OnTile(Vector2 c, GameGrid grid)
    {
        var tile = grid.TileSize;
        PlaceInGrid();
        Node.Pivot = new Vector2(0.5f);
        Node.SizeDelta = new Vector2(tile);
        Node.AnchoredPosition = (c + new Vector2(0.5f)) * tile;
    }

    void Play(string path, Color color)
    {
        image.Color = color;
        var frames = FrameCount(path);
        if (frames == 0)
        {
            GameLog.Error($"No frames of the animation '{path}'.");
            Node.Destroy();
            return;
        }
        player.CancelRandomness();
        player.Play(path, frames, () => Node.Destroy());
    }

    static readonly Dictionary<string, int> frameCounts = [];

    /// <summary>How many frames path0, path1, … exist.</summary>
    /// <summary>No animation of the game is this long; a provider that answers every path must not stall the level.</summary>
    const int MaxFrames = 64;

    static int FrameCount(string path)
    {
        var store = ResourceStore.Current;
        lock (frameCounts)
        {
            if (frameCounts.TryGetValue(path, out var known)) return known;
        }
        var count = 0;
        while (count < MaxFrames && store.TryLoad<Sprite>(path + count, out _)) count++;
        lock (frameCounts) frameCounts[path] = count;
        return count;
    }
}
