using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// The strict reading of the menus' configuration sheets: unlike a reward table, a sheet the menus
/// cannot do without fails the provider that reads it, so a broken document is found at start-up
/// rather than on a child's tap.
/// </summary>
internal static class ConfigSheet
{
    /// <summary>The rows of the first sheet of that exact name.</summary>
    /// <exception cref="InvalidDataException">The document has no such sheet.</exception>
    public static T[] Read<T>(RawSheetDocumentReadonly document, string sheetName)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(document);
        var sheet = document.FindSheet(sheetName)
            ?? throw new InvalidDataException($"The configuration document has no sheet \"{sheetName}\".");
        return sheet.Parse<T>();
    }

    /// <summary>
    /// The rows read as <see cref="Read{T}"/> says, from a sheet whose header names every column of
    /// <typeparamref name="T"/>: a sheet that lacks one (a renamed header) is logged in one line
    /// naming the sheet and the columns, and gives no rows, rather than rows that all read as empty.
    /// </summary>
    /// <exception cref="InvalidDataException">The document has no such sheet.</exception>
    public static T[] ReadWhole<T>(RawSheetDocumentReadonly document, string sheetName)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(document);
        var sheet = document.FindSheet(sheetName)
            ?? throw new InvalidDataException($"The configuration document has no sheet \"{sheetName}\".");
        var missing = sheet.MissingColumns<T>();
        if (missing.Length > 0)
        {
            Log.Error($"Sheet \"{sheetName}\" has no column {string.Join(", ", missing.Select(c => $"\"{c}\""))}; none of its rows is read.");
            return [];
        }

        return sheet.Parse<T>();
    }

    /// <summary>The rows read as <see cref="Read{T}"/> says, each processed once in sheet order.</summary>
    /// <exception cref="InvalidDataException">The document has no such sheet.</exception>
    /// <exception cref="FormatException">A row's cells do not process; the message names the row.</exception>
    public static T[] ReadProcessed<T>(RawSheetDocumentReadonly document, string sheetName)
        where T : IProcessable, new()
    {
        var rows = Read<T>(document, sheetName);
        foreach (var row in rows)
        {
            row.Process();
        }

        return rows;
    }

    /// <summary>The rows by their key, compared exactly.</summary>
    /// <exception cref="InvalidDataException">A row has an empty key, or a key of a row before it.</exception>
    public static Dictionary<string, T> ByKey<T>(IEnumerable<T> rows, Func<T, string> key, string sheetName)
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var id = key(row);
            if (id.Length == 0)
            {
                throw new InvalidDataException($"The sheet \"{sheetName}\" has a row without its key.");
            }

            if (!map.TryAdd(id, row))
            {
                throw new InvalidDataException($"The sheet \"{sheetName}\" has the key \"{id}\" more than once.");
            }
        }

        return map;
    }

    /// <exception cref="KeyNotFoundException">The sheet has no row of that key.</exception>
    public static T Get<T>(Dictionary<string, T> rows, string key, string sheetName) =>
        rows.TryGetValue(key ?? string.Empty, out var row)
            ? row
            : throw new KeyNotFoundException($"The sheet \"{sheetName}\" has no row \"{key}\".");
}
