using System.Globalization;

namespace Galvor.Sheets;

/// <summary>The address of a spreadsheet document's CSV export: {0} is the document's id, {1} the table's.</summary>
public sealed class GoogleTablesUrlConfig
{
    public const string DefaultUrlFormat = "https://docs.google.com/spreadsheets/d/{0}/export?format=csv&id={0}&gid={1}";

    private readonly string _urlFormat;
    private readonly string _docId;

    public GoogleTablesUrlConfig(string docId = "", string urlFormat = DefaultUrlFormat)
    {
        _docId = docId;
        _urlFormat = urlFormat;
    }

    public string FormatTableUrl(string tableId) => string.Format(CultureInfo.InvariantCulture, _urlFormat, _docId, tableId);
}
