namespace Game;

/// <summary>
/// How well an attack of varying reach used it: hits as a percentage of the attack's maximum range,
/// nudged up by its remainder modulo 5. Worth an accolade above 70.
/// </summary>
public static class EffectiveAttack
{
    public const int Threshold = 70;

    /// <summary>The rated percentage; 0 for an attack that can reach nothing.</summary>
    public static int Percentage(int hits, int maxRange)
    {
        if (maxRange == 0) return 0;
        var p = (int)(hits * 100f / maxRange);
        return p + p % 5;
    }

    /// <summary>The percentage when it earns the accolade.</summary>
    public static int? Accolade(int hits, int maxRange)
    {
        var p = Percentage(hits, maxRange);
        return p > Threshold ? p : null;
    }
}
