/*
 * Cross-checks three sources that must agree: the lists that place games under letters, the
 * database name in each game's configuration, and the rows of the task sheets. The letter tests go
 * from a list entry through the game's id to its database, then add the language's suffix to get
 * the sheet name. Single games use their database name as the sheet name without a suffix.
 */
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// The task databases: every database a game names is one the task provider serves and ships in
/// both languages, and every letter a game is listed under has task rows numbered 1, 2, … so that
/// the task counter walks them in order.
/// </summary>
public sealed class TaskDatabaseTests
{
    /// <summary>
    /// Compared by member name with the configured text, so the spelling and case of a game's
    /// database must match exactly.
    /// </summary>
    private static readonly DatabaseNameValues[] s_letterDatabases =
    [
        DatabaseNameValues.Letter, DatabaseNameValues.FindSymbol, DatabaseNameValues.WordImage, DatabaseNameValues.WordOfLettersWinter,
        DatabaseNameValues.ContentWord, DatabaseNameValues.MissingSymbol, DatabaseNameValues.MissingSymbolEggs,
    ];

    private static readonly DatabaseNameValues[] s_singleDatabases = [DatabaseNameValues.Birthday, DatabaseNameValues.CopyArt, DatabaseNameValues.CopyBook];

    private readonly ContentData _data = ContentData.Shared;

    public static TheoryData<string> Languages() => new(ContentLanguage.All.Select(l => l.Key));

    [Fact]
    public void Every_letter_game_names_a_letter_database_that_ships_in_both_languages()
    {
        // Lists of all languages are joined and a game is kept once by id, however many letters
        // name it.
        var databases = _data.LetterLists.Values.SelectMany(rows => rows).SelectMany(r => r.Games.Concat(r.MoreGames))
            .Select(g => _data.GameById[g.Id]).DistinctBy(g => g.Id).Select(g => (g.Id, g.DB)).ToArray();

        Assert.All(databases, x => Assert.True(s_letterDatabases.Any(d => d.ToString() == x.DB), $"{x.Id}: \"{x.DB}\" is no letter database"));
        Assert.All(databases, x => Assert.All(ContentLanguage.All, l => Assert.True(_data.HasSheet(x.DB + l.Suffix), $"{x.Id}: no sheet {x.DB}{l.Suffix}")));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_letter_a_game_is_listed_under_has_task_rows_numbered_from_one_without_gaps(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);
        var faults = new List<string>();

        foreach (var letter in _data.LetterLists[language])
        {
            foreach (var db in letter.Games.Concat(letter.MoreGames).Select(g => _data.GameById[g.Id].DB).Distinct())
            {
                // Content is matched exactly with the letter's id, and the orders stay in sheet
                // order so that a failure message shows them as written.
                var orders = _data.Rows<ContentOrderTaskData>(db + language.Suffix).Where(r => r.Content == letter.Id).Select(r => r.Order).ToArray();
                // Sorting first means row order in the sheet is free: 2, 1, 3 passes. Orders 1, 3
                // fail against 1, 2, and 1, 1, 2 fail against 1, 2, 3. No rows at all would equal
                // the empty range, hence the separate length check.
                if (!orders.Order().SequenceEqual(Enumerable.Range(1, orders.Length)) || orders.Length == 0)
                {
                    faults.Add($"{db}{language.Suffix} {letter.Id}: orders [{string.Join(", ", orders)}]");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_letter_database_has_rows_only_for_letters_that_a_game_of_it_is_listed_under(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);

        foreach (var db in s_letterDatabases.Select(d => d.ToString()))
        {
            var listed = _data.LetterLists[language].Where(l => l.Games.Concat(l.MoreGames).Any(g => _data.GameById[g.Id].DB == db)).Select(l => l.Id);
            var contents = _data.Rows<ContentOrderTaskData>(db + language.Suffix).Select(r => r.Content).Distinct();

            // Equality works both ways: rows for a letter no game uses fail, and so does a listed
            // letter without rows. The listed side is not made distinct, so a letter id listed
            // twice would fail too.
            Assert.Equal(listed.Order(StringComparer.Ordinal), contents.Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void Every_single_game_names_no_database_or_a_single_game_database_with_numbered_rows()
    {
        foreach (var game in _data.SingleList.SelectMany(r => r.Games).Select(g => _data.GameById[g.Id]))
        {
            // An empty name means the game has no task sheet to check.
            if (game.DB.Length == 0)
            {
                continue;
            }

            Assert.True(s_singleDatabases.Any(d => d.ToString() == game.DB), $"{game.Id}: \"{game.DB}\" is no single-game database");
            var orders = _data.Rows<IdTaskData>(game.DB).Select(r => r.Order).ToArray();
            // Numbering runs over the whole sheet here, not per letter. An empty sheet would
            // satisfy this comparison, so the next assertion rules it out.
            Assert.Equal(Enumerable.Range(1, orders.Length), orders.Order());
            Assert.NotEmpty(orders);
        }
    }
}
