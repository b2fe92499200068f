using System.Text.RegularExpressions;
using Controls;
using Data;
using Engine;
using Engine.Resources;
using Game;
using Level;
using Level.Effects;
using Level.Items;
using Level.Sidekicks;
using Pillfall.Content;
using Pillfall.Content.Effects;
using Pillfall.Content.Tutorials;
using Player;
using Serializable;
using Singletons;
using UI;
using UI.Parameters;
using Utils;

namespace Pillfall.Tests.Content;

/// <summary>
/// The pictures the game asks for by its own names and rules: hit effects, effect layers and icons,
/// boosters, screen icons, tutorial slides and achievement medals are all drawn, at their sizes.
/// </summary>
public class GameArtPathsTests
{
    static readonly ProceduralSprites Sprites = new();
    static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    static Sprite? Make(string path) => Sprites.TryProvide(path, typeof(Sprite), out var made) ? made as Sprite : null;

    static void AssertSequence(string prefix, int frames)
    {
        for (var f = 0; f < frames; f++) Assert.True(Make(prefix + f) is not null, $"{prefix}{f} is not drawn");
        Assert.Null(Make(prefix + frames));
    }

    /// <summary>Every attack class finds its strike; classes sharing a stem share the same frames.</summary>
    [Theory]
    [InlineData(SidekickClass.Brush)]
    [InlineData(SidekickClass.Magic)]
    [InlineData(SidekickClass.Melee)]
    [InlineData(SidekickClass.Firearm)]
    [InlineData(SidekickClass.Fire)]
    [InlineData(SidekickClass.Slice)]
    public void Every_attack_class_has_its_hit_effect(SidekickClass @class) =>
        AssertSequence(SidekickClassMethods.SpritePath(@class), HitEffects.Frames);

    [Theory]
    [InlineData("Sprites/Visual FX/dash_", 6)]
    [InlineData("Sprites/UI/flame_", 8)]
    public void Other_animations_hold_exactly_their_frames(string prefix, int frames) => AssertSequence(prefix, frames);

