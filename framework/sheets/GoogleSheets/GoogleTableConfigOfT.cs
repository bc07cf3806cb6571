namespace Galvor.Sheets;

public class GoogleTableConfig<T> : GoogleTableConfig
{
    private readonly GoogleTablesUrlConfig? _urlConfig;
    private readonly string _tableId;

    public T[] data;

    public GoogleTableConfig(GoogleTablesUrlConfig? urlConfig, string tableId, T[]? data = null)
    {
        _urlConfig = urlConfig;
        _tableId = tableId;
        this.data = data ?? [];
    }

    public string? TableUrl => _urlConfig?.FormatTableUrl(_tableId);

    /// <summary>Takes the rows of another asset of the same kind; anything else changes nothing.</summary>
    public void Reload(object? value)
    {
        if (value is GoogleTableConfig<T> other)
        {
            data = other.data;
        }
    }
}
