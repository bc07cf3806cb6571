using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// The task databases of the mini-games document, kept for the run. Every database whose sheet the
/// document holds is built (and so checked) when the provider is made, at start-up, so a bad task
/// sheet is said then rather than on a child's tap; one whose sheet is missing is asked for when a
/// game needs it, and fails that game. Letter databases carry the alphabet's suffix in their id,
/// single-game databases do not, so both share one lookup.
/// </summary>
public sealed class DatabaseTaskArgumentsProvider : IDatabaseTaskArgumentsProvider
{
    private readonly RawSheetDocumentReadonly _document;
    private readonly Dictionary<string, IMiniGameDatabase> _databases = new(StringComparer.Ordinal);

    private readonly DatabaseNameValues[] _supportedLetterDatabases =
    [
        DatabaseNameValues.Letter, DatabaseNameValues.FindSymbol, DatabaseNameValues.WordImage, DatabaseNameValues.WordOfLettersWinter,
        DatabaseNameValues.ContentWord, DatabaseNameValues.MissingSymbol, DatabaseNameValues.MissingSymbolEggs,
    ];

    private readonly DatabaseNameValues[] _supportedSingleDatabases = [DatabaseNameValues.Birthday, DatabaseNameValues.CopyArt, DatabaseNameValues.CopyBook];

    private readonly Dictionary<string, string> _supportedLocalizations = new(StringComparer.Ordinal)
    {
        [AlphabetKeys.Russian] = "Ru",
        [AlphabetKeys.English] = "En",
    };

    public DatabaseTaskArgumentsProvider(RawSheetDocumentReadonly document)
    {
        _document = document ?? throw new ArgumentNullException(nameof(document));
        foreach (var name in _supportedLetterDatabases.Select(d => d.ToString()))
        {
            foreach (var id in _supportedLocalizations.Values.Select(suffix => name + suffix).Where(id => document.FindSheet(id) is not null))
            {
                _databases.Add(id, new ContentOrderTaskDatabase(document, id));
            }
        }

        foreach (var id in _supportedSingleDatabases.Select(d => d.ToString()).Where(id => document.FindSheet(id) is not null))
        {
            _databases.Add(id, new IdTaskDatabase(document, id));
        }
    }

    public string GetLetterDatabaseArguments(string database, string language, string letter, int taskIndex)
    {
        if (database is null || language is null || !_supportedLocalizations.TryGetValue(language, out var suffix))
        {
            return string.Empty;
        }

        var id = database + suffix;
        return Database(database, id, _supportedLetterDatabases, () => new ContentOrderTaskDatabase(_document, id))?.GetDatabaseValue(taskIndex, letter)
            ?? string.Empty;
    }

    public string GetSingleDatabaseArguments(string database, int runIndex)
    {
        if (database is null)
        {
            return string.Empty;
        }

        return Database(database, database, _supportedSingleDatabases, () => new IdTaskDatabase(_document, database))?.GetDatabaseValue(runIndex, null)
            ?? string.Empty;
    }

    public bool Serves(string database) =>
        (Array.Exists(_supportedLetterDatabases, d => d.ToString() == database) && _supportedLocalizations.Values.Any(suffix => _document.FindSheet(database + suffix) is not null))
        || (Array.Exists(_supportedSingleDatabases, d => d.ToString() == database) && _document.FindSheet(database) is not null);

    public string SheetOf(string database, string? language) =>
        language is not null && _supportedLocalizations.TryGetValue(language, out var suffix) ? database + suffix : database;

    /// <summary>The database of that id: the one built before, else a new one when the name is exactly one the list serves, else none.</summary>
    private IMiniGameDatabase? Database(string name, string id, DatabaseNameValues[] supported, Func<IMiniGameDatabase> build)
    {
        if (_databases.TryGetValue(id, out var database))
        {
            return database;
        }

        if (!Array.Exists(supported, d => d.ToString() == name))
        {
            return null;
        }

        database = build();
        _databases.Add(id, database);
        return database;
    }
}
