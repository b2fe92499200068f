/*
 * Builds germs and pill halves through the game's own classes and checks that the sprite provider
 * answers the paths those objects compose. Frame counts and folders are read from the loaded
 * objects, so a change in the game's naming shows up here as a picture that is not found.
 */
using Engine.Resources;
using Level;
using Level.Germs;
using Pillfall.Content;
using Serializable;
using Utils;

namespace Pillfall.Tests.Content;

/// <summary>The paths the game's own objects ask for are all drawn: idle loops up to MaxFrames, pops and spawns.</summary>
public class GameSpritePathsTests
{
    static readonly ProceduralSprites Sprites = new();
    static readonly List<ColorInfo> Colors = [new(new Rgba(1, 0, 0), ColorEnum.Pink)];

    static bool Drawn(string path) => Sprites.TryProvide(path, typeof(Sprite), out _);

    public static TheoryData<GermType, int> Germs()
    {
        var data = new TheoryData<GermType, int>();
        foreach (var type in Enum.GetValues<GermType>())
            foreach (var health in type == GermType.Block ? new[] { 1, 2, 3, 4 } : [1])
                data.Add(type, health);
        return data;
    }

    [Theory]
    [MemberData(nameof(Germs))]
    public void Every_germ_finds_its_idle_frames_and_pop(GermType type, int health)
    {
        var germ = Germ.Load(new GermInfo(0, 0, type, health), Colors);
        for (var f = 0; f < germ.MaxFrames; f++) Assert.True(Drawn($"{germ.SpritePath}idle_{f}"), $"{germ.SpritePath}idle_{f}");
        Assert.True(Drawn(germ.PopPath + "pop_0"), germ.PopPath + "pop_0");
        // Spawn frames are required of Basic and Virus only.
        if (type is GermType.Basic or GermType.Virus) Assert.True(Drawn(germ.PopPath + "spawn_0"), germ.PopPath + "spawn_0");
        Assert.True(Drawn($"Images/Icons/{type} Germ Silhouette"));
    }

    [Fact]
    public void Both_basic_variants_are_drawn()
    {
        // The 64 infos are identical, so different folders can only come from a choice made at
        // each load. The set drops repeats, and the count fails on a missing variant as well as on
        // a third one.
        var folders = Enumerable.Range(0, 64).Select(i => Germ.Load(new GermInfo(0, 0, GermType.Basic, 1), Colors).SpritePath).ToHashSet();
        Assert.Equal(2, folders.Count);
        Assert.All(folders, f => Assert.True(Drawn(f + "idle_0")));
    }

    [Fact]
    public void Pill_halves_and_their_pop_are_drawn()
    {
        var loose = new PillFrag(new Coordinates(0, 0), Colors[0]);
        Assert.True(Drawn(loose.SpritePath + "unlinked"));
        Assert.True(Drawn(loose.SpritePath + "left"));
        Assert.True(Drawn(loose.PopPath + "pop_0"));
    }
}
