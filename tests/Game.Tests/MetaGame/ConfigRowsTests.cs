/*
 * Checks how single configuration rows turn raw cells into values: game lists, scene names, task
 * orders and preview words. Reading has two stages. Parse fills a row's properties from the
 * columns, and Process, on the rows that have it, splits the list cells. The Row helper runs both,
 * while the tests of faulty rows call Parse alone and then look at what Process throws or at which
 * rows Parse left out.
 */
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>The configuration rows read from cells the way the menus and the runner rely on.</summary>
public sealed class ConfigRowsTests
{
    /// <summary>
    /// Columns are numbered by their place in the header, and fewer cells than headers makes a row
    /// that ends early. Single fails the test if Parse leaves the row out. T need not be
    /// IProcessable, hence the cast before Process.
    /// </summary>
    private static T Row<T>(string[] header, params string[] cells)
        where T : new()
    {
        var sheet = new RawSheetReadonly("Sheet", header.Select((name, i) => new RawSheetColumn(i, name)).ToArray(), [new TableRowReadonly(cells)]);
        var row = sheet.Parse<T>().Single();
        (row as IProcessable)?.Process();
        return row;
    }

    /// <summary>
    /// Repeated spaces give no empty entries, a third part after a second colon is ignored ("
    /// Eggs:7:9 " gives Eggs:7), and an entry without a name is dropped, as with ":3".
    /// </summary>
    [Theory]
    [InlineData("DrawLetter:1  Eggs:7", "DrawLetter:1,Eggs:7")]
    [InlineData("   ", "")]
    [InlineData(" Eggs:7:9 ", "Eggs:7")]
    [InlineData(":3 Eggs:7", "Eggs:7")]
    public void A_game_list_cell_gives_its_entries_in_cell_order(string cell, string expected)
    {
        var row = Row<MiniGamesData>(["Content", "Games"], "А", cell);

        Assert.Equal(expected, string.Join(",", row.Games.Select(g => $"{g.Id}:{g.Group}")));
        Assert.Empty(row.MoreGames);
    }

    /// <summary>
    /// A comma does not separate entries, so the last case is one entry whose group reads
    /// "1,CirclePuzzle", which is not a number.
    /// </summary>
    [Theory]
    [InlineData("Eggs")]
    [InlineData("Eggs:seven")]
    [InlineData("Eggs:")]
    [InlineData("TapFruits:1,CirclePuzzle:1")]
    public void A_game_list_entry_without_a_whole_number_group_is_a_configuration_fault(string cell)
    {
        using var host = new EngineHost();
        var row = new RawSheetReadonly("GamesLetterRu", [new RawSheetColumn(0, "Content"), new RawSheetColumn(1, "Games")], [new TableRowReadonly(["А", cell])])
            .Parse<MiniGamesData>().Single();

        // Parse has already accepted the cell as plain text; the fault appears only when the list
        // is split.
        Assert.Throws<FormatException>(row.Process);
    }

    /// <summary>
    /// GetGroup looks in Games before MoreGames, so Eggs gives 7 and not 2, and a game in neither
    /// list gives 0. GamesCount adds the lengths of the two lists, 2 + 1 = 3, without removing the
    /// repeat.
    /// </summary>
    [Fact]
    public void A_game_in_both_lists_takes_its_group_from_the_first_and_counts_twice()
    {
        var row = Row<MiniGamesData>(["Content", "Games", "MoreGames"], "А", "Eggs:7 TapSymbol:1", "Eggs:2");

        Assert.Equal(7, row.GetGroup("Eggs"));
        Assert.Equal(0, row.GetGroup("Shadows"));
        Assert.Equal(3, row.GamesCount);
    }

    [Fact]
    public void A_row_that_ends_before_its_lists_has_two_empty_lists()
    {
        var row = Row<MiniGamesData>(["Content", "Games", "MoreGames"], "CopyBook");

        Assert.Equal("CopyBook", row.Id);
        Assert.Equal(0, row.GamesCount);
    }

    /// <summary>
    /// The carriage return stays part of the first name, and the line feed at the end adds an empty
    /// third name.
    /// </summary>
    [Fact]
    public void Scenes_split_at_line_feeds_only_keeping_empty_names_and_carriage_returns()
    {
        var game = Row<MiniGameConfigData>(["ID", "Scenes"], "Eggs", "EggsHidden\r\nEggsSymbol\n");

        Assert.Equal(["EggsHidden\r", "EggsSymbol", ""], game.Scenes);
    }

    [Fact]
    public void A_game_row_without_a_scenes_cell_cannot_be_processed()
    {
        var game = new RawSheetReadonly("MinigamesAll", [new RawSheetColumn(0, "ID"), new RawSheetColumn(1, "Scenes")], [new TableRowReadonly(["Eggs"])])
            .Parse<MiniGameConfigData>().Single();

        Assert.Throws<InvalidOperationException>(game.Process);
        // The failed call leaves the list empty rather than null, so the row can still be read
        // afterwards.
        Assert.Empty(game.Scenes);
    }

    /// <summary>
    /// Order is converted during Parse, so a value such as "first" drops the row there without an
    /// exception. A missing Task cell becomes an empty string, and a Task of several lines stays
    /// one text.
    /// </summary>
    [Fact]
    public void A_task_rows_order_is_read_with_its_sheet_and_a_text_order_leaves_the_row_out()
    {
        var good = Row<ContentOrderTaskData>(["Content", "Order", "Task"], "А", "12", "арбуз\nаист");
        var single = Row<IdTaskData>(["Order", "Task"], "3");
        var bad = new RawSheetReadonly("Sheet", [new RawSheetColumn(0, "Content"), new RawSheetColumn(1, "Order"), new RawSheetColumn(2, "Task")], [new TableRowReadonly(["А", "first", "арбуз"])]);
        var badSingle = new RawSheetReadonly("Sheet", [new RawSheetColumn(0, "Order"), new RawSheetColumn(1, "Task")], [new TableRowReadonly(["x"])]);

        Assert.Equal(("А", 12, "арбуз\nаист"), (good.Content, good.Order, good.Task));
        Assert.Equal((3, string.Empty), (single.Order, single.Task));
        Assert.Empty(bad.Parse<ContentOrderTaskData>());
        Assert.Empty(badSingle.Parse<IdTaskData>());
    }

    /// <summary>
    /// Two line feeds in a row leave an empty word between them, so the position of each word in
    /// the cell is kept.
    /// </summary>
    [Fact]
    public void Preview_words_split_at_line_feeds_keeping_empty_words()
    {
        var row = Row<MiniGamePreviewTextData>(["Content", "PreviewWords"], "А", "АИСТ\n\nАРБУЗ");

        Assert.Equal(["АИСТ", "", "АРБУЗ"], row.PreviewWords);
    }
}
