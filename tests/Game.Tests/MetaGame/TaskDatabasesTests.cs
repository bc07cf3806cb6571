/*
 * Checks how a game's task text is looked up by database name, letter and counter in sheets built
 * from small CSV texts. A DatabaseTaskArgumentsProvider is made over the document, and tests ask
 * it for letter or single-game tasks. Random draws go through the static EngineRandom.Source,
 * replaced here by a scripted one that also records the bounds asked for. The engine host supplies
 * the log in which problems with the sheets are expected.
 */
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>The task of a run: walked in sheet order while the counter stays within the numbered rows, drawn at random beyond them.</summary>
public sealed class TaskDatabasesTests : IDisposable
{
    /// <summary>
    /// Б holds the awkward cases: order 2 appears twice, 3 is missing and 4 is the highest. In А
    /// the third task is quoted because it contains a line break, which has to survive reading.
    /// </summary>
    private const string LetterRu = "Content,Order,Task\nА,1,арбуз\nА,2,аист\nА,3,\"акула\nаист\"\nБ,1,банан\nБ,2,бобр\nБ,4,белка\nБ,2,барсук\nВ,1,волк";
    private const string LetterEn = "Content,Order,Task\nA,1,apple";
    /// <summary>
    /// The rows stand in reverse order, so a lookup by position instead of by the Order column
    /// would return the wrong task.
    /// </summary>
    private const string CopyBook = "Order,Task\n2,second\n1,first";

    private readonly EngineHost _host = new();
    /// <summary>
    /// Draws the highest value allowed and keeps each exclusive upper bound it was given.
    /// </summary>
    private readonly ScriptedRandom _draws = new(highest: true);
    private readonly RawSheetDocumentReadonly _document = Document(("LetterRu", LetterRu), ("LetterEn", LetterEn), ("CopyBook", CopyBook));
    private readonly DatabaseTaskArgumentsProvider _tasks;

    public TaskDatabasesTests()
    {
        // The source is static and shared with other code, so Dispose has to put an ordinary
        // Random back, or later tests would get scripted draws.
        EngineRandom.Source = _draws;
        _tasks = new DatabaseTaskArgumentsProvider(_document);
    }

    public void Dispose()
    {
        EngineRandom.Source = new Random();
        _host.Dispose();
    }

