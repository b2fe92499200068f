namespace Game;

/// <summary>Plugs the effect display into the level scenes: badges and layers on grid objects, the grid's effect layer.</summary>
public static class EffectDisplay
{
    public static void Install()
    {
        GameGridObject.CreateEffectStack = EffectStackController.AttachTo;
        LevelScenes.EffectsFactory = EffectLayerController.Create;
    }
}
