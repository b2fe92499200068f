namespace Level.Effects;

/// <summary>Hides a germ; the attack that laid it decides when it lifts.</summary>
public class FogEffect : Effect
{
    // Made on first use, once for every game (it is only a key).
    private static readonly Lazy<FogEffect> sample = new(() => new FogEffect());

    /// <summary>The key to test, find or remove a fog.</summary>
    public static FogEffect Sample => sample.Value;
}
