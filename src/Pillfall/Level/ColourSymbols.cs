namespace Level;

/// <summary>
/// The colour-assist symbol of every colour of the catalogue. A radioactive germ can paint a half
/// with any colour the level does not deal, so any two colours may meet on one board: no two
/// colours share a symbol. The plain white shapes go to the colours a level deals most (the blanks
/// first: circle, triangle, square), the reversed ones to the other sidekicks, the ringed ones to
/// the radioactive germ's odd colours.
/// </summary>
public static class ColourSymbols
{
    static readonly Dictionary<ColorEnum, ColourSymbol> table = new()
    {
        [ColorEnum.Blank0] = Light(SymbolShape.Circle),
        [ColorEnum.Blank1] = Light(SymbolShape.Triangle),
        [ColorEnum.Blank2] = Light(SymbolShape.Square),
        [ColorEnum.Orrin] = Light(SymbolShape.Diamond),
        [ColorEnum.Garrow] = Light(SymbolShape.Star),
        [ColorEnum.Wemba] = Light(SymbolShape.Plus),
        [ColorEnum.Quill] = Light(SymbolShape.Crown),
        [ColorEnum.Wisp] = Light(SymbolShape.Heart),
        [ColorEnum.Tivvet] = Light(SymbolShape.Moon),
        [ColorEnum.Indigo] = Light(SymbolShape.Bolt),
        [ColorEnum.Dovo] = Light(SymbolShape.Bar),
        [ColorEnum.Fennick] = Light(SymbolShape.Pillar),
        [ColorEnum.Zeph] = Light(SymbolShape.Arrow),
        [ColorEnum.Brimble] = Light(SymbolShape.Hourglass),
        [ColorEnum.Pink] = Light(SymbolShape.Drop),

        [ColorEnum.Veshka] = Dark(SymbolShape.Circle),
        [ColorEnum.Jorvy] = Dark(SymbolShape.Triangle),
        [ColorEnum.Nyxel] = Dark(SymbolShape.Square),
        [ColorEnum.Rumbor] = Dark(SymbolShape.Diamond),
        [ColorEnum.Pimsy] = Dark(SymbolShape.Star),
        [ColorEnum.Varrik] = Dark(SymbolShape.Plus),
        [ColorEnum.Audo] = Dark(SymbolShape.Crown),
        [ColorEnum.Kestrel] = Dark(SymbolShape.Heart),
        [ColorEnum.Cinda] = Dark(SymbolShape.Moon),
        [ColorEnum.Quorra] = Dark(SymbolShape.Bolt),
        [ColorEnum.Rovan] = Dark(SymbolShape.Bar),
        [ColorEnum.Ondry] = Dark(SymbolShape.Pillar),
        [ColorEnum.Lumo] = Dark(SymbolShape.Arrow),
        [ColorEnum.Color0] = Dark(SymbolShape.Hourglass),
        [ColorEnum.Color1] = Dark(SymbolShape.Drop),

        [ColorEnum.Color2] = Ringed(SymbolShape.Circle),
        [ColorEnum.Color3] = Ringed(SymbolShape.Triangle),
        [ColorEnum.Color4] = Ringed(SymbolShape.Square),
        [ColorEnum.Color5] = Ringed(SymbolShape.Diamond),
        [ColorEnum.Color6] = Ringed(SymbolShape.Star),
        [ColorEnum.Color7] = Ringed(SymbolShape.Plus),
        [ColorEnum.Color8] = Ringed(SymbolShape.Crown),
        [ColorEnum.Color9] = Ringed(SymbolShape.Heart),
        [ColorEnum.Color10] = Ringed(SymbolShape.Moon),
        [ColorEnum.Color11] = Ringed(SymbolShape.Bolt),
        [ColorEnum.Color12] = Ringed(SymbolShape.Bar),
        [ColorEnum.Color13] = Ringed(SymbolShape.Pillar),
        [ColorEnum.Color14] = Ringed(SymbolShape.Arrow),
        [ColorEnum.Color15] = Ringed(SymbolShape.Hourglass),
        [ColorEnum.Random] = Ringed(SymbolShape.Drop),
    };

    /// <summary>Every symbol a colour can carry, each once.</summary>
    public static IEnumerable<ColourSymbol> All =>
        from shape in Enum.GetValues<SymbolShape>() from ink in Enum.GetValues<SymbolInk>() select new ColourSymbol(shape, ink);

    /// <summary>The symbol of a colour; a serial outside the catalogue is an error.</summary>
    public static ColourSymbol Of(ColorEnum serial) =>
        table.TryGetValue(serial, out var symbol) ? symbol : throw new KeyNotFoundException($"The colour {serial} has no colour-assist symbol.");

    public static ColourSymbol Of(ColorInfo color) => Of(color.Serial);

    static ColourSymbol Light(SymbolShape shape) => new(shape, SymbolInk.Light);
    static ColourSymbol Dark(SymbolShape shape) => new(shape, SymbolInk.Dark);
    static ColourSymbol Ringed(SymbolShape shape) => new(shape, SymbolInk.Ringed);
}
