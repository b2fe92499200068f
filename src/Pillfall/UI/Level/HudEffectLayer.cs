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
        ScoreEffectController.Create(Node).Init(obj, multiplier, TileSize);

    public override void SpawnDroppedScoreEffect(AcceptedControllableInfo info, int bonus) =>
        ScoreEffectController.Create(Node).InitDropped(info, bonus, GridSprites.ToEngine(dropColor), TileSize);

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
