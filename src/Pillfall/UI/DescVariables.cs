namespace UI;

/// <summary>The variables of attack descriptions, written [DMG], [TRG] and [CNT].</summary>
public enum DescVariables
{
    Dmg = 0,
    Trg = 1,
    Cnt = 2,
}