    [Theory]
    [InlineData("А", 1, "арбуз")]
    [InlineData("А", 2, "аист")]
    [InlineData("А", 3, "акула\nаист")]
    [InlineData("Б", 2, "бобр")] // of two rows with one order the first in the sheet wins
    [InlineData("Б", 3, "")] // a gap in the numbering
    [InlineData("В", 7, "волк")] // a letter with one row gets it for every counter
    [InlineData("Г", 1, "")]
    public void A_counter_within_the_rows_of_the_letter_takes_the_row_of_that_order(string letter, int counter, string task)
    {
        Assert.Equal(task, _tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, letter, counter));
    }

    [Fact]
    public void A_counter_beyond_the_highest_order_of_the_letter_draws_from_one_to_that_order()
    {
        // The highest order of А is 3, so counter 4 is beyond it. The draw is from 1 up to but
        // excluding 4, the scripted source gives 3, and row 3 is returned.
        Assert.Equal("акула\nаист", _tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, "А", 4));
        // The same for Б: its highest order is 4, the bound is 5 and the draw gives 4, the task
        // "белка".
        Assert.Equal("белка", _tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, "Б", 5));
        // Gives the lowest value instead, so the next draw for Б lands on order 1. Its bound goes
        // to this new object, which is why _draws lists two bounds below and not three.
        EngineRandom.Source = new ScriptedRandom(highest: false);
        Assert.Equal("банан", _tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, "Б", 9));

        // Exclusive upper bounds: 1 to 3 for А, 1 to 4 for Б (other letters' rows do not count).
        Assert.Equal([4, 5], _draws.Bounds);
    }

    [Theory]
    [InlineData("Letter", "English", "A", "apple")]
    [InlineData("Letter", "russian", "А", "")]
    [InlineData("letter", "Russian", "А", "")]
    [InlineData("ColorsImages", "Russian", "А", "")]
    [InlineData("CopyBook", "Russian", "А", "")]
    [InlineData("", "Russian", "А", "")]
    public void The_alphabet_picks_the_sheet_suffix_and_a_name_or_key_not_served_gives_the_empty_task(string database, string language, string letter, string task)
    {
        // Names are matched exactly, case included: "letter" and "russian" find nothing. CopyBook
        // does have a sheet but is not served for letters, so it gives the empty task as well.
        Assert.Equal(task, _tasks.GetLetterDatabaseArguments(database, language, letter, 1));
        // An unknown name is an ordinary answer here and leaves no line in the log, unlike a sheet
        // that cannot be read properly.
        Assert.Empty(_host.Log.Entries);
    }

    [Fact]
    public void A_single_game_matches_its_counter_against_the_order_column_of_its_own_sheet()
    {
        Assert.Equal("first", _tasks.GetSingleDatabaseArguments("CopyBook", 1));
        Assert.Equal("second", _tasks.GetSingleDatabaseArguments("CopyBook", 2));
        // Counter 3 is beyond the highest order 2, so the task is drawn with the exclusive bound
        // 3; the scripted source gives 2, the task "second".
        Assert.Equal("second", _tasks.GetSingleDatabaseArguments("CopyBook", 3));
        // Letter is served for letters but not as a single game, so it yields an empty string and
        // makes no draw.
        Assert.Equal(string.Empty, _tasks.GetSingleDatabaseArguments("Letter", 1));
        Assert.Equal([3], _draws.Bounds);
    }

    [Fact]
    public void A_database_is_read_once_and_kept_for_the_run()
    {
        Assert.Equal("арбуз", _tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, "А", 1));
        var sheet = Array.FindIndex(_document.Sheets, s => s.SheetName == "LetterRu");
        // Swaps the sheet after the first request. If the provider read the document again, the
        // second request would return "changed".
        _document.Sheets[sheet] = CsvSheetDocumentLoader.FromCsv("LetterRu", "Content,Order,Task\nА,1,changed");

        Assert.Equal("арбуз", _tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, "А", 1));
    }

    [Fact]
    public void A_served_database_without_its_sheet_fails_the_request()
    {
        // A known database whose sheet is absent throws, while an unknown name gives the empty
        // task. The message names the full sheet, database plus language suffix. Making the
        // provider did not fail, so the gap shows up at the request.
        var missing = Assert.Throws<InvalidDataException>(() => _tasks.GetLetterDatabaseArguments("WordImage", AlphabetKeys.Russian, "А", 1));
        Assert.Contains("WordImageRu", missing.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidDataException>(() => _tasks.GetSingleDatabaseArguments("Birthday", 1));
    }

    [Fact]
    public void A_row_whose_order_is_no_number_is_left_out_when_the_provider_is_made_in_one_line_naming_sheet_row_and_column()
    {
        var tasks = new DatabaseTaskArgumentsProvider(Document(("FindSymbolRu", "Content,Order,Task\nА,1,арбуз\nБ,x,банан\nБ,1,бобр")));

        // Checked before any task is asked for, so the line must come from making the provider.
        // The other sheets missing from this small document add no line of their own.
        var line = Assert.Single(_host.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The row number counts data rows from 1 without the header, so "Б,x,банан" is row 2.
        Assert.StartsWith("Sheet \"FindSymbolRu\", row 2, column \"Order\": ", line.Message);
        Assert.Contains("\"x\"", line.Message, StringComparison.Ordinal);
        Assert.Equal("арбуз", tasks.GetLetterDatabaseArguments("FindSymbol", AlphabetKeys.Russian, "А", 1));
        // With the bad row left out, the later row of Б with order 1 is still found.
        Assert.Equal("бобр", tasks.GetLetterDatabaseArguments("FindSymbol", AlphabetKeys.Russian, "Б", 1));
        // The requests read the same sheet without repeating the warning.
        Assert.Single(_host.Log.Entries);
    }

    [Fact]
    public void A_task_sheet_with_a_renamed_header_is_said_when_the_provider_is_made_naming_the_sheet_and_the_column()
    {
        var tasks = new DatabaseTaskArgumentsProvider(Document(("LetterRu", "Content,Ordre,Task\nА,1,арбуз"), ("CopyBook", "Order,Text\n1,first")));

        Assert.Equal(
            ["Sheet \"LetterRu\" has no column \"Order\"; none of its rows is read.", "Sheet \"CopyBook\" has no column \"Task\"; none of its rows is read."],
            _host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        // A sheet without a needed column counts as having no rows, so the answer is the empty
        // task and not the exception thrown for a missing sheet.
        Assert.Equal("", tasks.GetLetterDatabaseArguments("Letter", AlphabetKeys.Russian, "А", 1));
        Assert.Equal("", tasks.GetSingleDatabaseArguments("CopyBook", 1));
        // Still the two lines from making the provider; the requests have added none.
        Assert.Equal(2, _host.Log.Entries.Count);
    }
}
