/*
 * Runs the start-up check of the game sheets over small in-memory documents and compares its
 * warnings with its answers on which games can run. Each document is the sound set s_good, as it
 * stands or with one or two sheets swapped or left out, so a warning can be put down to that
 * change. Check builds the checker; the tests then read the host's log and ask CanRun, by alphabet
 * and letter for letter games and by name alone for single ones.
 */
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>
/// The sheets' references to scenes, games and task databases, checked at start-up over a small
/// document: each broken one is one warning naming the sheet, the row and the column, and only the
/// game it breaks is kept from the menus.
/// </summary>
public sealed class PlayableGamesTests : IDisposable
{
    /// <summary>
    /// The games cover different cases: Eggs has two scenes in one quoted cell and a database with
    /// a sheet per alphabet (Letter gives LetterRu and LetterEn), CopyBook has a database that is a
    /// sheet of that very name, and Shadows has no database.
    /// </summary>
    private static readonly (string Name, string Csv)[] s_good =
    [
        ("MinigamesAll", "ID,Scenes,DB\nEggs,\"EggsHidden\nEggsSymbol\",Letter\nCopyBook,CopyBook,CopyBook\nShadows,Shadows,"),
        ("GamesLetterRu", "Content,Games,MoreGames\nА,Eggs:7 Shadows:1,\nБ,Eggs:7,Shadows:1"),
        ("GamesLetterEn", "Content,Games,MoreGames\nA,Eggs:3,"),
        ("GamesRR", "Content,Games,MoreGames\nCopyBook,CopyBook:0,\nShadows,Shadows:0,"),
        ("LetterRu", "Content,Order,Task\nА,1,А\nБ,1,Б"),
        ("LetterEn", "Content,Order,Task\nA,1,A"),
        ("CopyBook", "Order,Task\n1,а"),
    ];

    private static readonly string[] s_scenes = ["EggsHidden", "EggsSymbol", "CopyBook", "Shadows"];

    /// <summary>
    /// Check is not handed the host, yet its warnings are read from this log. xUnit builds the
    /// class anew for each test, so every test has a host of its own.
    /// </summary>
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string, string, string[]> Faults() => new()
    {
        // the sheet, what it holds instead, the start of the one line, and the tiles of the Russian letters and the single games not offered
        { "MinigamesAll", "ID,Scenes,DB\nEggs,\"EggsHidden\nEggsGone\",Letter\nCopyBook,CopyBook,CopyBook\nShadows,Shadows,", "Sheet \"MinigamesAll\", row 1, column \"Scenes\": the game \"Eggs\" names \"EggsGone\", not a scene", ["Eggs А", "Eggs Б"] },
        { "MinigamesAll", "ID,Scenes,DB\nEggs,,Letter\nCopyBook,CopyBook,CopyBook\nShadows,Shadows,", "Sheet \"MinigamesAll\", row 1, column \"Scenes\": the game \"Eggs\" names no scene", ["Eggs А", "Eggs Б"] },
        { "MinigamesAll", "ID,Scenes,DB\nEggs,EggsHidden,Letter\nCopyBook,CopyBook,CopyBok\nShadows,Shadows,", "Sheet \"MinigamesAll\", row 2, column \"DB\": the game \"CopyBook\" names the task database \"CopyBok\", which is no sheet", ["CopyBook"] },
        { "GamesLetterRu", "Content,Games,MoreGames\nА,Eggs:7 Shadows:1,\nБ,Eggs:7,Shadow:1", "Sheet \"GamesLetterRu\", row 2, column \"MoreGames\": the game \"Shadow\" of \"Б\" is no row of \"MinigamesAll\"", ["Shadow Б"] },
        { "LetterRu", "Content,Order,Task\nА,1,А", "Sheet \"GamesLetterRu\", row 2, column \"Games\": the game \"Eggs\" has no task for \"Б\" in its database \"Letter\"", ["Eggs Б"] },
        { "CopyBook", "Order,Task", "Sheet \"GamesRR\", row 1, column \"Games\": the game \"CopyBook\" has no task for its first run", ["CopyBook"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_reference_is_one_line_naming_sheet_row_and_column_and_only_its_game_is_not_offered(string sheet, string csv, string line, string[] notOffered)
    {
        var playable = Check(Document([.. s_good.Select(s => s.Name == sheet ? (s.Name, csv) : s)]));

        // Single over everything from warning level up also rules out a second line or an error
        // caused by the same fault.
        var warning = Assert.Single(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith(line, warning.Message, StringComparison.Ordinal);
        Assert.EndsWith("; its tile is not offered.", warning.Message, StringComparison.Ordinal);
        // "Shadow Б" is asked for in every case: no version of the sheet has a game Shadow, so it
        // must be refused even where no row mentions it.
        string[] letterTiles = ["Eggs А", "Eggs Б", "Shadows А", "Shadows Б", "Shadow Б"];
        string[] singleTiles = ["CopyBook", "Shadows"];
        var offered = letterTiles.Where(t => t.Split(' ') is [var game, var letter] && playable.CanRun(game, AlphabetKeys.Russian, letter))
            .Concat(singleTiles.Where(playable.CanRun));
        // Except keeps the order, so both sides compare as lists. With the database misspelt as
        // CopyBok, what remains is Eggs А, Eggs Б, Shadows А, Shadows Б and Shadows.
        Assert.Equal(letterTiles.Concat(singleTiles).Where(t => t != "Shadow Б").Except(notOffered), offered);
    }

    [Fact]
    public void Sound_sheets_say_nothing_and_offer_every_game_and_one_saved_with_windows_line_ends_reads_the_same()
    {
        // Only this sheet has a cell that spans lines, so it is the one where a stray carriage
        // return could cling to "EggsHidden" and make it an unknown scene.
        var windows = s_good.Select(s => s.Name == "MinigamesAll" ? (s.Name, s.Csv.ReplaceLineEndings("\r\n")) : s).ToArray();

        foreach (var document in new[] { Document(s_good), Document(windows) })
        {
            var playable = Check(document);

            Assert.True(playable.CanRun("Eggs", AlphabetKeys.Russian, "Б"));
            Assert.True(playable.CanRun("Eggs", AlphabetKeys.English, "A"));
            Assert.True(playable.CanRun("CopyBook"));
        }

        // Read after the loop, so it covers both documents.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_database_without_its_sheet_for_one_alphabet_is_one_line_for_all_its_letters()
    {
        // Three English letters use Eggs while LetterEn is gone: the one line names row 1, the
        // first of them, and yet C on row 3 is refused as well.
        var playable = Check(Document([.. s_good.Where(s => s.Name is not "LetterEn" and not "GamesLetterEn"), ("GamesLetterEn", "Content,Games,MoreGames\nA,Eggs:3,\nB,Eggs:3,\nC,Eggs:3,")]));

        var warning = Assert.Single(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith("Sheet \"GamesLetterEn\", row 1, column \"Games\": the game \"Eggs\" has no sheet of its database \"Letter\" for this alphabet", warning.Message, StringComparison.Ordinal);
        Assert.False(playable.CanRun("Eggs", AlphabetKeys.English, "C"));
        Assert.True(playable.CanRun("Eggs", AlphabetKeys.Russian, "А"));
    }

    private static PlayableGames Check(RawSheetDocumentReadonly document) =>
        new(document, new DatabaseTaskArgumentsProvider(document), s_scenes.Contains);
}
