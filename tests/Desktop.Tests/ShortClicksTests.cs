using System.Numerics;
using Engine.Raylib.Input;

namespace Desktop.Tests;

public class ShortClicksTests
{
    /// <summary>
    /// A script of one button at 10 frames a second: "d@t" and "u@t" are the watcher's edges (ms), "r@t"
    /// a window reading that saw no press, "R@t" one that saw the button go down. Every down edge is
    /// at its own place (x = its time), so the result tells which clicks were given back.
    /// </summary>
    static List<float> Replay(string script)
    {
        var clicks = new ShortClicks();
        var missed = new List<Vector2>();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = double.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture);
            switch (step[0])
            {
                case 'd': clicks.Edge(true, at, new Vector2((float)at, 0)); break;
                case 'u': clicks.Edge(false, at, Vector2.Zero); break;
                case 'r': clicks.Reading(at, false, missed); break;
                case 'R': clicks.Reading(at, true, missed); break;
            }
        }
        return [.. missed.Select(m => m.X)];
    }

    [Theory]
    // Down and up between two readings: given back once it is sure the window missed it.
    [InlineData("r@0 d@10 u@60 r@100 r@200 r@300", new float[] { 10 })]
    // The window saw it held: nothing to give back.
    [InlineData("r@0 d@10 R@100 u@150 r@200 r@300", new float[] { })]
    // Two quick clicks in one slow frame: both, in order.
    [InlineData("r@0 d@10 u@30 d@50 u@60 r@100 r@200", new float[] { 10, 50 })]
    // A missed click, then a press the window sees: the seen press is the newest, the older one was missed.
    [InlineData("r@0 d@10 u@40 d@60 R@100 u@250 r@200 r@300 r@400", new float[] { 10 })]
    // The window saw the press before the watcher sampled it.
    [InlineData("r@0 R@100 d@104 u@180 r@200 r@300", new float[] { })]
    // A click whose events reach the window late is not decided until the reading after.
    [InlineData("r@0 d@95 u@130 r@100 r@200", new float[] { })]
    [InlineData("r@0 d@95 u@130 r@100 r@200 r@300", new float[] { 95 })]
    // A press the watcher never saw end is forgotten, not given back.
    [InlineData("r@0 d@10 r@100 r@3000 u@3050 r@3100 r@3200", new float[] { })]
    public void Clicks_between_two_readings_are_given_back_once(string script, float[] expected) =>
        Assert.Equal(expected, Replay(script));
}
