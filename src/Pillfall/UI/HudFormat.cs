using System.Globalization;

namespace UI;

/// <summary>Numbers as the player reads them.</summary>
public static class HudFormat
{
    /// <summary>Digits grouped by thousands with the device's separator; 0 gives an empty text.</summary>
    public static string Grouped(int value) => value.ToString("#,#", CultureInfo.CurrentCulture);

    /// <summary>Plain decimal digits.</summary>
    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
