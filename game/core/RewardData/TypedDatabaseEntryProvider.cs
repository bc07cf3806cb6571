using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>All rows of one typed reward table, in sheet order, read from the sheet its <see cref="Id"/> names on first use.</summary>
public abstract class TypedDatabaseEntryProvider<T>
    where T : new()
{
    private readonly RawSheetDocumentReadonly _document;
    private List<T>? _data;

    protected TypedDatabaseEntryProvider(RawSheetDocumentReadonly document)
    {
        ArgumentNullException.ThrowIfNull(document);
        _document = document;
    }

    public abstract RewardDatabaseNameValues Id { get; }

    public List<T> Data => _data ??= [.. SheetRows.Read<T>(_document, Id.ToString())];
}
