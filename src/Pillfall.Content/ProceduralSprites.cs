using Engine.Resources;
using Pillfall.Content.Achievements;
using Pillfall.Content.Assist;
using Pillfall.Content.Caching;
using Pillfall.Content.Drawing;
using Pillfall.Content.Effects;
using Pillfall.Content.Germs;
using Pillfall.Content.Interface;
using Pillfall.Content.Pills;
using Pillfall.Content.Sidekicks;
using Pillfall.Content.Tutorials;
using SkiaSharp;

namespace Pillfall.Content;

/// <summary>
/// Every picture of the game that is drawn by code: germs (idle loops, pops, spawns), pill halves,
/// bonus icons, sidekick faces and illustrations, attack strikes, effect layers and icons, booster
/// and screen icons, the interface kit, tutorial slides and achievement medals (see CATALOGUE.md).
/// </summary>
public sealed class ProceduralSprites : ResourceCatalogue<Sprite>
{
    public const string GridObjects = "Sprites/GridObj/skin-base/";
    const string GermFolder = GridObjects + "germs/";

    public static readonly IReadOnlyList<GermArt> Germs =
    [
        new BasicGermOne(), new BasicGermTwo(),
        new BlockGerm(1), new BlockGerm(2), new BlockGerm(3), new BlockGerm(4),
        new NinjooGerm(),
        new SpikeGerm(), new VirusGerm(), new HealerGerm(), new SpoofGerm(), new KamoGerm(),
        new ToxGerm(), new SwopGerm(), new VampGerm(), new RadioactivvGerm(),
    ];

    /// <summary>Folders of pop frames: a basic or block germ pops from its kind's folder, not its variant's.</summary>
    public static readonly IReadOnlyList<string> PopFolders =
    [
        GermFolder + "basic/", GermFolder + "block/", GermFolder + "ninjoo/",
        .. Germs.Where(g => g is not (BasicGermOne or BasicGermTwo or BlockGerm or NinjooGerm)).Select(g => GermFolder + g.Folder),
        GridObjects + "pills/",
    ];

    protected override byte[] Encode(Sprite sprite) => SpriteCodec.Encode(sprite);

    protected override Sprite Decode(string path, byte[] bytes) => SpriteCodec.Decode(bytes);

    public ProceduralSprites()
    {
        foreach (var germ in Germs)
            for (var frame = 0; frame < germ.IdleFrames; frame++)
            {
                var pose = GermPose.Idle(frame, germ.IdleFrames);
                Add($"{GermFolder}{germ.Folder}idle_{frame}", path => Tile(path, c => germ.Draw(c, pose)));
            }
        foreach (var folder in PopFolders)
            for (var frame = 0; frame < Burst.Frames; frame++)
            {
                var (f, seed) = (frame, StableHash.Of(folder));
                Add($"{folder}pop_{frame}", path => Tile(path, c => Burst.Draw(c, f, seed)));
            }
        for (var frame = 0; frame < Spawn.Frames; frame++)
        {
            var f = frame;
            var sprout = frame / (float)(Spawn.Frames - 1);
            Add($"{GermFolder}basic/spawn_{frame}", path => Tile(path, c =>
            {
                new BasicGermOne().Draw(c, Spawn.Pose(f, wakes: false));
                Spawn.Glint(c, f);
            }));
            Add($"{GermFolder}virus/spawn_{frame}", path => Tile(path, c => new VirusGerm(sprout).Draw(c, Spawn.Pose(f, wakes: true))));
        }
        Add(GridObjects + "pills/left", path => Tile(path, PillArt.LeftHalf));
        Add(GridObjects + "pills/unlinked", path => Tile(path, PillArt.Loose));
        foreach (var (name, draw) in BonusIcons.All) Add("Sprites/Bonus/" + name, path => Tile(path, draw));
        foreach (var (kind, art) in SilhouetteOf)
            Add($"Images/Icons/{kind} Germ Silhouette", path => Tile(path, c => Silhouette(c, art)));
        SidekickSprites.AddTo(Add);
        foreach (var family in Families) AddAll(family);
    }

    /// <summary>The families drawn from a list of pictures, each with its own size.</summary>
    static IEnumerable<IEnumerable<Picture>> Families =>
    [
        InterfaceFrames.All, InterfaceSymbols.Pictures, Flames.Pictures, [LevelBackdrop.Picture],
        EffectLayers.Pictures, EffectIcons.Pictures, HitEffects.Pictures,
        BoosterIcons.Pictures, ScreenIcons.Pictures, TutorialSlides.Pictures, AchievementArt.Pictures,
        ColourSymbolArt.Pictures,
    ];

    void AddAll(IEnumerable<Picture> pictures)
    {
        foreach (var picture in pictures)
            Add(picture.Path, path => SpriteRenderer.Render(path, picture.Width, picture.Height, picture.Draw, picture.Border));
    }

    /// <summary>The look that stands for each kind of germ in icons (the first basic variant, the softest block).</summary>
    static readonly (string Kind, GermArt Art)[] SilhouetteOf =
    [
        ("Basic", Germs[0]), ("Block", Germs[2]), ("Ninjoo", Germs[6]),
        .. Germs.Skip(7).Select(g => (char.ToUpperInvariant(g.Folder[0]) + g.Folder[1..^1], g)),
    ];

    /// <summary>A germ's outline shape in plain white, for icons tinted by the interface.</summary>
    static void Silhouette(SKCanvas canvas, GermArt art)
    {
        using var white = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) };
        canvas.SaveLayer(white);
        art.Draw(canvas, GermPose.Rest);
        canvas.Restore();
    }

    static Sprite Tile(string path, Action<SKCanvas> draw) => SpriteRenderer.Render(path, GermArt.FrameSize, GermArt.FrameSize, draw);
}
