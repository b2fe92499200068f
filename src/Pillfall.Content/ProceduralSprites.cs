using Engine.Resources;
using Pillfall.Content.Drawing;
using Pillfall.Content.Germs;
using Pillfall.Content.Pills;
using Pillfall.Content.Sidekicks;
using SkiaSharp;

namespace Pillfall.Content;

/// <summary>
/// Every picture of the game that is drawn by code: germs (idle loops, pops, spawns), pill halves,
/// bonus icons, sidekick faces and illustrations.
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
            var pose = Spawn.Pose(frame);
            var sprout = frame / (float)(Spawn.Frames - 1);
            Add($"{GermFolder}basic/spawn_{frame}", path => Tile(path, c => Germs[0].Draw(c, pose)));
            Add($"{GermFolder}virus/spawn_{frame}", path => Tile(path, c => new VirusGerm(sprout).Draw(c, pose)));
        }
        Add(GridObjects + "pills/left", path => Tile(path, PillArt.LeftHalf));
        Add(GridObjects + "pills/unlinked", path => Tile(path, PillArt.Loose));
        foreach (var (name, draw) in BonusIcons.All) Add("Sprites/Bonus/" + name, path => Tile(path, draw));
        SidekickSprites.AddTo(Add);
    }

    static Sprite Tile(string path, Action<SKCanvas> draw) => SpriteRenderer.Render(path, GermArt.FrameSize, GermArt.FrameSize, draw);
}
