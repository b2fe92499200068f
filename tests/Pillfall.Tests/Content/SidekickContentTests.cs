/*
 * Looks up each sidekick's pictures and voices by searching folder listings for its lower-case
 * name, then checks that the search lands on that sidekick's own files. The random pick is checked
 * the same way, with teasers per language. The last test compares the painted face colours with
 * the colour record among the shipped resources.
 */
using Data;
using Engine.Resources;
using Level;
using Pillfall.Content;
using Pillfall.Content.Sidekicks;
using Serializable;

namespace Pillfall.Tests.Content;

/// <summary>The sidekick pictures and voices are found by the rules the roster loader applies to names.</summary>
public class SidekickContentTests
{
    /// <summary>
    /// With null for the folder, whatever is found here was generated by the two providers.
    /// </summary>
    static readonly ResourceStore Store = new(null, new ProceduralSprites(), new SynthesisedSounds());

    public static TheoryData<string> Names =>
    [
        "Orrin", "Garrow", "Wemba", "Quill", "Dovo", "Fennick", "Zeph", "Brimble", "Jorvy", "Nyxel", "Rumbor", "Pimsy",
        "Audo", "Kestrel", "Quorra", "Tivvet", "Veshka", "Cinda", "Wisp", "Varrik", "Lumo", "Rovan", "Ondry",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sidekick_finds_its_own_face_frames_portrait_and_voices(string name)
    {
        var lower = name.ToLowerInvariant();
        // First takes whichever name matches earliest, so a sidekick whose name sits inside
        // another's could receive the wrong face. Comparing with the exact path catches that; for
        // Orrin it must be "Sprites/Sidekicks/orrin0".
        var face = Store.LoadAll<Sprite>("Sprites/Sidekicks").First(s => s.Name.Contains('0') && s.Name.Contains(lower));
        Assert.Equal($"Sprites/Sidekicks/{lower}0", face.Name);
        for (var frame = 1; frame <= 3; frame++) Assert.NotNull(Store.Load<Sprite>($"Sprites/Sidekicks/{lower}{frame}"));

        var portrait = Store.LoadAll<Sprite>("Images/Illustrations").First(s => s.Name.Contains(lower));
        Assert.Equal($"Images/Illustrations/{lower}", portrait.Name);

        var calls = Store.LoadAll<AudioClip>("Sounds/Sidekicks").Where(c => c.Name.Contains(lower)).Select(c => c.Name);
        // Clips carry bare names, unlike sprites, which carry their full path. The list must hold
        // exactly these two in this order, so a clip of another sidekick containing the name fails
        // too.
        Assert.Equal([$"{lower}_1", $"{lower}_2"], calls);
        Assert.NotNull(Store.Load<AudioClip>("Sounds/Announcer/" + lower));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void The_random_pick_and_the_announcer_have_calls_in_each_language(string diminutive)
    {
        var teasers = Store.LoadAll<AudioClip>("Sounds/Announcer").Count(c => c.Name.Contains($"random-{diminutive}-"));
        Assert.True(teasers >= 2, "two teasers let consecutive calls differ");
        Assert.NotNull(Store.Load<AudioClip>("Sounds/Announcer/announcer-" + diminutive));
    }

    [Fact]
    public void The_random_pick_has_a_face_portraits_and_voices_of_its_own()
    {
        Assert.NotNull(Store.Load<Sprite>("Sprites/Sidekicks/random_face"));
        Assert.Contains(Store.LoadAll<Sprite>("Images/Illustrations"), s => s.Name.Contains("random"));
        Assert.Contains(Store.LoadAll<AudioClip>("Sounds/Sidekicks"), c => c.Name.Contains("random"));
    }

    [Fact]
    public void Faces_are_painted_in_each_sidekicks_colour_of_the_colour_record()
    {
        // This store reads the resource files beside the test assembly, because the colour record
        // is data and not generated.
        var data = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"));
        ColorRecord.RegisterReader(data);
        var record = ColorRecord.Load(data);
        foreach (var look in Roster.Sidekicks)
        {
            // Enum.Parse throws when a look's name is not a ColorEnum member, so a misspelt name
            // fails the test as well.
            var game = record[Enum.Parse<ColorEnum>(look.Name)].ColorValue;
            Assert.Equal((Byte(game.R), Byte(game.G), Byte(game.B)), (look.Color.Red, look.Color.Green, look.Color.Blue));
        }
    }

    /// <summary>
    /// Maps 0 to 1 onto 0 to 255, rounding to the nearest: 0.5 gives 127.5 and becomes 128.
    /// Truncating instead would give 127 and miss the painted colour by one.
    /// </summary>
    static byte Byte(float channel) => (byte)Math.Round(channel * 255);
}
