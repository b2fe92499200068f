/*
 * Checks that clips differing only in a trailing _number share one label, that a clip listed twice
 * counts once, and that labels keep their first-seen order.
 */
using Pillfall.Desktop.Gallery;

namespace Desktop.Tests;

public class SoundBoardTests
{
    [Fact]
    public void Clips_group_under_their_label_in_first_seen_order()
    {
        var labels = SoundBoard.Labels(["Sounds/Grid/match_1", "Sounds/Grid/pop", "Sounds/Grid/match_2", "Sounds/Grid/match_2", "Sounds/Grid/v2_10"]);
        Assert.Equal(["Sounds/Grid/match", "Sounds/Grid/pop", "Sounds/Grid/v2"], labels.Select(l => l.Name));
        Assert.Equal(["Sounds/Grid/match_1", "Sounds/Grid/match_2"], labels[0].Clips);
    }
}