    /// <summary>The effect names the game shows: each effect of the record, and a burn at every level.</summary>
    public static TheoryData<string> EffectNames()
    {
        var data = new TheoryData<string>();
        var store = new ResourceStore(ShippedResources);
        EffectRecord.Register(store);
        foreach (var name in store.Load<EffectRecord>(EffectRecord.ResourcePath).Effects.Keys) data.Add(name);
        var frag = new PillFrag(new Coordinates(0, 0), new ColorInfo(new Rgba(1, 0, 0), ColorEnum.Pink));
        for (var damage = 2; damage <= BurnEffect.MaxDamage; damage++) data.Add(new BurnEffect(frag, damage, 3).Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_has_an_eight_frame_layer_and_an_icon_for_texts(string effect)
    {
        AssertSequence($"Sprites/Effects/Layers/{effect.ToLowerInvariant()}_", 8);
        var store = new ResourceStore(ShippedResources, Sprites);
        EffectRecord.Register(store);
        var icon = store.Load<EffectRecord>(EffectRecord.ResourcePath).GetSprite(effect);
        Assert.Equal((64, 64), (icon.Width, icon.Height));
    }

    /// <summary>The pictures paint an effect in the colour its record gives it, so a text's icon and its coloured name agree.</summary>
    [Fact]
    public void Effect_pictures_use_the_record_colours()
    {
        var store = new ResourceStore(ShippedResources);
        EffectRecord.Register(store);
        var record = store.Load<EffectRecord>(EffectRecord.ResourcePath).Effects;
        Assert.Equal(record.Keys.Order(), EffectLooks.Colours.Keys.Order());
        foreach (var (name, info) in record)
        {
            var drawn = EffectLooks.Colours[name];
            Assert.All(new[] { (info.Color.R, drawn.Red), (info.Color.G, drawn.Green), (info.Color.B, drawn.Blue) },
                channel => Assert.InRange(channel.Item2, channel.Item1 * 255 - 1, channel.Item1 * 255 + 1));
        }
    }

    /// <summary>A booster's icon is named after its type, words spaced, with " Booster"; the type without a booster has none.</summary>
    [Fact]
    public void Every_booster_type_but_the_empty_one_has_an_icon()
    {
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var path = "Sprites/Boosters/" + Regex.Replace(type.ToString(), @"(\B[A-Z])", " $1") + " Booster";
            if (type == BoosterType.PilletTime) Assert.Null(Make(path));
            else Assert.True(Make(path) is not null, path);
        }
    }

    public static TheoryData<string> IconPaths()
    {
        var data = new TheoryData<string>();
        foreach (var language in Enum.GetValues<Language>()) data.Add(string.Format(TextTranslator.IconPathFormat, language));
        foreach (var @class in Enum.GetValues<SidekickClass>()) data.Add(string.Format(ClassIconController.IconPathFormat, @class));
        // Fuel kinds, sorting criteria and the statistics titles.
        foreach (var name in new[] { "Mana", "Cooldown", "Sidekicks", "Full Star", "Replay", "Target", "Match", "Germ", "Germ Dead", "Pill", "Trophy", "Arrow", "Grade", "Speed" })
            data.Add($"Images/Icons/{name} Icon");
        // The main menu's and the level selection's.
        foreach (var name in new[] { "Endless", "Levels", "Statistics", "Achievements", "Profile", "Community", "Money", "Research", "Update", "Tutorial", "Edit", "Lock" })
            data.Add($"Images/Icons/{name} Icon");
        return data;
    }

    /// <summary>Every icon the settings panel's items name: sliders' ends, switches and both sides of each choice.</summary>
    public static TheoryData<string> SettingsIconPaths()
    {
        var panel = new Node("Settings").AddComponent<ParametersController>();
        SettingsItems.Describe(panel);
        return new TheoryData<string>(panel.ratioParams.SelectMany(r => new[] { r.left, r.right })
            .Concat(panel.toggleParams.Select(t => t.sprite))
            .Concat(panel.choiceParams.SelectMany(c => new[] { c.choice1.sprite, c.choice2.sprite })));
    }

    [Theory]
    [MemberData(nameof(SettingsIconPaths))]
    public void The_settings_panel_finds_its_icons(string path) => Assert.True(Make(path) is { Width: 128, Height: 128 }, path);

    /// <summary>Pictures the game names by a constant path, with the size each is drawn at.</summary>
    public static TheoryData<string, int, int> NamedPaths() => new()
    {
        { LevelControls.PauseIcon, 128, 128 },
        { RandomSidekickData.FacePath, 128, 128 },
        // The HUD's backdrop and the gauge flames of the speed column, the update screen's bullet and arrow.
        { "Sprites/UI/level-background", 270, 480 },
        { "Sprites/UI/flame", 96, 128 },
        { "Sprites/UI/circle", 128, 128 },
        { "Images/Icons/Arrow Icon", 128, 128 },
    };

    [Theory]
    [MemberData(nameof(NamedPaths))]
    public void Pictures_named_by_the_game_are_drawn_at_their_size(string path, int width, int height) =>
        Assert.True(Make(path) is { } sprite && sprite.Width == width && sprite.Height == height, path);

    [Theory]
    [MemberData(nameof(IconPaths))]
    public void The_screens_find_their_icons(string path) => Assert.True(Make(path) is { Width: 128, Height: 128 }, path);

    /// <summary>The slide paths the tutorial panel asks for: numbered from 0, except the single slide of a one-slide tutorial.</summary>
    static List<string> ShippedSlidePaths()
    {
        var store = new ResourceStore(ShippedResources);
        TutorialData.Register(store);
        var tutorials = store.LoadAll<TutorialData>(TutorialData.Folder).ToList();
        Assert.NotEmpty(tutorials);
        return tutorials.SelectMany(t => Enumerable.Range(0, t.Descriptions.Count)
            .Select(n => $"Images/Tutorial Slides/tuto-{t.BaseName}{(t.Descriptions.Count == 1 ? "" : n.ToString())}")).ToList();
    }

    [Fact]
    public void Every_shipped_tutorial_finds_its_slides() =>
        Assert.All(ShippedSlidePaths(), path => Assert.True(Make(path) is { Width: 900, Height: 700 }, path));

    /// <summary>A slide no tutorial asks for is a tutorial record missing, misnamed or short of a description.</summary>
    [Fact]
    public void Every_drawn_slide_is_shown_by_a_tutorial() =>
        Assert.Equal(TutorialSlides.All.Select(s => TutorialSlides.Folder + s.Name).Order(), ShippedSlidePaths().Order());

    [Fact]
    public void Every_achievement_has_its_medal() =>
        Assert.All(Enum.GetValues<AchievementLabel>(), label => Assert.NotNull(Make($"Images/Achievements/{label}")));

    /// <summary>The stretchable pieces carry nine-slice borders; plain pictures have none.</summary>
    [Theory]
    [InlineData("Sprites/UI/panel", true)]
    [InlineData("Sprites/UI/button", true)]
    [InlineData("Sprites/UI/pill_button", true)]
    [InlineData("Sprites/UI/gauge_frame", true)]
    [InlineData("Sprites/UI/gauge_fill", true)]
    [InlineData("Sprites/UI/next_box", true)]
    [InlineData("Sprites/UI/bubble", true)]
    [InlineData("Sprites/UI/shadow", true)]
    [InlineData("Sprites/UI/star", false)]
    [InlineData("Sprites/Boosters/Axis Booster", false)]
    public void Stretchable_pieces_have_nine_slice_borders(string path, bool stretchable)
    {
        var border = Make(path)!.Border;
        Assert.Equal(stretchable, border.X > 0 && border.Y > 0 && border.Z > 0 && border.W > 0);
    }
}
