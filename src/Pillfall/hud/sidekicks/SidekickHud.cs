using Game;

namespace UI.Level;

/// <summary>Plugs the interface's grid animations into the level scenes (after the plain effect display).</summary>
public static class SidekickHud
{
    public static void Install() => LevelScenes.EffectsFactory = HudEffectLayer.Create;
}
