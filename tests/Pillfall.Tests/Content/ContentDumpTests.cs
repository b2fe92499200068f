using Pillfall.Content.Review;

namespace Pillfall.Tests.Content;

public class ContentDumpTests
{
    /// <summary>
    /// Writes the contact sheets and WAV files to the folder named by PILLFALL_CONTENT_DUMP, for a
    /// person to look at and listen to; does nothing when the variable is unset.
    /// </summary>
    [Fact]
    public void Dumps_the_generated_content_when_asked()
    {
        var folder = Environment.GetEnvironmentVariable("PILLFALL_CONTENT_DUMP");
        if (string.IsNullOrEmpty(folder)) return;
        ContentDump.WriteAll(folder);
        Assert.True(File.Exists(Path.Combine(folder, "grid-60.png")));
    }
}
