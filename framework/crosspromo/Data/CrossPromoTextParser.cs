namespace Galvor.Core.CrossPromo.Data;

/// <summary>The "Texts" sheet: key column "Key", one column per language name.</summary>
public sealed class CrossPromoTextParser : ICrossPromoParser<CrossPromoText>
{
    public CrossPromoText[] Parse(string textData) => KeyedSheet.Parse(textData, "Key", static (key, map) => new CrossPromoText(key, map));
}
