using Engine.Raylib.Window;

namespace Desktop.Tests;

public class SoftwareRasteriserTests
{
    [Theory]
    [InlineData(15, null, SoftwareRasteriser.MostThreads)]
    [InlineData(64, "", SoftwareRasteriser.MostThreads)]
    [InlineData(SoftwareRasteriser.MostThreads, null, null)] // a small machine keeps one thread a core
    [InlineData(4, null, null)]
    [InlineData(15, "12", null)]                             // the player's own choice stands
    public void Many_cores_are_capped_unless_the_player_chose(int cores, string? chosen, int? threads) =>
        Assert.Equal(threads, SoftwareRasteriser.ThreadsFor(cores, chosen));
}
