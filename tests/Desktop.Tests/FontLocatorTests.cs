/*
 * Checks how FontLocator picks a family and file for regular or bold text. Its three sources are
 * passed in as fakes: the fontconfig query, the test whether a file exists, and the list of font
 * folders. So the results do not depend on the fonts of the machine. The cases together fix the
 * order: folders before fontconfig, and a preferred family before a later one.
 */
using Engine.Raylib.Fonts;

namespace Desktop.Tests;

public class FontLocatorTests
{
    /// <summary>A fake fontconfig that knows some families and answers DejaVu for anything else, as the real one does.</summary>
    static Func<string, string?> Fontconfig(params string[] installed) => pattern =>
    {
        // The family is what stands before the first colon, as in "Quicksand:bold"; a pattern
        // without a colon would throw here.
        var family = pattern[..pattern.IndexOf(':')];
        var bold = pattern.EndsWith(":bold", StringComparison.Ordinal);
        return installed.Contains(family)
            ? $"{family}|/fonts/{family.Replace(" ", "")}-{(bold ? "Bold" : "Regular")}.ttf"
            : $"DejaVu Sans|/fonts/DejaVuSans{(bold ? "-Bold" : "")}.ttf";
    };

    [Theory]
    [InlineData(new[] { "Quicksand", "Comfortaa" }, false, "Quicksand", "/fonts/Quicksand-Regular.ttf")]
    [InlineData(new[] { "Comfortaa" }, true, "Comfortaa", "/fonts/Comfortaa-Bold.ttf")]
    [InlineData(new string[0], true, "DejaVu Sans", "/fonts/DejaVuSans-Bold.ttf")]
    public void Fontconfig_answers_count_only_for_the_family_asked(string[] installed, bool bold, string family, string file)
    {
        // With Comfortaa alone installed, a query for Quicksand is answered with DejaVu Sans. That
        // answer must be passed over, or Comfortaa would not be reached.
        var locator = new FontLocator(Fontconfig(installed), _ => true, []);
        Assert.Equal((family, file), locator.Find(bold));
    }

    [Fact]
    public void Without_fontconfig_the_font_folders_are_searched_in_the_family_order()
    {
        var files = new HashSet<string> { Path.Combine("/b", "Comfortaa-Bold.ttf"), Path.Combine("/a", "segoeuib.ttf") };
        var locator = new FontLocator(_ => null, files.Contains, ["/a", "/b"]);
        // Folder "/a" comes first and has a bold font, yet Comfortaa from "/b" wins: the order of
        // families outranks the order of folders.
        Assert.Equal(("Comfortaa", Path.Combine("/b", "Comfortaa-Bold.ttf")), locator.Find(bold: true));
        // Both files are bold, so a regular font is not found, and a bold one must not stand in
        // for it.
        Assert.Null(locator.Find(bold: false));
    }

    [Fact]
    public void A_family_in_the_font_folders_is_taken_without_asking_fontconfig_but_one_it_lacks_is_asked()
    {
        var asked = new List<string>();
        var fontconfig = Fontconfig("Quicksand");
        // The bold file exists but lies outside "/q", the only folder searched, so just fontconfig
        // can lead to it.
        var files = new HashSet<string> { Path.Combine("/q", "Quicksand-Regular.ttf"), "/fonts/Quicksand-Bold.ttf" };
        var locator = new FontLocator(p => { asked.Add(p); return fontconfig(p); }, files.Contains, ["/q"]);

        Assert.Equal(("Quicksand", Path.Combine("/q", "Quicksand-Regular.ttf")), locator.Find(bold: false));
        Assert.Empty(asked);
        Assert.Equal(("Quicksand", "/fonts/Quicksand-Bold.ttf"), locator.Find(bold: true));
        Assert.Equal(["Quicksand:bold"], asked);
    }

    [Fact]
    public void A_file_fontconfig_names_but_that_is_gone_is_skipped()
    {
        // Fontconfig still names a Quicksand file, but the file test denies it, so the search must
        // go on to the next answer.
        var locator = new FontLocator(Fontconfig("Quicksand"), f => !f.Contains("Quicksand"), []);
        Assert.Equal("DejaVu Sans", locator.Find(bold: false)?.Family);
    }
}
