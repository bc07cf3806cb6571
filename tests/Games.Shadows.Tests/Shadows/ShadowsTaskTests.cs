/*
 * Checks how a round of the shadows game chooses its animals, without starting the game. The play
 * number picks a row of the sheet, the task index picks a line of that row's task, and each id of
 * the line is looked up in the animal data. Sheets builds a small sheet in memory and ParseTask
 * reports its problems through a callback, which the tests collect in a list, so both the animals
 * and the messages can be compared.
 */
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Scenarios;
using Galvor.Sheets.Api;

namespace Tumbli.Games.Tests.Shadows;

/// <summary>Which animals a round plays: the play's row of the game's sheet, the round's line of it, and the line's ids found in the animal data.</summary>
public sealed class ShadowsTaskTests
{
    /// <summary>
    /// The id " Dog " carries blanks and a capital on purpose: lookups of "dog" and " DOG" must
    /// both find it.
    /// </summary>
    private static readonly ShadowsDatabase s_animals = ShadowsDatabase.Read(
        """{"AllItems":[{"Id":"cat","AnimalSprite":"cat","SilhouetteSprite":"cat","VoiceSound":{"ru":"кот","en":"cat"}},{"Id":" Dog ","AnimalSprite":"dog","SilhouetteSprite":"dog_shadow","VoiceSound":{"ru":"собака","en":"dog"}},{"Id":"fox","AnimalSprite":"fox","SilhouetteSprite":"fox","VoiceSound":{"ru":"лиса","en":"fox"}}]}""",
        "en");

    /// <summary>
    /// Play numbers count from 1, so the row is (play - 1) wrapped into 0 to rows - 1. Play 4 of 3
    /// rows gives 0, and play 0 wraps backwards to 2 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 3, 0)]
    [InlineData(0, 3, 2)]
    [InlineData(-1, 3, 1)]
    [InlineData(7, 1, 0)]
    public void The_play_picks_its_row_in_a_cycle_from_the_first(int gameRunIndex, int rows, int row) =>
        Assert.Equal(row, ShadowsScenario.RowIndex(gameRunIndex, rows));

    [Theory]
    [InlineData("cat dog\n\nfox", 1, "fox")]
    [InlineData("cat dog\r\n\r\nfox cat", 1, "fox cat")]
    [InlineData("\ncat  dog", 0, "cat dog")]
    [InlineData("CAT  dog   Fox", 0, "cat dog fox")]
    [InlineData("cat cat dog", 0, "cat cat dog")]
    public void A_line_names_its_animals_in_order_whatever_the_blank_lines_blanks_and_letter_case(string task, int taskIndex, string ids)
    {
        var errors = new List<string>();

        var items = ShadowsScenario.ParseTask(Sheets(task), "Shadows", s_animals, 1, taskIndex, errors.Add);

        // Ids are trimmed and lowered before comparing, since the data may keep " Dog " as
        // written.
        Assert.Equal(ids.Split(' '), items!.Select(i => i.Id.Trim().ToLowerInvariant()));
        Assert.Empty(errors);
    }

    /// <summary>
    /// Blank lines are not counted: "cat\n\ndog" has two lines, so index 2 is already out of
    /// bounds.
    /// </summary>
    [Theory]
    [InlineData("Other", "cat", 0, "Sheet Shadows not found")]
    [InlineData("Shadows", "", 0, "Task data is empty")]
    [InlineData("Shadows", "cat\ndog\nfox", 3, "TaskIndex 3 is out of bounds for the current row (Total lines: 3)")]
    [InlineData("Shadows", "cat\n\ndog", 2, "TaskIndex 2 is out of bounds for the current row (Total lines: 2)")]
    public void A_missing_sheet_task_or_line_gives_no_animals_and_says_why(string sheetName, string task, int taskIndex, string error)
    {
        var errors = new List<string>();

        var items = ShadowsScenario.ParseTask(Sheets(task, sheetName), "Shadows", s_animals, 1, taskIndex, errors.Add);

        Assert.Null(items);
        Assert.Equal([error], errors);
    }

    [Fact]
    public void An_id_the_data_lacks_is_said_and_left_out_and_the_others_play()
    {
        var errors = new List<string>();

        var items = ShadowsScenario.ParseTask(Sheets("cat wolf fox"), "Shadows", s_animals, 1, 0, errors.Add);

        Assert.Equal(["cat", "fox"], items!.Select(i => i.Id));
        Assert.Equal(["Item with ID 'wolf' not found in database"], errors);
    }

    [Fact]
    public void An_animal_takes_its_pictures_and_its_name_in_the_voice_language_from_the_data()
    {
        var dog = s_animals.GetItemById("dog")!;

        Assert.Equal(("dog", "dog_shadow", "dog"), (dog.AnimalPicture, dog.SilhouettePicture, dog.VoiceWord));
        Assert.Equal("собака", ShadowsDatabase.Read("""{"AllItems":[{"Id":"dog","VoiceSound":{"ru":"собака","en":"dog"}}]}""", "ru").GetItemById(" DOG")!.VoiceWord);
        Assert.Null(s_animals.GetItemById("wolf"));
    }

    /// <summary>
    /// The task stands in quotes so that its line breaks stay inside one CSV cell; a task holding a
    /// quote would break the row.
    /// </summary>
    private static RawSheetDocumentReadonly Sheets(string task, string sheetName = "Shadows") =>
        new([CsvSheetDocumentLoader.FromCsv(sheetName, "Content,Order,Task\nShadows,1,\"" + task + "\"\nShadows,2,\"fox\"\n")]);
}
