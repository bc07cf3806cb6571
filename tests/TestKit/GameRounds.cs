using EduTumbli.EduGames.Core;
using Galvor.Sheets.Api;
using Tumbli.App;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.TestKit;

/// <summary>
/// The rounds of a mini-game's first run, made from the shipped sheets the way the mini-game runner
/// makes them: the game's row of "MinigamesAll", the task of the letter (or of the single game) at
/// the given order of its task database, cut into one round per task line for a game of one scene,
/// or one round per scene, each with line i modulo the number of lines, for a game of several.
/// A fresh player has passed nothing, so the run index is 1 and the tutorial may show.
/// </summary>
public static class GameRounds
{
    /// <summary>The alphabet keys and the suffixes of their task databases.</summary>
    public static readonly IReadOnlyDictionary<string, string> Alphabets = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Russian"] = "Ru",
        ["English"] = "En",
    };

    private static readonly char[] s_lineEnds = [' ', '\n', '\r'];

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
    public static IReadOnlyList<GameRound> OfLetterGame(string id, string alphabet, string letter, int order = 1)
    {
        var game = Game(id);
        var suffix = Alphabets.TryGetValue(alphabet, out var s)
            ? s
            : throw new ArgumentException($"\"{alphabet}\" is no alphabet key; the keys are {string.Join(", ", Alphabets.Keys)}.", nameof(alphabet));
        var task = File.Exists(SheetPath(game.DB + suffix))
            ? Sheet(game.DB + suffix).Parse<ContentOrderTaskData>().FirstOrDefault(r => r.Content == letter && r.Order == order)?.Task ?? string.Empty
            : string.Empty;
        return Cut(game, letter, task.Trim(s_lineEnds));
    }

    /// <summary>The rounds of a single game: no letter, and its task as it stands.</summary>
    /// <exception cref="ArgumentException">The id is unknown.</exception>
    public static IReadOnlyList<GameRound> OfSingleGame(string id, int order = 1)
    {
        var game = Game(id);
        var task = game.DB.Length > 0 && File.Exists(SheetPath(game.DB))
            ? Sheet(game.DB).Parse<IdTaskData>().FirstOrDefault(r => r.Order == order)?.Task ?? string.Empty
            : string.Empty;
        return Cut(game, string.Empty, task);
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

    private static List<GameRound> Cut(MiniGameConfigData game, string content, string task)
    {
        var lines = task.Split('\n');
        var rounds = new List<GameRound>();
        if (game.Scenes.Count == 1)
        {
            for (var i = 0; i < lines.Length; i++)
            {
                rounds.Add(Round(game, game.Scenes[0], i, new EduGameArgs(content, lines[i], game.Type, game.DB, 1, i, lines.Length, runTutorial: i == 0)));
            }

            return rounds;
        }

        for (var i = 0; i < game.Scenes.Count; i++)
        {
            var line = lines[i % lines.Length].Trim(s_lineEnds);
            rounds.Add(Round(game, game.Scenes[i], i, new EduGameArgs(content, line, game.Type, game.DB, 1, i, lines.Length, runTutorial: true)));
        }

        return rounds;
    }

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
