/*
 * Checks the sprite provider from both sides: what it lists must be made properly, and what it
 * does not know must be refused. One test walks the whole listing, others pin the frame counts of
 * germ folders, and the last ones try near-miss paths, a wrong resource type and a partial folder
 * name. All of them share one static provider.
 */
using Engine.Resources;
using Pillfall.Content;

namespace Pillfall.Tests.Content;

public class ProceduralSpritesTests
{
    const string Germs = "Sprites/GridObj/skin-base/germs/";
    static readonly ProceduralSprites Provider = new();

    /// <summary>
    /// Gives null when the path is not answered, which lets the tests assert absence and presence
    /// through the same call.
    /// </summary>
    static Sprite? Make(string path) => Provider.TryProvide(path, typeof(Sprite), out var made) ? made as Sprite : null;

    [Fact]
    public void Every_listed_sprite_is_made_at_its_path_with_a_visible_picture()
    {
        // Faults are gathered rather than asserted one by one, so a single run names every faulty
        // path.
        var problems = new List<string>();
        foreach (var path in Provider.List("", typeof(Sprite)))
        {
            var sprite = Make(path);
            if (sprite is null) { problems.Add($"{path}: not made"); continue; }
            if (sprite.Name != path) problems.Add($"{path}: named {sprite.Name}");
            var (width, height) = SpriteFamilies.SizeOf(path);
            if (sprite.Width != width || sprite.Height != height) problems.Add($"{path}: {sprite.Width}x{sprite.Height}, not {width}x{height}");
            var b = sprite.Border;
            // X and Z are taken across the width, Y and W down the height. Their sums must stay
            // below the size so that at least one pixel is left to stretch: on a width of 10,
            // borders of 5 and 5 fail.
            if (b.X + b.Z >= sprite.Width || b.Y + b.W >= sprite.Height) problems.Add($"{path}: nine-slice borders {b} leave no middle");
            // Pixels hold four bytes each with alpha last, so indices 3, 7, 11 and so on are the
            // alphas. One above 32 of 255 is enough to count as visible.
            if (!sprite.Pixels.Where((_, i) => i % 4 == 3).Any(a => a > 32)) problems.Add($"{path}: blank");
        }
        Assert.Empty(problems);
    }

    /// <summary>The game plays a germ's idle frames 0 to MaxFrames - 1 from its folder: all must exist and no more.</summary>
    [Theory]
    [InlineData("basic/alt1/", 8)]
    [InlineData("basic/alt2/", 8)]
    [InlineData("block/level1/", 8)]
    [InlineData("block/level2/", 8)]
    [InlineData("block/level3/", 4)]
    [InlineData("block/level4/", 4)]
    [InlineData("ninjoo/", 8)]
    [InlineData("spike/", 8)]
    [InlineData("virus/", 8)]
    [InlineData("healer/", 8)]
    [InlineData("spoof/", 8)]
    [InlineData("kamo/", 8)]
    [InlineData("tox/", 8)]
    [InlineData("swop/", 8)]
    [InlineData("vamp/", 8)]
    [InlineData("radioactivv/", 8)]
    public void A_germ_folder_holds_exactly_its_idle_loop(string folder, int frames)
    {
        for (var f = 0; f < frames; f++) Assert.NotNull(Make($"{Germs}{folder}idle_{f}"));
        // The frame just past the end must be missing: with 8 frames, idle_0 to idle_7 exist and
        // idle_8 does not.
        Assert.Null(Make($"{Germs}{folder}idle_{frames}"));
    }

    [Theory]
    [InlineData(Germs + "basic/", true)]
    [InlineData(Germs + "virus/", true)]
    [InlineData(Germs + "block/", false)]
    [InlineData(Germs + "ninjoo/", false)]
    [InlineData(Germs + "radioactivv/", false)]
    [InlineData("Sprites/GridObj/skin-base/pills/", false)]
    public void Pop_and_spawn_frames_sit_in_the_pop_folder(string popFolder, bool spawns)
    {
        // The prefix keeps anything else listed under the folder, such as idle frames, out of the
        // count.
        var pops = Provider.List(popFolder, typeof(Sprite)).Count(p => p.StartsWith(popFolder + "pop_"));
        var spawnFrames = Provider.List(popFolder, typeof(Sprite)).Count(p => p.StartsWith(popFolder + "spawn_"));
        Assert.Equal(6, pops);
        Assert.Equal(spawns ? 6 : 0, spawnFrames);
        Assert.NotNull(Make(popFolder + "pop_5"));
    }

    [Fact]
    public void The_store_finds_pill_halves_and_the_five_bonus_icons_by_their_game_names()
    {
        // With null for the folder, only the provider can supply these sprites.
        var store = new ResourceStore(null, Provider);
        Assert.NotNull(store.Load<Sprite>("Sprites/GridObj/skin-base/pills/left"));
        Assert.NotNull(store.Load<Sprite>("Sprites/GridObj/skin-base/pills/unlinked"));
        var icons = store.LoadAll<Sprite>("Sprites/Bonus").Select(s => s.Name);
        // The comparison is by order too, so the listing must keep Tilt Adj, Tilt V, Tilt H, which
        // is not alphabetical.
        Assert.Equal(["Sprites/Bonus/Explosive", "Sprites/Bonus/Rocket", "Sprites/Bonus/Tilt Adj", "Sprites/Bonus/Tilt V", "Sprites/Bonus/Tilt H"], icons);
    }

    [Theory]
    [InlineData("Sprites/GridObj/skin-base/germs/spike/idle_8")]
    [InlineData("Sprites/GridObj/skin-base/germs/basic/idle_0")]
    [InlineData("sprites/bonus/rocket")]
    [InlineData("")]
    public void An_unknown_path_is_not_answered(string path)
    {
        // The cases are near misses: one frame past a loop, a basic frame without its alt folder,
        // a real path in lower case and an empty path. Matching is therefore exact, including
        // case.
        Assert.False(Provider.TryProvide(path, typeof(Sprite), out var made));
        Assert.Null(made);
    }

    [Fact]
    public void A_known_path_asked_as_another_type_or_a_folder_prefix_is_not_answered()
    {
        Assert.False(Provider.TryProvide("Sprites/Bonus/Rocket", typeof(AudioClip), out _));
        Assert.Empty(Provider.List("Sprites/Bonus", typeof(AudioClip)));
        // "Sprites/Bon" is only the start of a folder's name, so listing must match whole folder
        // names and not bare text prefixes.
        Assert.Empty(Provider.List("Sprites/Bon", typeof(Sprite)));
    }
}
