namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The kinds of accessory; the animal wears at most one of each, each at its own place.</summary>
public enum AccessoryType
{
    HAT = 0,
    GLASSES = 1,
    TIE = 2,
}
