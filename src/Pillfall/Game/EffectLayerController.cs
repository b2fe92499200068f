using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level;
using Serializable;
using Services;
using Utils;

namespace Game;

/// <summary>
/// Spawns the grid's short-lived effects over the tiles: pops and paints, attack hits by class, the
/// dashes and score of a hard drop, floating scores, mana particles and target markers. Each is drawn
/// with plain shapes and text and destroys itself when its animation ends; the HUD may override any.
/// </summary>
public class EffectLayerController : Behaviour, IGridEffects
{
    public static readonly Rgba DefaultDropColor = new(0.721f, 0.983f, 1f, 1f);

    public Rgba dropColor = DefaultDropColor;
    protected GameGrid grid = null!;
    protected IGridFeedback soundPlayer = new NullGridFeedback();

    public float TileSize => grid.TileSize;

    /// <summary>An effect layer over the whole grid, drawn above the tiles.</summary>
    public static EffectLayerController Create(Node gridNode)
    {
        var node = new Node("Effects Layer", gridNode).Stretch();
        return node.AddComponent<EffectLayerController>();
    }

    public void Init(GameGrid gameGrid)
    {
        grid = gameGrid;
        soundPlayer = gameGrid.Feedback;
        Node.SetAsLastSibling();
    }

    /// <summary>The centre of a tile in the layer, from its lower-left corner.</summary>
    public Vector2 TileCenter(Vector2 c) => (c + new Vector2(0.5f)) * TileSize;

    protected Node Spawn(string name, Vector2 center, float size)
    {
        var node = new Node(name, Node);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.Pivot = new Vector2(0.5f);
        node.SizeDelta = new Vector2(size);
        node.AnchoredPosition = center;
        return node;
    }

