namespace Galvor.Core.CrossPromo.Data;

/// <summary>The "Names" sheet: key column "AppId", one column per language name.</summary>
public sealed class CrossPromoAppNameParser : ICrossPromoParser<CrossPromoAppName>
{
    public CrossPromoAppName[] Parse(string textData) => KeyedSheet.Parse(textData, "AppId", static (key, map) => new CrossPromoAppName(key, map));
}
