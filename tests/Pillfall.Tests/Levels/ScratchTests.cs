/*
 * Plays campaign levels with the bot and writes what happened to text files under /tmp, to be read
 * by a person. Summary plays many levels to their end, Accuracy sets each landing beside the bot's
 * plan, and Scratch takes regular snapshots of one level. Dump and Describe turn the state of a
 * run into text for these logs. The tests assert nothing, so they fail only when something throws.
 */
using Pillfall.Tests.Data;
using Game;
using Level;
namespace Pillfall.Tests.Levels;
/// <summary>
/// Tests that share an xUnit collection don't run in parallel with one another.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ScratchTests
{
    /// <summary>
    /// Draws the board from its top row down, so row 0 comes last as on screen. A germ is G and its
    /// colour number, another object is o and its colour number, and an empty tile is a dot. One
    /// line on the pills, the focused pill, the plan and the input follows.
    /// </summary>
    static string Dump(LevelRun run)
    {
        var b = run.Board; var sb = new System.Text.StringBuilder();
        for (var y = b.height - 1; y >= 0; y--) { for (var x = 0; x < b.width; x++) { var t = b[new Coordinates(x, y)]; sb.Append(t.IsPresent() ? (t.Get() is Level.Germs.Germ ? "G" : "o") + ((int)t.Get().Color.Serial).ToString() : " ."); } sb.AppendLine(); }
        var f = run.driver.Grid.Focused;
        sb.AppendLine($"pills {run.bot.PillsPlayed} spawned {run.driver.DataTracker.PillsSpawned} over {run.driver.IsOver} pool {run.driver.Grid.PillCount} focused {(f.IsPresent() ? f.Get().GetType().Name + " " + f.Get().ImplicitObj + " locked " + f.Get().Locked + " dropped " + f.Get().Dropped + " pos " + f.Get().Position + " acc " + f.Get().Acceleration + " freeze " + f.Get().FreezeCounter + "/" + f.Get().FreezeLimit + " sticks " + f.Get().SticksDown : "none")} germs {run.driver.GermCount} plan {run.bot.Plan} input {Describe(run.driver)}");
        return sb.ToString();
    }
    /// <summary>
    /// Reads the private field "detached" by its name through reflection, so renaming that field in
    /// BasicKeyboardInput requires the same change here.
    /// </summary>
    static string Describe(GridManager d) { var k = d.Node.GetComponent<BasicKeyboardInput>(); if (k is null) return "no kb"; var f = typeof(BasicKeyboardInput).GetField("detached", System.Reflection.BindingFlags.NonPublic|System.Reflection.BindingFlags.Instance)!; return $"locked {k.Locked} paused {k.Paused} detached {f.GetValue(k)} ctrl {d.levelController.GetType().Name}"; }
    [Fact]
    public void Summary()
    {
        var log = new System.Text.StringBuilder();
        // Twelve levels with three seeds each make 36 runs, each disposed before the next begins.
        foreach (var level in Enumerable.Range(0, 12))
            foreach (var seed in new[] { 1, 2, 3 })
            {
                using var run = LevelRun.Campaign(level, seed);
                var done = run.PlayUntilOver();
                log.AppendLine($"level {level} seed {seed}: over {done} pills {run.driver.DataTracker.PillsSpawned} germs left {run.driver.GermCount}/{run.driver.GermCount + run.driver.DataTracker.Kills} faults {run.Faults.Count} {run.Faults.FirstOrDefault()}");
                // Only the first seed's unfinished board is drawn, which keeps the log to one
                // board a level at most.
                if (run.driver.GermCount > 0 && seed == 1) log.AppendLine(Dump(run));
            }
        File.WriteAllText("/tmp/summary.txt", log.ToString());
    }
    [Fact]
    public void Accuracy()
    {
        using var run = LevelRun.Campaign(3, 1);
        var log = new System.Text.StringBuilder();
        Game.Placement? planned = null; object? lastPlanned = null;
        // The handler captures the variable planned, not its value, so each landing is logged with
        // the plan held at that moment.
        run.driver.Grid.onControllableAccepted.Add(info => { if (info.Generated) log.AppendLine($"landed avg {info.AvgCoordinates} vertical {info.IsVertical} dropped {info.Dropped} plan {planned}"); });
        // Advancing one frame at a time lets a new plan be picked up as soon as PillsPlayed
        // changes. A null lastPlanned counts as 0, so nothing is stored before the first pill is
        // played.
        for (var i = 0; i < 3000; i++) { run.PlayWhile(() => true, 1); if (run.bot.PillsPlayed != (int)(lastPlanned ?? 0)) { planned = run.bot.Plan; lastPlanned = run.bot.PillsPlayed; } }
        File.WriteAllText("/tmp/acc.txt", log.ToString());
    }
    [Fact]
    public void Scratch()
    {
        using var run = LevelRun.Campaign(1);
        var log = new System.Text.StringBuilder();
        for (var i = 0; i < 20; i++) { run.PlayWhile(() => true, 300); log.AppendLine(Dump(run)); }
        File.WriteAllText("/tmp/scratch.txt", log.ToString());
    }
}
