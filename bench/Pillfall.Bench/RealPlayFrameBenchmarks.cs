using BenchmarkDotNet.Attributes;
using Engine.Input;

namespace Pillfall.Bench;

/// <summary>
/// Frames of real play: a campaign level with the game's whole interface, effect display and
/// achievements, played by the bot from its first pill. The bot's keys are recorded once, and every
/// iteration replays the same game from a fresh level, so the figures are those of the game alone:
/// time and allocation are per frame (update and draw list), averaged over frames that hold landings,
/// matches, effects and tweens.
/// </summary>
[MemoryDiagnoser]
public class RealPlayFrameBenchmarks
{
    const int Level = 5;
    const int Seed = 3;
    const int WarmUpFrames = 120;
    const int Frames = 600;

    List<InputEvent[]> keys = null!;
    RealPlaySession session = null!;

    [GlobalSetup]
    public void Record()
    {
        var recording = new RealPlaySession(Level, Seed);
        var destroyedBefore = 0;
        keys = recording.Record(WarmUpFrames);
        destroyedBefore = recording.Destroyed;
        keys.AddRange(recording.Record(Frames));
        if (recording.driver.IsOver || recording.Destroyed - destroyedBefore < 8)
            throw new InvalidOperationException(
                $"The recorded game must go on through its frames and clear matches in them (over: {recording.driver.IsOver}, destroyed: {recording.Destroyed - destroyedBefore}).");
    }

    [IterationSetup]
    public void FreshLevel()
    {
        session = new RealPlaySession(Level, Seed);
        for (var i = 0; i < WarmUpFrames; i++) session.Replay(keys[i]);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public int PlayedFrame()
    {
        var commands = 0;
        for (var i = WarmUpFrames; i < WarmUpFrames + Frames; i++) commands += session.Replay(keys[i]);
        return commands;
    }
}
