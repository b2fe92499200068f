using Level.Germs;

namespace Game;

/// <summary>
/// The endless scene's values: an 8 × 14 board that starts with three basic germs and brings in a block
/// germ, then the cooldown kinds one at a time as the kills pile up (the set grows at 3, 5, 6, 10, 15,
/// 20... kills, so the Tox germ, last of the fifteen, arrives at 50).
/// </summary>
public static class EndlessDesign
{
    public const int Width = 8;
    public const int Height = 14;
    public const int GermLimit = 15;
    public const int CurrentMax = 3;

    public static readonly IReadOnlyList<GermType> GermSet =
    [
        GermType.Basic, GermType.Basic, GermType.Basic,
        GermType.Block,   // 3 kills
        GermType.Basic,   // 5
        GermType.Spike,   // 6
        GermType.Basic,   // 10
        GermType.Block,   // 15
        GermType.Virus,   // 20
        GermType.Basic,   // 25
        GermType.Healer,  // 30
        GermType.Block,   // 35
        GermType.Spoof,   // 40
        GermType.Basic,   // 45
        GermType.Tox,     // 50
    ];

    public static void Apply(EndlessManager endless)
    {
        endless.width = Width;
        endless.height = Height;
        endless.germLimit = GermLimit;
        endless.currentMax = CurrentMax;
        endless.germSet = [.. GermSet];
    }
}
