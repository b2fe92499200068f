namespace Level;

/// <summary>The special kinds a new pill can be made of.</summary>
public enum PillType
{
    /// <summary>Both halves get the same colour.</summary>
    Uniform = 0,
    Explosive = 1,
    TiltV = 2,
    TiltH = 3,
    TiltAdj = 4,
    Rocket = 5,
    /// <summary>The controlled pill falls slower.</summary>
    Light = 6,
    /// <summary>The controlled pill is in free mode.</summary>
    Free = 7,
}
