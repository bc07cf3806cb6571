using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Runner;
using Galvor.Sheets.Api;
using Tumbli.App;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.TestKit;

/// <summary>
/// The rounds of a mini-game's run as the mini-game runner should make them from the shipped
/// sheets: the game's row of "MinigamesAll", the task of the letter (or of the single game) at the
/// given order of its task database, cut into rounds by the runner's own <see cref="TaskLines"/>.
/// Unless told otherwise, the player is a fresh one who has passed nothing: the run index is 1 and
/// the tutorial may show.
/// </summary>
public static class GameRounds
{
    /// <summary>The alphabet keys and the suffixes of their task databases.</summary>
    public static readonly IReadOnlyDictionary<string, string> Alphabets = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Russian"] = "Ru",
        ["English"] = "En",
    };

    private static string Sheets => Path.Combine(GameApp.ContentRoot, "sheets");

    /// <summary>The game's row of "MinigamesAll".</summary>
    /// <exception cref="ArgumentException">No row has that id.</exception>
    public static MiniGameConfigData Game(string id)
    {
        var rows = Processed<MiniGameConfigData>(MetaGameNames.MinigamesAll);
        return rows.FirstOrDefault(r => r.Id == id)
            ?? throw new ArgumentException($"\"{MetaGameNames.MinigamesAll}\" has no game \"{id}\"; it has {string.Join(", ", rows.Select(r => r.Id))}.", nameof(id));
    }

    /// <summary>The rounds of a letter game: the letter is the content of every round; its task is trimmed before it is cut.</summary>
    /// <exception cref="ArgumentException">The id or the alphabet key is unknown.</exception>
    public static IReadOnlyList<GameRound> OfLetterGame(string id, string alphabet, string letter, int order = 1) =>
        OfLetterGame(id, alphabet, letter, order, 1, _ => true);

    /// <summary>The group of the game in the letter's list, which a tap on its tile hands the runner.</summary>
    /// <exception cref="ArgumentException">The alphabet key is unknown, or the letter does not list the game.</exception>
    public static int GroupOf(string id, string alphabet, string letter)
    {
        var sheet = Suffix(alphabet) == "Ru" ? MetaGameNames.GamesLetterRu : MetaGameNames.GamesLetterEn;
        var row = Processed<MiniGamesData>(sheet).FirstOrDefault(r => r.Id == letter && r.Games.Concat(r.MoreGames).Any(g => g.Id == id))
            ?? throw new ArgumentException($"\"{sheet}\" does not list \"{id}\" under the letter \"{letter}\", so no tile starts it there.", nameof(letter));
        return row.GetGroup(id);
    }

    /// <summary>The rounds of a letter game for a player whose run of it is <paramref name="runIndex"/> and who still needs the tutorials <paramref name="needTutorial"/> names.</summary>
    internal static IReadOnlyList<GameRound> OfLetterGame(string id, string alphabet, string letter, int order, int runIndex, Func<string, bool> needTutorial)
    {
        var game = Game(id);
        var sheet = game.DB + Suffix(alphabet);
        var task = File.Exists(SheetPath(sheet))
            ? TaskAt([.. Sheet(sheet).Parse<ContentOrderTaskData>().Where(r => r.Content == letter)], order, r => r.Order, r => r.Task)
            : string.Empty;
        return Cut(game, letter, TaskLines.Trim(task), runIndex, needTutorial);
    }

    /// <summary>The rounds of a single game: no letter, and its task as it stands.</summary>
    /// <exception cref="ArgumentException">The id is unknown.</exception>
    public static IReadOnlyList<GameRound> OfSingleGame(string id, int order = 1) => OfSingleGame(id, order, _ => true);

    /// <summary>A single game's run index is its order: both count the runs completed before, plus one.</summary>
    internal static IReadOnlyList<GameRound> OfSingleGame(string id, int order, Func<string, bool> needTutorial)
    {
        var game = Game(id);
        var task = game.DB.Length > 0 && File.Exists(SheetPath(game.DB))
            ? TaskAt(Sheet(game.DB).Parse<IdTaskData>(), order, r => r.Order, r => r.Task)
            : string.Empty;
        return Cut(game, string.Empty, task, order, needTutorial);
    }

    /// <summary>
    /// A round that plays the scene: of the first game of "MinigamesAll" that runs it, for the first
    /// Russian letter that lists the game, else the first English one, else as a single game; none
    /// when no game runs the scene.
    /// </summary>
    public static GameRound? ForScene(string scene)
    {
        (string? Alphabet, MiniGamesData[] Rows)[] lists =
        [
            ("Russian", Processed<MiniGamesData>(MetaGameNames.GamesLetterRu)),
            ("English", Processed<MiniGamesData>(MetaGameNames.GamesLetterEn)),
            (null, Processed<MiniGamesData>(MetaGameNames.GamesRR)),
        ];
        foreach (var game in Processed<MiniGameConfigData>(MetaGameNames.MinigamesAll))
        {
            var index = game.Scenes.ToList().IndexOf(scene);
            if (index < 0)
            {
                continue;
            }

            foreach (var (alphabet, rows) in lists)
            {
                var listing = rows.FirstOrDefault(r => r.Games.Concat(r.MoreGames).Any(g => g.Id == game.Id));
                if (listing is not null)
                {
                    var rounds = alphabet is null ? OfSingleGame(game.Id) : OfLetterGame(game.Id, alphabet, listing.Id);
                    return rounds[index];
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A game of one scene shows its tutorial in the first round only; a game of several shows a
    /// scene's tutorial in the first round that plays the scene, since a completed round marks it seen.
    /// </summary>
    private static List<GameRound> Cut(MiniGameConfigData game, string content, string task, int runIndex, Func<string, bool> needTutorial)
    {
        var lines = TaskLines.Handed(game.Scenes, task);
        var count = TaskLines.Count(task);
        var rounds = new List<GameRound>();
        for (var i = 0; i < lines.Count; i++)
        {
            var scene = game.Scenes.Count == 1 ? game.Scenes[0] : game.Scenes[i];
            var tutorial = needTutorial(scene) && (game.Scenes.Count == 1 ? i == 0 : !game.Scenes.Take(i).Contains(scene));
            rounds.Add(Round(game, scene, i, new EduGameArgs(content, lines[i], game.Type, game.DB, runIndex, i, count, tutorial)));
        }

        return rounds;
    }

    /// <summary>
    /// The task of the row at <paramref name="order"/>. A run beyond the highest order plays one of
    /// the tasks again, drawn at random, so it is known only when there is a single one to draw.
    /// </summary>
    /// <exception cref="ArgumentException">The run is beyond the highest of several orders.</exception>
    private static string TaskAt<T>(IReadOnlyList<T> rows, int order, Func<T, int> orderOf, Func<T, string> taskOf)
    {
        if (rows.Count == 0)
        {
            return string.Empty;
        }

        var max = rows.Max(orderOf);
        if (order > max)
        {
            order = max == 1 ? 1 : throw new ArgumentException($"run {order} is past the last task ({max}), so the game draws one of its tasks at random; play a run up to {max}", nameof(order));
        }

        return rows.Where(r => orderOf(r) == order).Select(taskOf).FirstOrDefault() ?? string.Empty;
    }

    private static string Suffix(string alphabet) =>
        Alphabets.TryGetValue(alphabet, out var suffix)
            ? suffix
            : throw new ArgumentException($"\"{alphabet}\" is no alphabet key; the keys are {string.Join(", ", Alphabets.Keys)}.", nameof(alphabet));

    /// <summary>The first switch of a run comes from the menu behind the menu's curtain; the later ones use the game's.</summary>
    private static GameRound Round(MiniGameConfigData game, string scene, int index, EduGameArgs args) =>
        new(scene, index == 0 ? MetaGameNames.TransitionRR : game.Transition, args);

    private static string SheetPath(string sheet) => Path.Combine(Sheets, sheet + CsvSheetDocumentLoader.Extension);

    private static T[] Processed<T>(string sheet)
        where T : IProcessable, new()
    {
        var rows = Sheet(sheet).Parse<T>();
        foreach (var row in rows)
        {
            row.Process();
        }

        return rows;
    }

    private static RawSheetReadonly Sheet(string sheet) => CsvSheetDocumentLoader.LoadSheet(SheetPath(sheet));
}
