/*
 * Identifies the attack that a roster file's "label" field selects; SidekickAttackData.Enable
 * passes it to AttackRecord.Get to obtain the builder. Slice2Germs, being zero, is also the
 * default label, which the random pick's attack carries.
 */
namespace Data;

/// <summary>The sidekick attacks; each is played by one builder (see <see cref="AttackRecord"/>).</summary>
public enum SidekickAttackLabel
{
    Slice2Germs = 0,
    SliceXShape = 1,
    GenerateExplosive = 2,
    Slice2Segments = 3,
    Slice2Diagonals = 4,
    Shoot3Objects = 5,
    SliceColumn = 6,
    PaintFrags = 7,
    SliceDiagonal = 8,
    ClearColor = 9,
    ShootObjectAndAdjacent = 10,
    ShuffleGrid = 11,
    SliceLine = 12,
    ShootGerm = 13,
    GenerateUniform = 14,
    Burp = 15,
    Throw2Pinards = 16,
    InflictBurn = 17,
    InflictFreeze = 18,
    SliceYShape = 19,
    ThrowStone = 20,
    GenerateSlowAndHeal = 21,
    SwapFrags = 22,
}
