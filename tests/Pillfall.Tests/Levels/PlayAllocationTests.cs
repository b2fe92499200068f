namespace Pillfall.Tests.Levels;

/// <summary>
/// What a frame of play leaves for the garbage collector: landings, matches, their effects and tweens
/// included. The bound is generous (the benchmark gives the figure); it catches a per-frame copy or
/// closure that slips back into the frame's paths.
/// </summary>
public class PlayAllocationTests
{
    const int WarmUpFrames = 120;
    const int Frames = 600;
    const long BytesPerFrame = 1536;

    [Fact]
    public void Frames_of_play_with_matches_and_effects_leave_little_garbage()
    {
        using var run = LevelRun.CampaignWithEffects(5);
        run.PlayWhile(() => true, WarmUpFrames);
        var destroyed = run.driver.DataTracker.ObjDestroyed;
        var bytes = 0L;
        var frames = 0;
        for (; frames < Frames && !run.driver.IsOver; frames++)
        {
            // The bot's planning is no part of the game: only the frame itself is counted.
            run.bot.Update();
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.host.Step();
            run.host.Draw();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(run.driver.DataTracker.ObjDestroyed - destroyed >= 8, "The frames measured must hold matches.");
        Assert.True(bytes / frames <= BytesPerFrame, $"{bytes / frames} bytes a frame over {frames} frames of play.");
    }
}
