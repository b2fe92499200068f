using Engine.Resources;
using Serializable;
using Utils;

namespace Data;

/// <summary>The tutorial slides of one level: a title, a picture stem and one text per slide.</summary>
public sealed class TutorialData(int levelNum, TranslatableText title, string baseName, IReadOnlyList<TranslatableText> descriptions)
{
    public const string Folder = "Data/Tutorials";

    public int LevelNum { get; } = levelNum;

    /// <summary>The file the tutorial was read from, named in data errors.</summary>
    public string AssetName { get; private init; } = $"tutorial of level {levelNum}";
    public TranslatableText TitleText { get; } = title;

    /// <summary>The title in the current language.</summary>
    public string Title => TitleText.ToString();

    /// <summary>Stem of the slide picture names.</summary>
    public string BaseName { get; } = baseName;

    public IReadOnlyList<TranslatableText> Descriptions { get; } = descriptions;

    /// <summary>Where the slide pictures are: the stem, then the slide's number when there are several.</summary>
    public const string SlidePathFormat = "Images/Tutorial Slides/tuto-{0}{1}";

    /// <summary>The same slides in the colour-assist look: every germ and pill half carries its colour's symbol.</summary>
    public const string AssistSlidePathFormat = "Images/Tutorial Slides/Colour Assist/tuto-{0}{1}";

    /// <summary>The picture of each slide, in order.</summary>
    public IEnumerable<string> SlidePaths => SlidePathsFor(colourAssist: false);

    /// <summary>The picture of each slide, in order, in the colour-assist look or the plain one.</summary>
    public IEnumerable<string> SlidePathsFor(bool colourAssist) => Enumerable.Range(0, Descriptions.Count).Select(n =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, colourAssist ? AssistSlidePathFormat : SlidePathFormat, BaseName,
            Descriptions.Count == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Starts making the slides of level <paramref name="levelNum"/>'s tutorial, if it has one, before the level opens.</summary>
    public static void PrepareSlidesOf(int levelNum, ResourceStore store, bool colourAssist) =>
        FullGameData.GetTutorial(levelNum).IfPresent(t => store.Prepare<Sprite>(t.SlidePathsFor(colourAssist)));

    public static void Register(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(Read));

    static TutorialData Read(TextAsset asset)
    {
        var f = JsonFields.Parse(asset);
        var data = new TutorialData(f.Int("levelNum"), f.Text("title"), f.String("baseName"), f.KeyTexts("descriptions")) { AssetName = asset.Path };
        f.EnsureAllRead();
        return data;
    }
}
