using System.Numerics;
using Engine;
using Game;

namespace UI.Level;

/// <summary>
/// Plugs the sidekick side of the interface into the level scenes: the grid animations of the
/// attacks, the sidekick panels in the HUD's sidekick zone, and the booster deck down the left
/// column. Call it after the HUD's own install (and after the plain effect display's).
/// </summary>
public static class SidekickHud
{
    public static readonly Vector2 DeckSize = new(118, 620);
    public static readonly Vector2 DeckPosition = new(68, -820);

    public static void Install()
    {
        LevelScenes.EffectsFactory = HudEffectLayer.Create;
        var makeHud = LevelScenes.HudFactory;
        LevelScenes.HudFactory = (root, level) =>
        {
            var hud = makeHud(root, level);
            if (hud is LevelUIController ui) Furnish(ui, level);
            return hud;
        };
    }

    /// <summary>Each plain panel of the sidekick zone gives its place to a sidekick panel; the deck joins the interface.</summary>
    public static void Furnish(LevelUIController ui, GridManager level)
    {
        foreach (var view in ui.sidekickZone.GetComponentsInChildren<SidekickPanelView>(true))
        {
            var (size, index) = (view.Node.SizeDelta, view.Node.SiblingIndex);
            view.Node.Destroy();
            var panel = SidekickPanelTemplate.Build(ui.sidekickZone, size);
            panel.Node.SiblingIndex = index;
            panel.onActivationRefused.Add(ui.OnActivationRefused);
        }
        var deck = BoosterDeck.Build(ui.interfaceRoot, vertical: true);
        deck.Node.Place(new Vector2(0f, 1f), DeckSize, DeckPosition);
        deck.Node.Pivot = new Vector2(0.5f, 1f);
        deck.boosterTemplate = parent => BadgedButton.Build("Booster", new Vector2(DeckSize.X - 10f), parent, 30f);
        deck.Init(level);
    }
}
