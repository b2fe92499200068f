/*
 * Checks the bounded counter used for health, cooldowns and turns, and above all which events its
 * changes raise. Record attaches a logger to the three events, so a test can compare both the
 * final value and the exact order of announcements. Threshold events come before the general
 * update, and several changes raise nothing at all.
 */
using Utils;

namespace Pillfall.Tests.Foundations;

public class GaugeTests
{
    /// <summary>
    /// The update entry reads the gauge when the event fires, which shows that listeners already
    /// see the new value.
    /// </summary>
    static List<string> Record(Gauge gauge)
    {
        var log = new List<string>();
        gauge.OnMaxReached += () => log.Add("max");
        gauge.OnGaugeDepleted += () => log.Add("depleted");
        gauge.OnValueUpdated += () => log.Add($"updated {gauge.Value}");
        return log;
    }

    /// <summary>
    /// An empty events string means silence. Raising by 0 below the maximum still announces an
    /// update, whereas setting the same value does not. A gauge may start above its maximum: 12 of
    /// 10 refuses an increase but can go down to 11. SetValue clamps into 0 to the maximum.
    /// </summary>
    [Theory]
    [InlineData(8, 10, "Increase 5", 10, "max,updated 10")]
    [InlineData(3, 10, "Decrease 5", 0, "depleted,updated 0")]
    [InlineData(4, 10, "Increase 0", 4, "updated 4")]
    [InlineData(10, 10, "Increase 1", 10, "")]
    [InlineData(10, 10, "Fill", 10, "")]
    [InlineData(0, 10, "Decrease 1", 0, "")]
    [InlineData(0, 10, "Drain", 0, "")]
    [InlineData(12, 10, "Increase 1", 12, "")]
    [InlineData(12, 10, "Decrease 1", 11, "updated 11")]
    [InlineData(2, 10, "Fill", 10, "max,updated 10")]
    [InlineData(5, 10, "SetValue 20", 10, "max,updated 10")]
    [InlineData(5, 10, "SetValue -3", 0, "depleted,updated 0")]
    [InlineData(5, 10, "SetValue 5", 5, "")]
    public void Operations_change_the_value_and_announce_thresholds_first(int value, int max, string operation, int expected, string events)
    {
        var gauge = new Gauge(value, max);
        var log = Record(gauge);
        // Splits "Increase 5" into a name and an amount; Fill and Drain carry no amount and get an
        // unused 0.
        var (name, amount) = (operation.Split(' ')[0], operation.Contains(' ') ? int.Parse(operation.Split(' ')[1]) : 0);
        switch (name)
        {
            case "Increase": gauge.Increase(amount); break;
            case "Decrease": gauge.Decrease(amount); break;
            case "Fill": gauge.Fill(); break;
            case "Drain": gauge.Drain(); break;
            case "SetValue": gauge.SetValue(amount); break;
        }
        Assert.Equal(expected, gauge.Value);
        Assert.Equal(events, string.Join(",", log));
    }

    [Fact]
    public void Lowering_the_maximum_is_silent()
    {
        var gauge = new Gauge(7, 10);
        var log = Record(gauge);
        // The value is pulled from 7 down to the new maximum of 4, so the gauge becomes full
        // without a "max" event.
        gauge.UpdateMax(4);
        Assert.Equal((4, 4, true), (gauge.Value, gauge.Max, gauge.IsFull));
        Assert.Empty(log);
    }

    [Fact]
    public void Adding_a_gauge_to_a_full_one_grows_both_bounds_and_only_updates()
    {
        var gauge = Gauge.FullGauge(10);
        var log = Record(gauge);
        // Values and maxima are summed separately: 10 + 3 and 10 + 5. The gauge stops being full,
        // and no threshold is announced.
        gauge.Add(new Gauge(3, 5));
        Assert.Equal((13, 15), (gauge.Value, gauge.Max));
        Assert.Equal(["updated 13"], log);
    }

    /// <summary>
    /// Going from 1 to 0 raises the depleted event, whose listener refills the gauge to 3 before
    /// Decrease returns. This is the pattern a self-refilling countdown relies on.
    /// </summary>
    [Fact]
    public void Listeners_read_the_new_value_and_may_change_the_gauge_again()
    {
        var cooldown = new Gauge(1, 3);
        cooldown.OnGaugeDepleted += cooldown.Fill;
        cooldown.Decrease();
        Assert.True(cooldown.IsFull);
        Assert.Equal("3", cooldown.ToString());
        Assert.Equal(0.5f, new Gauge(2, 4).Ratio);
    }

    /// <summary>
    /// Lowering the maximum to -1 drags the value along. SetValue then has a lower bound of 0 above
    /// its upper bound, which throws and leaves the value at -1.
    /// </summary>
    [Fact]
    public void Setting_a_value_under_a_negative_maximum_is_an_argument_error()
    {
        var gauge = new Gauge(2, 4);
        gauge.UpdateMax(-1);
        Assert.Throws<ArgumentException>(() => gauge.SetValue(0));
        Assert.Equal(-1, gauge.Value);
    }
}
