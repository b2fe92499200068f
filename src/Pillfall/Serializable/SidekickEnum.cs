namespace Serializable;

/// <summary>
/// The roster. The values are saved in the profile, so they never change; <see cref="Random"/>
/// stands for a sidekick drawn at random, not a character.
/// </summary>
public enum SidekickEnum
{
    Orrin = 0,
    Garrow = 1,
    Wemba = 2,
    Quill = 3,
    Dovo = 4,
    Fennick = 5,
    Zeph = 6,
    Brimble = 7,
    Jorvy = 8,
    Nyxel = 9,
    Rumbor = 10,
    Pimsy = 11,
    Audo = 12,
    Kestrel = 13,
    Quorra = 14,
    Random = 15,
    Tivvet = 16,
    Veshka = 17,
    Cinda = 18,
    Wisp = 19,
    Varrik = 20,
    Lumo = 21,
    Rovan = 22,
    Ondry = 23,
}
