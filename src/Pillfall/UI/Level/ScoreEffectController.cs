using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;

namespace UI.Level;

/// <summary>
/// A floating "+N": up from a destroyed object (drawn larger the more it was worth), or down from a
/// pill the player dropped. It drifts, fades and is gone.
/// </summary>
public sealed class ScoreEffectController : Behaviour
{
    /// <summary>How far the number drifts, in tiles.</summary>
    public const float Drift = 0.75f;

    public Text scoreLabel = null!;
    public Text backdrop = null!;
    Sequence? seq;
    /// <summary>Takes the effect back when it has faded (its layer keeps it for the next); without one it is destroyed.</summary>
    public Action<ScoreEffectController>? release;
    Action? finish;

    /// <summary>Builds an effect under the grid's effect layer.</summary>
    public static ScoreEffectController Create(Node layer)
    {
        var node = new Node("Score", layer);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.Pivot = Vector2.Zero;
        var (front, back) = Kit.Layered(node, "Score", 44f, Back, 4f);
        var effect = node.AddComponent<ScoreEffectController>();
        effect.scoreLabel = front;
        effect.backdrop = back;
        return effect;
    }

    static readonly Color Back = Color.White;

    /// <summary>Shows again under <paramref name="layer"/> an effect that had faded, as it was made.</summary>
    public void Reuse(Node layer)
    {
        Node.SetParent(layer);
        Node.SetActive(true);
        scoreLabel.Color = Color.White;
        backdrop.Color = Back;
    }

    void Finish()
    {
        if (release is null) Node.Destroy();
        else release(this);
    }

    void PlaceOnTile(Vector2 coordinates, float tile)
    {
        Node.SizeDelta = new Vector2(tile);
        Node.AnchoredPosition = coordinates * tile;
        scoreLabel.FontSize = backdrop.FontSize = tile * 0.44f;
    }

    public void Init(GridObject obj, int multiplier, GameGrid grid) => Init(obj, multiplier, grid.TileSize);

    public void Init(GridObject obj, int multiplier, float tile)
    {
        PlaceOnTile(obj.Coordinates.Vector, tile);
        Node.LocalScale = new Vector2(1f + 0.01f * obj.Score);
        scoreLabel.Value = backdrop.Value = $"+{multiplier * obj.Score}";
        backdrop.Color = Palette.Of(obj.Color);
        seq = Tween.Sequence()
            .Append(Node.DOAnchorPosY(Node.AnchoredPosition.Y + Drift * tile, 1.25f).SetEase(Ease.OutCubic))
            .Join(backdrop.DOFade(0f, 0.75f))
            .Join(scoreLabel.DOFade(0f, 1.25f).SetEase(Ease.InQuad))
            .OnComplete(finish ??= Finish);
    }

    public void InitDropped(AcceptedControllableInfo info, int bonus, Color colour, GameGrid grid) =>
        InitDropped(info, bonus, colour, grid.TileSize);

    public void InitDropped(AcceptedControllableInfo info, int bonus, Color colour, float tile)
    {
        PlaceOnTile(info.AvgCoordinates - new Vector2(0f, info.IsVertical ? 1f : 0.5f), tile);
        Node.LocalScale = new Vector2(0.8f);
        scoreLabel.Value = backdrop.Value = $"+{bonus}";
        scoreLabel.Color = colour;
        backdrop.Color = Color.Clear;
        seq = Tween.Sequence()
            .Append(Node.DOAnchorPosY(Node.AnchoredPosition.Y - Drift * tile, 0.85f).SetEase(Ease.OutCubic))
            .Join(scoreLabel.DOFade(0f, 1f))
            .OnComplete(finish ??= Finish);
    }

    protected override void OnDestroy() => seq?.Kill();
}
