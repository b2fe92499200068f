namespace Level.Germs;

/// <summary>The twelve kinds of germ, as level data names them.</summary>
public enum GermType
{
    Basic = 0,
    Block = 1,
    Spike = 2,
    Virus = 3,
    Healer = 4,
    Spoof = 5,
    Swop = 6,
    Tox = 7,
    Kamo = 8,
    Vamp = 9,
    Radioactivv = 10,
    Ninjoo = 11,
}
