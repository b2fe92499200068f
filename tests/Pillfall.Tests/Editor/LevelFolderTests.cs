/*
 * Tests LevelFolder on real files: naming, saving, listing, scores, copying files in and refusing
 * bad ones. The test framework builds a new instance for each test, so each has its own temporary
 * profile, deleted in Dispose. The levels folder inside it need not exist before the first save,
 * which is why tests that write files directly create it first.
 */
using Editor;
using Editor.Files;
using Level.Germs;

namespace Pillfall.Tests.Editor;

public sealed class LevelFolderTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory("pillfall-levels-").FullName;
    readonly LevelFolder folder;

    public LevelFolderTests() => folder = LevelFolder.InProfile(profile);

    public void Dispose() => Directory.Delete(profile, recursive: true);

    static LevelDraft Level(string title)
    {
        var doc = new LevelDocument(LevelDraft.Empty with { Title = title });
        doc.Paint(3, 2, new GermBrush(GermType.Virus));
        return doc.Draft;
    }

    /// <summary>
    /// This name hides System.IO.File inside the class, so file calls here are written in full.
    /// </summary>
    string File(string name) => Path.Combine(profile, LevelFolder.FolderName, name);

    [Fact]
    public void Saved_levels_are_listed_by_name_with_their_reading_and_best_score_and_damaged_files_with_their_reason()
    {
        var name = folder.FreeName("Castle: the return!");
        Assert.Equal("castle-the-return.txt", name);
        folder.Save(name, Level("Castle: the return!"), verified: true);
        Assert.Equal("castle-the-return-2.txt", folder.FreeName("Castle: the return!"));
        System.IO.File.WriteAllBytes(File("broken.txt"), [0, 1, 2]);
        // Scores() is called anew each time, so the second call sees 1200 only if it was stored.
        // The lower 900 is turned down.
        Assert.True(folder.Scores().Record(name, 1200));
        Assert.False(folder.Scores().Record(name, 900));

        var entries = folder.List();
        Assert.Equal(["broken.txt", name], entries.Select(e => e.FileName));
        Assert.Contains("binary", entries[0].Problem);
        Assert.Equal((true, 1200, "Castle: the return!"), (entries[1].Verified, entries[1].BestScore, entries[1].Level!.Title));
        // Saving must leave no file whose name starts with a dot.
        Assert.Empty(Directory.EnumerateFiles(Path.GetDirectoryName(File(name))!, ".*"));
    }

    [Fact]
    public void A_damaged_scores_file_is_set_aside_and_scores_start_afresh()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File("x"))!);
        System.IO.File.WriteAllText(File(LevelFolder.ScoresFile), "{ not json");
        var scores = folder.Scores();
        Assert.Contains("kept as scores.json.damaged-", scores.Problem);
        Assert.Equal(0, scores.Best("a.txt"));
        Assert.True(scores.Record("a.txt", 10));
        Assert.Equal(10, folder.Scores().Best("a.txt"));
        // Neither the scores file nor its damaged copy may be listed as a level.
        Assert.Empty(folder.List());
    }

    [Fact]
    public void A_huge_file_is_refused_without_being_read_whole()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File("x"))!);
        // SetLength gives the file its 200 MiB without writing content, and the block closes it
        // before it is read.
        using (var huge = System.IO.File.Create(File("huge.txt"))) huge.SetLength(200L * 1024 * 1024);
        var reading = folder.Read("huge.txt");
        Assert.Contains("at most 16,384", reading.Problem);
    }

    [Fact]
    public void An_outside_file_is_copied_in_under_a_free_name_and_a_bad_one_is_not()
    {
        var outside = Path.Combine(profile, "shared.txt");
        System.IO.File.WriteAllBytes(outside, OwnLevelFormat.Encode(Level("Shared"), false));
        var (name, reading) = folder.Add(outside);
        Assert.Equal(("shared.txt", true), (name, reading.IsSound));
        Assert.True(folder.Read(name).IsSound);
        // Adding identical content again returns the existing name and makes no second copy, as
        // the single entry at the end confirms.
        Assert.Equal("shared.txt", folder.Add(outside).FileName);

        System.IO.File.WriteAllText(outside, "garbage");
        var (_, bad) = folder.Add(outside);
        Assert.NotNull(bad.Problem);
        Assert.Single(folder.List());
    }

    [Fact]
    public void Names_that_leave_the_folder_are_refused()
    {
        // Saving outside the folder throws, while reading reports a problem instead.
        Assert.Throws<ArgumentException>(() => folder.Save("../PlayerData.dat", Level("x"), false));
        Assert.Contains("cannot be read", folder.Read("../x").Problem);
    }
}
