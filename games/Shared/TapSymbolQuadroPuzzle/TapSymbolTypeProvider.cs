namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>The themes a scene knows, by their keys; a key is matched whatever its letter case.</summary>
public sealed class TapSymbolTypeProvider : ITapSymbolTypeProvider
{
    private readonly Dictionary<string, TapSymbolType> _typesDict = new(StringComparer.Ordinal);

    public TapSymbolTypeProvider(TapSymbolType[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        foreach (var type in types)
        {
            _typesDict[type.Type.ToLowerInvariant()] = type;
        }
    }

    public TapSymbolType GetTypePrefabs(string type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return _typesDict.TryGetValue(type.ToLowerInvariant(), out var found)
            ? found
            : throw new ArgumentException(type + " is not one of preconfigured types", nameof(type));
    }
}
