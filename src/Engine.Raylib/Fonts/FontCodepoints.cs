namespace Engine.Raylib.Fonts;

/// <summary>
/// The characters baked into the font atlas: printable ASCII, Latin-1, Latin Extended-A and the
/// punctuation the game's English and French texts use (dashes, curly quotes, «», …, €, ™, arrows).
/// </summary>
public static class FontCodepoints
{
    static readonly int[] Extra =
    [
        0x2010, 0x2011, 0x2012, 0x2013, 0x2014, 0x2015, // hyphens and dashes
        0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, // curly quotes
        0x2020, 0x2021, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A, // daggers, bullet, ellipsis, per mille, ‹ ›
        0x202F, 0x2009, 0x200A, // narrow no-break and thin spaces (French puts them before ! ? :)
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7, 0x2212, 0x221E, 0x2605, 0x2606, 0x2713,
    ];

    public static int[] All { get; } = Build();

    static int[] Build()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) set.Add(c);
        set.UnionWith(Extra);
        return [.. set];
    }
}
