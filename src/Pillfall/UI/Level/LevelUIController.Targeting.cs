/*
 * Implements the attack side of the HUD by passing target requests to one TargetPicker and by
 * walking the board to fade objects that can't be chosen. The picker is made on first use and
 * kept, so the level must be bound and its grid present before any target call.
 */
using Engine;
using Engine.Resources;
using Game;
using Level;
using Level.Attacks;
using Services;

namespace UI.Level;

/// <summary>
/// The attack side of the level interface: target markers with their countdown, the highlight of
/// the possible targets and the sidekicks' voices.
/// </summary>
public sealed partial class LevelUIController : IAttackHud
{
    TargetPicker? targetPicker;

    public TargetPicker Targeting => targetPicker ??= MakeTargetPicker();

    TargetPicker MakeTargetPicker()
    {
        // Markers go on the effects layer if it is a component with a node, otherwise directly on
        // the grid.
        var layer = level.Grid.FXLayer is Component effects ? effects.Node : level.Grid.Node;
        return Node.AddComponent(new TargetPicker(level.Grid, () => TargetEffectController.Create(layer),
            () => parts.PauseScreen.Node.ActiveSelf, FocusScreen));
    }

    public void AddTargets(IReadOnlyList<Coordinates> filter, Action<Coordinates> action) => Targeting.AddTargets(filter, action);

    public void HideTargets(Coordinates chosen) => Targeting.HideTargets(chosen);

    public void ClearTargets() => Targeting.ClearTargets();

    public void Highlight(IReadOnlyList<Coordinates> filter)
    {
        // A set keeps the lookup cheap, as it is repeated for every tile on the board.
        var kept = filter.ToHashSet();
        ForEachTile((c, tile) =>
        {
            if (!kept.Contains(c)) tile.IfOccupied(o => o.Fade());
        });
    }

    public void ResetHighlight() => ForEachTile((_, tile) => tile.IfOccupied(o => o.FadeOut()));

    void ForEachTile(Action<Coordinates, GameTile> action)
    {
        // Without a board there is nothing to visit, so highlighting quietly does nothing.
        if (level.Grid?.ImplicitGrid is not { } board) return;
        for (var x = 0; x < board.width; x++)
            for (var y = 0; y < board.height; y++)
            {
                var c = new Coordinates(x, y);
                action(c, level.Grid[c]);
            }
    }

    public void PlaySidekickSound(AudioClip clip) => sdkSoundChannel.PlayOneShot(clip);
}
