using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// The sheets' references checked against each other once, at start-up: every scene a row of
/// "MinigamesAll" names is in the scene catalogue, its task database is a sheet of the document,
/// every game a list of "GamesLetterRu", "GamesLetterEn" or "GamesRR" names is a row of
/// "MinigamesAll", and a listed game with a task database has a task there for its letter (or for its
/// first run). Each reference that fails is one warning naming the sheet, the row (counted from 1
/// under the header) and the column; the game it leaves unable to run is not offered, so a child
/// never taps a tile that only bounces back.
/// </summary>
public sealed class PlayableGames : IPlayableGames
{
    private readonly Dictionary<string, MiniGameConfigData> _games = new(StringComparer.Ordinal);
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);
    private readonly HashSet<(string Language, string Letter, string Game)> _withoutTask = [];
    private readonly HashSet<string> _singleWithoutTask = new(StringComparer.Ordinal);

    /// <summary>Checks the sheets against the host's scene catalogue as it stands.</summary>
    [Inject]
    public PlayableGames(RawSheetDocumentReadonly meta, IDatabaseTaskArgumentsProvider tasks, EngineHost host)
        : this(meta, tasks, (host ?? throw new ArgumentNullException(nameof(host))).Scenes.Catalogue.Contains)
    {
    }

    /// <param name="meta">The document of "MinigamesAll" and the game lists.</param>
    /// <param name="tasks">The task databases.</param>
    /// <param name="sceneExists">Whether the scene catalogue holds a scene of that name.</param>
    public PlayableGames(RawSheetDocumentReadonly meta, IDatabaseTaskArgumentsProvider tasks, Func<string, bool> sceneExists)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(tasks);
        ArgumentNullException.ThrowIfNull(sceneExists);
        CheckGames(meta, tasks, sceneExists);
        foreach (var (language, sheet) in MetaGameNames.LetterSheets)
        {
            var unreadable = new HashSet<string>(StringComparer.Ordinal);
            CheckLists(meta, sheet, (game, row) =>
            {
                var state = Task(() => tasks.GetLetterDatabaseArguments(game.DB, language, row.Id, 1));
                if (state == TaskState.Found)
                {
                    return null;
                }

                _withoutTask.Add((language, row.Id, game.Id));
                // A database without its sheet for this alphabet is one fault, not one a letter.
                return state == TaskState.Missing ? $"the game \"{game.Id}\" has no task for \"{row.Id}\" in its database \"{game.DB}\""
                    : unreadable.Add(game.Id) ? $"the game \"{game.Id}\" has no sheet of its database \"{game.DB}\" for this alphabet"
                    : null;
            });
        }

        CheckLists(meta, MetaGameNames.GamesRR, (game, _) => Task(() => tasks.GetSingleDatabaseArguments(game.DB, 1)) == TaskState.Found || !_singleWithoutTask.Add(game.Id)
            ? null
            : $"the game \"{game.Id}\" has no task for its first run in its database \"{game.DB}\"");
    }

    public bool CanRun(string gameId) => _games.ContainsKey(gameId) && !_broken.Contains(gameId) && !_singleWithoutTask.Contains(gameId);

    public bool CanRun(string gameId, string language, string letter) =>
        _games.ContainsKey(gameId) && !_broken.Contains(gameId) && !_withoutTask.Contains((language, letter, gameId));

    private static TaskState Task(Func<string> task)
    {
        try
        {
            return string.IsNullOrWhiteSpace(task()) ? TaskState.Missing : TaskState.Found;
        }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            return TaskState.Unreadable;
        }
    }

    private void CheckGames(RawSheetDocumentReadonly meta, IDatabaseTaskArgumentsProvider tasks, Func<string, bool> sceneExists)
    {
        if (meta.FindSheet(MetaGameNames.MinigamesAll) is not { } sheet)
        {
            return;
        }

        for (var i = 0; i < sheet.Rows.Length; i++)
        {
            if (sheet.Parse<MiniGameConfigData>(i) is not { } game || game.Id.Length == 0 || !_games.TryAdd(game.Id, game))
            {
                continue;
            }

            try
            {
                game.Process();
            }
            catch (InvalidOperationException)
            {
                // No "Scenes" cell: the row reads as naming no scene, below.
            }

            var missing = game.Scenes.Where(scene => !sceneExists(scene)).Distinct(StringComparer.Ordinal).ToList();
            var none = game.Scenes.All(scene => scene.Length == 0);
            if (none || missing.Count > 0)
            {
                _broken.Add(game.Id);
                Warn(MetaGameNames.MinigamesAll, i, "Scenes", none
                    ? $"the game \"{game.Id}\" names no scene"
                    : $"the game \"{game.Id}\" names {string.Join(", ", missing.Select(s => $"\"{s}\""))}, not {(missing.Count == 1 ? "a scene" : "scenes")} of the scene catalogue");
            }

            if (game.DB.Length > 0 && !tasks.Serves(game.DB))
            {
                _broken.Add(game.Id);
                Warn(MetaGameNames.MinigamesAll, i, "DB", $"the game \"{game.Id}\" names the task database \"{game.DB}\", which is no sheet of the document");
            }
        }
    }

    /// <summary>Every entry of both game lists of the sheet: a game that is no row of "MinigamesAll" is said, and so is what <paramref name="taskFault"/> finds of a game with a task database.</summary>
    private void CheckLists(RawSheetDocumentReadonly meta, string sheetName, Func<MiniGameConfigData, MiniGamesData, string?> taskFault)
    {
        if (meta.FindSheet(sheetName) is not { } sheet)
        {
            return;
        }

        for (var i = 0; i < sheet.Rows.Length; i++)
        {
            if (sheet.Parse<MiniGamesData>(i) is not { } row)
            {
                continue;
            }

            try
            {
                row.Process();
            }
            catch (FormatException)
            {
                // A group that is not a number fails the sheet's own provider, with its line.
                continue;
            }

            foreach (var (column, entries) in new[] { ("Games", row.Games), ("MoreGames", row.MoreGames) })
            {
                foreach (var entry in entries)
                {
                    if (!_games.TryGetValue(entry.Id, out var game))
                    {
                        Warn(sheetName, i, column, $"the game \"{entry.Id}\" of \"{row.Id}\" is no row of \"{MetaGameNames.MinigamesAll}\"");
                    }
                    else if (game.DB.Length > 0 && !_broken.Contains(game.Id) && taskFault(game, row) is { } fault)
                    {
                        Warn(sheetName, i, column, fault);
                    }
                }
            }
        }
    }

    private static void Warn(string sheet, int rowIndex, string column, string what) =>
        Log.Warning($"Sheet \"{sheet}\", row {rowIndex + 1}, column \"{column}\": {what}; its tile is not offered.");

    private enum TaskState
    {
        Found,
        Missing,
        Unreadable,
    }
}
