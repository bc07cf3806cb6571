using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The rows of one sheet of a configuration document, read the way every reward table is read.</summary>
public static class SheetRows
{
    /// <summary>The rows of the first sheet of that exact name; a document without it gives none, with one log line.</summary>
    public static T[] Read<T>(RawSheetDocumentReadonly document, string sheetName)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.FindSheet(sheetName) is not { } sheet)
        {
            Log.Error($"The configuration document has no sheet \"{sheetName}\"; its {typeof(T).Name} rows are empty.");
            return [];
        }

        return sheet.Parse<T>();
    }
}