    protected static Image Shape(Node node, Rgba color, float cornerRadius)
    {
        var image = node.AddComponent<Image>();
        image.Color = GridSprites.ToEngine(color);
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A ring of the object's colour that bursts out and fades.</summary>
    public virtual void SpawnPopAnim(GridObject obj)
    {
        var node = Spawn("Pop", TileCenter(obj.Coordinates.Vector), TileSize);
        var image = Shape(node, obj.Color.ColorValue, TileSize);
        node.LocalScale = new Vector2(0.6f);
        Tween.Sequence()
            .Append(node.DOScale(1.4f, 0.3f).SetEase(Ease.OutCubic))
            .Join(image.DOFade(0f, 0.3f))
            .AppendCallback(node.Destroy)
            .SetTarget(node);
    }

    /// <summary>A white flash over a repainted object.</summary>
    public virtual void SpawnPaintAnim(GridObject obj)
    {
        var node = Spawn("Paint", TileCenter(obj.Coordinates.Vector), TileSize);
        var image = Shape(node, new Rgba(1, 1, 1, 0.8f), TileSize * 0.25f);
        Tween.Sequence()
            .Append(node.DOScale(1.3f, 0.35f).SetEase(Ease.OutSine))
            .Join(image.DOFade(0f, 0.35f))
            .AppendCallback(node.Destroy)
            .SetTarget(node);
    }

    /// <summary>The strike of an attack class on a tile: each class its own shape and spin.</summary>
    public virtual void SpawnEffect(Coordinates c, SidekickClass attackClass, Rgba color)
    {
        var (width, height, corner, spin) = attackClass switch
        {
            SidekickClass.Slice => (1.3f, 0.18f, 0.09f, 45f),
            SidekickClass.Fire => (0.9f, 0.9f, 0.45f, 0f),
            SidekickClass.Melee => (0.8f, 0.8f, 0.12f, 20f),
            SidekickClass.Magic => (0.7f, 0.7f, 0.2f, 135f),
            SidekickClass.Brush => (1.1f, 0.5f, 0.25f, -15f),
            _ => (0.45f, 0.45f, 0.225f, 0f),
        };
        var node = Spawn($"Hit {attackClass}", TileCenter(c.Vector), TileSize);
        node.SizeDelta = new Vector2(width, height) * TileSize;
        var image = Shape(node, color, corner * TileSize);
        node.LocalScale = new Vector2(0.3f);
        Tween.Sequence()
            .Append(node.DOScale(1.2f, 0.25f).SetEase(Ease.OutBack))
            .Join(node.DORotate(spin, 0.25f))
            .Append(image.DOFade(0f, 0.15f))
            .AppendCallback(node.Destroy)
            .SetTarget(node);
    }

    /// <summary>Two streaks beside a hard-dropped pill, one tile apart for a standing pill, two for a lying one.</summary>
    public virtual void SpawnDashEffect(Vector2 avgCoordinates, bool vertical)
    {
        var a = vertical ? 1f : 2f;
        var y = avgCoordinates.Y - (vertical ? 0.5f : 0f);
        foreach (var x in new[] { avgCoordinates.X - a / 2, avgCoordinates.X + a / 2 })
        {
            var node = Spawn("Dash", TileCenter(new Vector2(x, y)), TileSize);
            node.SizeDelta = new Vector2(0.12f, 1.2f) * TileSize;
            var image = Shape(node, dropColor, 0.06f * TileSize);
            Tween.Sequence()
                .Append(node.DOScaleY(1.8f, 0.35f).SetEase(Ease.OutCubic))
                .Join(image.DOFade(0f, 0.35f))
                .AppendCallback(node.Destroy)
                .SetTarget(node);
        }
    }

    /// <summary>"+N" rising from a destroyed object, larger for worthier objects: the interface's floating score, none on the bare board.</summary>
    public virtual void SpawnScoreEffect(GridObject obj, int multiplier) { }

    /// <summary>The drop bonus sinking under a hard-dropped pill, in the drop colour: the interface draws it, the bare board does not.</summary>
    public virtual void SpawnDroppedScoreEffect(AcceptedControllableInfo info, int bonus) { }

    /// <summary>A spark flying from an object to a sidekick panel.</summary>
    public virtual Node SpawnManaParticle(GridObject obj, Node panel)
    {
        var node = Spawn("Mana", TileCenter(obj.Coordinates.Vector), TileSize * 0.3f);
        Shape(node, ColorUtils.Scaled(obj.Color.ColorValue, 1.3f), TileSize);
        var target = Node.WorldToLocal(panel.WorldRect.Center) - Node.LocalRect.Min;
        Tween.Sequence()
            .Append(node.DOAnchorPos(target, 0.6f).SetEase(Ease.InCubic))
            .AppendCallback(node.Destroy)
            .SetTarget(node);
        soundPlayer.PlaySound(SoundLabel.Mana, 1f);
        return node;
    }

    /// <summary>A marker on a tile that runs the action with its coordinates when chosen.</summary>
    public virtual TargetMarker SpawnTarget(Coordinates c, Action<Coordinates> action)
    {
        var node = Spawn("Target", TileCenter(c.Vector), TileSize * 0.8f);
        var image = Shape(node, new Rgba(1f, 0.35f, 0.35f, 0.75f), TileSize);
        image.RaycastTarget = true;
        var marker = node.AddComponent<TargetMarker>();
        marker.Init(c.Copy(), action);
        node.AddComponent<Button>().OnClick.AddListener(marker.Choose);
        node.DOScale(0.85f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(node);
        return marker;
    }
}

/// <summary>A target on a tile; choosing it runs the targeting action once with the tile's coordinates.</summary>
public sealed class TargetMarker : Behaviour
{
    Action<Coordinates>? action;

    public Coordinates Coordinates { get; private set; } = Coordinates.Zero;

    public void Init(Coordinates c, Action<Coordinates> onChosen)
    {
        Coordinates = c;
        action = onChosen;
    }

    public void Choose()
    {
        var chosen = action;
        action = null;
        chosen?.Invoke(Coordinates);
    }
}
