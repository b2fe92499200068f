namespace Level.Effects;

/// <summary>Hides a germ; the attack that laid it decides when it lifts.</summary>
public class FogEffect : Effect
{
    private static FogEffect? sample;

    /// <summary>The key to test, find or remove a fog.</summary>
    public static FogEffect Sample => sample ??= new FogEffect();
}
