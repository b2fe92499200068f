/*
 * Tests the team option in its two stages: Extract separates it from the other arguments as plain
 * text, and Parse turns that text into roster entries. Only Parse needs the game data loaded.
 */
using Data;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Pillfall.Content;
using Pillfall.Desktop;
using Serializable;

namespace Desktop.Tests;

public class TeamOptionTests
{
    [Theory]
    [InlineData(new[] { "--mute", "--team", "Orrin,Random", "--frames", "2" }, "Orrin,Random", null)]
    [InlineData(new[] { "--team=quill" }, "quill", null)]
    [InlineData(new[] { "--team", "--mute" }, null, "--team needs sidekick names, such as --team Orrin,Random")]
    [InlineData(new[] { "--team", "A", "--team", "B" }, null, "--team is given twice")]
    public void The_team_is_taken_out_of_the_other_options(string[] args, string? team, string? error)
    {
        // Both the spaced and the = form are accepted. In the third case the next word is itself
        // an option, so it is not taken as a name.
        var (others, found, problem) = TeamOption.Extract(args);
        Assert.Equal((team, error), (found, problem));
        if (error is null) Assert.DoesNotContain(others, a => a.StartsWith("--team", StringComparison.Ordinal));
    }

    [Fact]
    public void Names_make_a_team_of_roster_entries_or_say_what_is_wrong()
    {
        _ = new GameLoop(); // the game whose roster the option reads
        // Has to run before Parse, which looks names up in the loaded roster.
        FullGameData.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new SynthesisedSounds(), new ProceduralSprites()));
        var (team, error) = TeamOption.Parse("orrin, Random");
        Assert.Null(error);
        // Letter case and the space after the comma make no difference.
        Assert.Equal([SidekickEnum.Orrin, SidekickEnum.Random], team.Select(d => d.Serial));
        // Random may fill both places, whereas a named sidekick may appear once.
        Assert.Equal([SidekickEnum.Random, SidekickEnum.Random], TeamOption.Parse("Random,random").Team.Select(d => d.Serial));

        Assert.StartsWith("no sidekick is called 'Nobody'", TeamOption.Parse("Nobody").Error);
        Assert.Equal("Orrin is in the team twice", TeamOption.Parse("Orrin,orrin").Error);
        Assert.Equal("a team has at most 2 sidekicks, not 3", TeamOption.Parse("Orrin,Quill,Random").Error);
    }
}
