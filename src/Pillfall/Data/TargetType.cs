namespace Data;

/// <summary>What an attack aims at. The value also counts toward the precision grade.</summary>
public enum TargetType
{
    Tiles = 1,
    Objects = 2,
    Frags = 3,
    Germs = 4,
    CooldownGerms = 5,
    NextPill = 10,
}
