/*
 * Checks the tutorial JSON files in the test output folder in two ways. The theory opens one file
 * at a time as raw JSON, collects its title and slides, and hands both languages of a text to
 * AssertTagsClosed. The fact loads the same folder through a ResourceStore and compares the result
 * with the files on disk, so a file that reads well but is lost on loading still shows up.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Data;
using Engine.Resources;
using Game;

namespace Pillfall.Tests.Data;

/// <summary>Every tutorial reads in both languages, with its mark-up closed, and none is dropped on loading.</summary>
public partial class TutorialTextsTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Data", "Tutorials");

    public static TheoryData<string> Files() => [.. Directory.GetFiles(Folder, "*.json").Select(f => Path.GetFileName(f) ?? f).Order()];

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_text_of_a_tutorial_is_written_in_english_and_in_french(string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, file)));
        var root = json.RootElement;
        // The title joins the slides to get the same checks, so a count above one means at least
        // one slide.
        var texts = root.GetProperty("descriptions").EnumerateArray().Prepend(root.GetProperty("title")).ToList();
        Assert.True(texts.Count > 1, $"{file} has no slide");
        foreach (var text in texts)
        {
            var eng = text.GetProperty("eng").GetString();
            var fra = text.GetProperty("fra").GetString();
            Assert.False(string.IsNullOrWhiteSpace(eng), $"{file}: an English text is blank");
            Assert.False(string.IsNullOrWhiteSpace(fra), $"{file}: a French text is blank");
            foreach (var written in new[] { eng!, fra! }) AssertTagsClosed(file, written);
        }
        // A title may read the same in both languages; a slide may not.
        foreach (var slide in texts.Skip(1))
            Assert.NotEqual(slide.GetProperty("eng").GetString(), slide.GetProperty("fra").GetString());
    }

    [Fact]
    public void Every_tutorial_file_loads_on_its_own_level()
    {
        var store = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"));
        TutorialData.Register(store);
        var levels = store.LoadAll<TutorialData>(TutorialData.Folder).Select(t => t.LevelNum).ToList();
        // A file dropped on loading leaves fewer levels than files. Two files on one level pass
        // this count and fail the next.
        Assert.Equal(Directory.GetFiles(Folder, "*.json").Length, levels.Count);
        Assert.Equal(levels.Count, levels.Distinct().Count());
    }

    /// <summary>
    /// Tags must close innermost first: after opening b then i, a closing b pops i and fails.
    /// </summary>
    static void AssertTagsClosed(string file, string text)
    {
        var open = new Stack<string>();
        foreach (Match tag in Tag().Matches(text))
        {
            var name = tag.Groups[2].Value;
            if (tag.Groups[1].Value == "") open.Push(name);
            else Assert.True(open.Count > 0 && open.Pop() == name, $"{file}: </{name}> closes nothing in \"{text}\"");
        }
        // The message is built even when the check passes, hence the guard around Peek.
        Assert.True(open.Count == 0, $"{file}: <{(open.Count > 0 ? open.Peek() : "")}> is left open in \"{text}\"");
    }

    [GeneratedRegex("<(/?)(b|i|u)>")]
    private static partial Regex Tag();
}
