using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// The rows of one reward configuration sheet by their id, in sheet order. A second row of an id
/// already seen is left out of the lookup, with one log line; <see cref="GetData()"/> still lists it.
/// </summary>
public abstract class ConfigDataProvider<T> : IConfigDataProvider<T>
    where T : class, new()
{
    private readonly T[] _rows;
    private readonly OrderedDictionary<string, T> _byId;

    protected ConfigDataProvider(RawSheetDocumentReadonly document, string sheetName, Func<T, string> id)
    {
        ArgumentNullException.ThrowIfNull(id);
        _rows = SheetRows.Read<T>(document, sheetName);
        _byId = StoredMap.Build(_rows, id, $"The sheet \"{sheetName}\"");
    }

    public T? GetData(string id) => _byId.GetValueOrDefault(id ?? string.Empty);

    public T[] GetData() => [.. _rows];
}
