/*
 * Holds the fixed table of sidekick looks that the painting code reads, built once when the class
 * is first used and then shared. Portrait takes a look's colour for the card, frame and shirt, and
 * Features takes its eye kind and accessory to choose what to draw. Random is kept outside the
 * Sidekicks list, so code that walks the list doesn't meet it and must name it directly. Portrait
 * compares a look with Random to paint the question mark and the slate shirt, so callers should
 * pass this field and not build a similar look.
 */
using SkiaSharp;

namespace Pillfall.Content.Sidekicks;

/// <summary>
/// The cast: every sidekick of the roster with its colour and looks, plus the stand-in for a random
/// pick. The colours here are the ones the faces and portraits are painted in.
/// </summary>
public static class Roster
{
    /// <summary>
    /// Arguments are positional, and the two numbers and the two strings sit side by side, so
    /// swapping either pair still compiles. Append new rows at the end if positions in the list
    /// matter to a caller. One colour feeds several shades, so changing it alters card, frame and
    /// shirt together. Some choices affect more than their own part: Kestrel's Eyepatch removes the
    /// left eye, and the Beard of Rumbor and Ondry and the Mustache of Varrik narrow the resting
    /// mouth. The Visor rows, Nyxel and Audo, carry no accessory; a visor is painted whole even
    /// when the accessory is an eyepatch.
    /// </summary>
    public static readonly IReadOnlyList<SidekickLook> Sidekicks =
    [
        new("Orrin",   new SKColor(0xFF, 0x8C, 0x1A), HeadShape.Round,  EarKind.Bear,     HairKind.Tuft,   EyeKind.Round,  Accessory.Freckles, 1.00f, 1.00f, "hey", "hoo-ya"),
        new("Garrow",  new SKColor(0xE0, 0x26, 0x3C), HeadShape.Square, EarKind.Horns,    HairKind.Spiky,  EyeKind.Round,  Accessory.Scar,     0.70f, 0.86f, "grah", "ha-ha"),
        new("Wemba",   new SKColor(0x1F, 0xBF, 0x6B), HeadShape.Wide,   EarKind.Fins,     HairKind.Bald,   EyeKind.Big,    Accessory.Goggles,  1.05f, 1.02f, "wee", "splo-sh"),
        new("Quill",   new SKColor(0x17, 0xC3, 0xC9), HeadShape.Oval,   EarKind.None,     HairKind.Swept,  EyeKind.Round,  Accessory.Glasses,  1.10f, 1.05f, "aha", "o-kay"),
        new("Dovo",    new SKColor(0x8F, 0xB3, 0xFF), HeadShape.Round,  EarKind.None,     HairKind.Curly,  EyeKind.Sleepy, Accessory.Flower,   1.25f, 1.10f, "coo", "lo-vely"),
        new("Fennick", new SKColor(0xE8, 0xB0, 0x4A), HeadShape.Pear,   EarKind.Cat,      HairKind.Tuft,   EyeKind.Big,    Accessory.None,     1.40f, 1.15f, "yip", "yi-ppee"),
        new("Zeph",    new SKColor(0x39, 0xA0, 0xFF), HeadShape.Oval,   EarKind.Elf,      HairKind.Long,   EyeKind.Sleepy, Accessory.Headband, 1.15f, 1.08f, "whoosh", "ze-phyr"),
        new("Brimble", new SKColor(0xC2, 0x3F, 0xA8), HeadShape.Wide,   EarKind.Bunny,    HairKind.Bob,    EyeKind.Dot,    Accessory.Bow,      1.35f, 1.12f, "boing", "bri-mble"),
        new("Jorvy",   new SKColor(0xA6, 0xE2, 0x2E), HeadShape.Round,  EarKind.Antennae, HairKind.Bald,   EyeKind.Big,    Accessory.Cap,      1.20f, 1.06f, "yo", "jor-vy"),
        new("Nyxel",   new SKColor(0x95, 0x50, 0xE3), HeadShape.Oval,   EarKind.Cat,      HairKind.Long,   EyeKind.Visor,  Accessory.None,     0.95f, 0.96f, "hm", "ny-xel"),
        new("Rumbor",  new SKColor(0xB8, 0x75, 0x3A), HeadShape.Square, EarKind.Bear,     HairKind.Bald,   EyeKind.Dot,    Accessory.Beard,    0.62f, 0.84f, "hmph", "rum-ble"),
        new("Pimsy",   new SKColor(0xFF, 0xB0, 0x8A), HeadShape.Round,  EarKind.Bunny,    HairKind.Bun,    EyeKind.Big,    Accessory.Freckles, 1.45f, 1.18f, "tee-hee", "pim-pim"),
        new("Audo",    new SKColor(0xFF, 0xD9, 0x3B), HeadShape.Wide,   EarKind.Antennae, HairKind.Mohawk, EyeKind.Visor,  Accessory.None,     1.00f, 0.98f, "beep", "au-do"),
        new("Kestrel", new SKColor(0x5A, 0x86, 0xC2), HeadShape.Pear,   EarKind.None,     HairKind.Swept,  EyeKind.Round,  Accessory.Eyepatch, 0.85f, 0.92f, "ha", "kes-trel"),
        new("Quorra",  new SKColor(0x2F, 0x6B, 0xFF), HeadShape.Oval,   EarKind.Elf,      HairKind.Bun,    EyeKind.Round,  Accessory.Crown,    1.18f, 1.06f, "kneel", "quo-rra"),
        new("Tivvet",  new SKColor(0x2E, 0xE6, 0xA8), HeadShape.Round,  EarKind.Bear,     HairKind.Spiky,  EyeKind.Dot,    Accessory.None,     1.55f, 1.20f, "tiv", "ti-vvet"),
        new("Veshka",  new SKColor(0xFF, 0x5A, 0x36), HeadShape.Pear,   EarKind.Cat,      HairKind.Long,   EyeKind.Sleepy, Accessory.Monocle,  1.12f, 1.04f, "ooh", "ve-shka"),
        new("Cinda",   new SKColor(0xE8, 0x4A, 0x7F), HeadShape.Oval,   EarKind.Horns,    HairKind.Mohawk, EyeKind.Big,    Accessory.None,     1.22f, 1.07f, "fwoom", "cin-da"),
        new("Wisp",    new SKColor(0xB1, 0x8C, 0xFF), HeadShape.Pear,   EarKind.None,     HairKind.Curly,  EyeKind.Big,    Accessory.None,     1.60f, 1.22f, "whee", "wi-sp"),
        new("Varrik",  new SKColor(0x9B, 0xA8, 0x3A), HeadShape.Square, EarKind.Elf,      HairKind.Swept,  EyeKind.Sleepy, Accessory.Mustache, 0.75f, 0.88f, "indeed", "va-rrik"),
        new("Lumo",    new SKColor(0xD4, 0xFF, 0x3B), HeadShape.Round,  EarKind.Antennae, HairKind.Tuft,   EyeKind.Big,    Accessory.Glasses,  1.30f, 1.12f, "ping", "lu-mo"),
        new("Rovan",   new SKColor(0xB8, 0x55, 0x52), HeadShape.Square, EarKind.Elf,      HairKind.Bob,    EyeKind.Round,  Accessory.TopHat,   0.90f, 0.94f, "ho", "ro-van"),
        new("Ondry",   new SKColor(0x15, 0x9A, 0x8C), HeadShape.Wide,   EarKind.Fins,     HairKind.Curly,  EyeKind.Dot,    Accessory.Beard,    0.80f, 0.90f, "blub", "on-dry"),
    ];

    /// <summary>The random pick: a grey character hidden behind a question mark.</summary>
    public static readonly SidekickLook Random =
        new("Random", new SKColor(0xB8, 0xBE, 0xD6), HeadShape.Round, EarKind.None, HairKind.Bald, EyeKind.Round, Accessory.None, 1.0f, 1.0f, "hm", "who-o");
}
