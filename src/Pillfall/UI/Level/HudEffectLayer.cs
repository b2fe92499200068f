using System.Numerics;
using Engine;
using Game;
using Level;
using Serializable;

namespace UI.Level;

/// <summary>
/// The grid's effect layer with the interface's animations: each attack class strikes with its own
/// drawn sequence in the strike's colour, drops leave speed trails, repaints splash and destroyed
/// objects burst.
/// </summary>
public sealed class HudEffectLayer : EffectLayerController
{
    public static new HudEffectLayer Create(Node gridNode)
    {
        var node = new Node("Effects Layer", gridNode).Stretch();
        return node.AddComponent<HudEffectLayer>();
    }

    EffectAnimController New() => EffectAnimController.Create(Node);

    public override void SpawnScoreEffect(GridObject obj, int multiplier) =>
        ScoreEffect().Init(obj, multiplier, TileSize);

    public override void SpawnDroppedScoreEffect(AcceptedControllableInfo info, int bonus) =>
        ScoreEffect().InitDropped(info, bonus, GridSprites.ToEngine(dropColor), TileSize);

    // Floating scores come by the dozen with every match: a faded one waits off the layer for the next.
    readonly Stack<ScoreEffectController> fadedScores = new();
    Action<ScoreEffectController>? keepScore;

    ScoreEffectController ScoreEffect()
    {
        if (fadedScores.TryPop(out var faded))
        {
            faded.Reuse(Node);
            return faded;
        }
        var made = ScoreEffectController.Create(Node);
        made.release = keepScore ??= KeepScore;
        return made;
    }

    void KeepScore(ScoreEffectController effect)
    {
        effect.Node.SetActive(false);
        effect.Node.SetParent(null);
        fadedScores.Push(effect);
    }

    public override void SpawnPopAnim(GridObject obj) => New().InitPop(obj, grid);

    public override void SpawnPaintAnim(GridObject obj) => New().InitPaint(obj, grid);

    public override void SpawnEffect(Coordinates c, SidekickClass attackClass, Utils.Rgba color) =>
        New().InitEffect(c, attackClass, Palette.Of(color), grid);

    public override void SpawnDashEffect(Vector2 avgCoordinates, bool vertical)
    {
        var a = vertical ? 1f : 2f;
        var y = avgCoordinates.Y - (vertical ? 0.5f : 0f);
        var color = Palette.Of(dropColor);
        New().InitDash(new Vector2(avgCoordinates.X - a / 2f, y), color, grid, false);
        New().InitDash(new Vector2(avgCoordinates.X + a / 2f, y), color, grid, true);
    }
}
