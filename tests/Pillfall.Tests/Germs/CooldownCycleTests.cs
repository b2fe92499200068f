/*
 * Checks the countdown that cooldown germs run through on each Tick: down to 1, where the germ
 * becomes ready, then to 0, where it attacks and refills. A Recorder logs both events with the
 * countdown's value at that moment, so the tests also show the order in which listeners run.
 */
using Level.Germs;
using Level;

namespace Pillfall.Tests.Germs;

public class CooldownCycleTests
{
    private sealed class Recorder
    {
        public readonly List<string> events = [];

        /// <summary>
        /// Subscribes after the germ's constructor has added its own listeners, so the recorder
        /// hears an attack after the refill.
        /// </summary>
        public Recorder(CooldownGerm germ)
        {
            germ.onGermReady.Add(() => events.Add($"ready {germ.Cooldown.Value}"));
            germ.onGermActivation.Add(() => events.Add($"attack {germ.Cooldown.Value}"));
        }
    }

    [Fact]
    public void AChargedGermCountsDownBecomesReadyThenAttacksAndRefills()
    {
        var germ = new SpikeGerm(new Coordinates(0, 0), TestColors.Red);
        germ.Cooldown.Fill();
        var recorder = new Recorder(germ);
        var trace = new List<(int value, bool ready)>();

        for (var tick = 1; tick <= 5; tick++)
        {
            germ.Tick();
            trace.Add((germ.Cooldown.Value, germ.IsReady));
        }

        Assert.Equal([(4, false), (3, false), (2, false), (1, true), (5, false)], trace);
        // The germ's own listener refills the countdown before anyone else hears of the attack.
        Assert.Equal(["ready 1", "attack 5"], recorder.events);
    }

    /// <summary>
    /// The countdown starts at 0, so one tick is enough to attack. No "ready" comes first, and the
    /// refill then gives the full 8.
    /// </summary>
    [Fact]
    public void AGermNeverChargedAttacksAtItsFirstTick()
    {
        var germ = new VirusGerm(new BasicGerm(new Coordinates(0, 0), TestColors.Red));
        var recorder = new Recorder(germ);

        germ.Tick();

        Assert.Equal(["attack 8"], recorder.events);
        Assert.Equal(8, germ.Cooldown.Value);
    }

    [Fact]
    public void BlockedTickingStopsTheCountdownUntilGivenBack()
    {
        var germ = new KamoGerm(new Coordinates(0, 0), TestColors.Red);
        germ.Cooldown.Fill();

        germ.BlockTicking();
        germ.Tick();
        Assert.Equal(5, germ.Cooldown.Value);

        germ.ResumeTicking();
        // A repeated resume must not speed up the countdown: the next tick still takes it from 5
        // to 4.
        germ.ResumeTicking();
        germ.Tick();
        Assert.Equal(4, germ.Cooldown.Value);
    }
}
