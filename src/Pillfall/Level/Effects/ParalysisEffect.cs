namespace Level.Effects;

/// <summary>Stops a sidekick for a number of turns: it cannot fire, and a passive one stops counting.</summary>
public class ParalysisEffect : TimedEffect
{
    public const int Max = 10;

    // Made on first use, once for every game (it is only a key).
    private static readonly Lazy<ParalysisEffect> sample = new(() => new ParalysisEffect(new UnboundSidekick(), 1));

    public ParalysisEffect(ISidekickEffectHolder sidekick, int turns) : base(null, _ => Release(sidekick), turns, Max)
    {
        sidekick.Paralyzed = true;
        if (sidekick.IsPassive)
            sidekick.StopTurnCounting();
    }

    /// <summary>The key to test, find or remove a paralysis.</summary>
    public static ParalysisEffect Sample => sample.Value;

    private static void Release(ISidekickEffectHolder sidekick)
    {
        sidekick.Paralyzed = false;
        if (sidekick.IsPassive)
            sidekick.ResumeTurnCounting();
    }
}
