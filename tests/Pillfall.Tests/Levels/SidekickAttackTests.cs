/*
 * Checks how a sidekick's attack is counted in the statistics and rated with accolades. The tests
 * announce the start and end of an attack to the driver's observers themselves, with a stub
 * sidekick and an attack whose totals are fixed in advance, so no real attack runs. Kills made on
 * the board between the two announcements belong to that attack. Harness and HUD are shared by the
 * methods of the class, and xUnit builds a new instance for each test case, so no counts carry
 * over.
 */
using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;
using UI.Level;
using Utils;

namespace Pillfall.Tests.Levels;

/// <summary>A team member whose attack reaches up to 20 tiles; only what the observers read of it is real.</summary>
sealed class TestSidekick(bool passive = false, bool unvarying = false) : ISidekick
{
    /// <summary>
    /// Effects are delegated to a real handler, while the attack and turn methods below do nothing
    /// or answer at once.
    /// </summary>
    readonly EffectHandler effects = new();

    /// <summary>
    /// The reach of 20 is what the hits of an attack are measured against in the rating.
    /// </summary>
    public SidekickData Data { get; } = Sidekicks.Active(SidekickEnum.Quill, attack: Sidekicks.Attack(maxRange: "20"));
    public ColorInfo Color { get; } = new(new Rgba(1, 1, 1), ColorEnum.Quill);
    public bool HasUnvaryingRange => unvarying;
    public GameEvent OnActivation { get; } = new();
    public SidekickEnum Serial => Data.Serial;
    public bool IsPassive => passive;
    public bool Paralyzed { get; set; }
    public Gauge ChargeGauge { get; } = new(0, 10);
    public Gauge Cooldown { get; } = new(3, 3);
    public bool IsReady => false;

    public void SetAttackContext(IAttackLevel level) { }
    public void TryActivating() { }
    public void InitAttackHandler(IAttackLevel level) { }
    public bool CantAttack() => true;
    /// <summary>
    /// Completes at once, so a caller waiting for the end of the attack isn't held up.
    /// </summary>
    public void TriggerAttack(Action onComplete) => onComplete();
    public void StopTurnCounting() { }
    public void ResumeTurnCounting() { }
    public void Tick() { }
    public bool HasEffect(Effect effect) => effects.HasEffect(effect);
    public void AddEffect(Effect effect) => effects.AddEffect(effect);
    public void FindEffect(Effect effect, Action<Effect> action) => effects.FindEffect(effect, action);
    public void RemoveEffect(Effect effect) => effects.RemoveEffect(effect);
    public void ForEachEffect(Action<Effect> action) => effects.ForEachEffect(action);
    public void TickEffects() => effects.TickEffects();
}

/// <summary>
/// Carries the totals that observers read when an attack ends. They are independent of what
/// happened on the board.
/// </summary>
sealed record FinishedAttack(int HitCount, int DestroyedCount) : ILevelAttack;

public sealed class SidekickAttackTests : IDisposable
{
    readonly AccoladeHud hud = new();
    readonly PlayHarness h;

    public SidekickAttackTests() => h = new PlayHarness(d =>
    {
        d.board = _ => new Grid(8, 10);
        hud.Attach(d);
    }, levelHud: hud);

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Puts a germ in the bottom row and strikes it once for 1 damage, which the tests count on to
    /// kill it.
    /// </summary>
    void Kill(int x)
    {
        var germ = new BasicGerm(new Coordinates(x, 0), h.Color(0));
        h.Board.Put(germ);
        h.Board.Hit(germ.Coordinates.Copy(), 1, new DestroyData());
    }

    [Fact]
    public void An_attack_records_its_hits_destructions_and_kills_and_a_simultaneous_one_is_cheered()
    {
        var sidekick = new TestSidekick();
        // The argument true marks the attack as simultaneous. It is what DataTracker.Activations
        // records and what earns the SimultaneousAttack accolade.
        h.driver.Observe(o => o.OnSidekickAttackStart(true));
        Kill(0);
        Kill(3);
        // 15 hits out of a reach of 20 give the 75 of EffectiveAttack. The 3 destructions come
        // from the finished attack, whereas the 2 kills come from the germs struck since the
        // start.
        h.driver.Observe(o => o.OnSidekickAttackEnd(sidekick, new FinishedAttack(15, 3)));

        Assert.Equal([(AccoladeType.SimultaneousAttack, 2), (AccoladeType.EffectiveAttack, 75)], hud.accolades);
        var stats = h.Profile.Statistics;
        Assert.Equal((1, 1), (stats.totalSdkAttacks, stats.simultaneousSdkAttacks));
        Assert.Equal((15, 3, 2, SidekickEnum.Quill), (stats.maxHitsInOneAttack, stats.maxDestructionsInOneAttack, stats.maxKillsInOneAttack, stats.maxGermsKilledSidekick));
        Assert.Equal([true], h.driver.DataTracker.Activations);
        Assert.Equal(3, h.driver.DataTracker.TotalDestroyed[SidekickEnum.Quill]);
    }

    /// <summary>
    /// 20 hits out of a reach of 20 would be a full score, so an empty HUD shows that the rating
    /// was skipped and not merely too low. Starting with false keeps the simultaneous accolade out
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Passive_sidekicks_and_attacks_of_fixed_reach_are_never_rated(bool passive, bool unvarying)
    {
        h.driver.Observe(o => o.OnSidekickAttackStart(false));
        h.driver.Observe(o => o.OnSidekickAttackEnd(new TestSidekick(passive, unvarying), new FinishedAttack(20, 20)));
        Assert.Empty(hud.accolades);
    }
}
