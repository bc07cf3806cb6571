/*
 * Checks how LocalizationManager reads a CSV of terms, with a key column and one column per
 * language, and how it translates from it. Tests of the parser feed text through FromText with a
 * log of their own and then read both the translations and that log, because bad tables and
 * missing terms are reported there and not thrown. Install is tried on a host with a path where no
 * file exists, and Load on the repository's real table.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Localization;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Localization;

public sealed class LocalizationManagerTests : IDisposable
{
    // A byte order mark, CRLF line ends, quoted commas, quotes and a line break, a short row, a blank line and a repeated key.
    private const string Table =
        "\uFEFFKey,ru,en\r\n" +
        "MessageTitle/ErrorTitle,Ошибка,Error\r\n" +
        "Greeting,\"Привет, друг\",\"Say \"\"hi\"\"\"\r\n" +
        "TwoLines,\"раз\nдва\",\"one\ntwo\"\r\n" +
        "OnlyRussian,Только по-русски\r\n" +
        "\r\n" +
        "EmptyEnglish,Пусто,\r\n" +
        "Greeting,Повтор,Repeat\r\n";

    private readonly EngineLog _log = new();
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reads the live log at each use, so it includes what was logged while the table was being
    /// parsed.
    /// </summary>
    private IEnumerable<LogEntry> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>
    /// Quoted cells keep their commas and line breaks, and a doubled quote inside them becomes one.
    /// The byte order mark has to be skipped as well, or the first header cell would not read as
    /// Key.
    /// </summary>
    [Theory]
    [InlineData("ru", "MessageTitle/ErrorTitle", "Ошибка")]
    [InlineData("en", "MessageTitle/ErrorTitle", "Error")]
    [InlineData("ru", "Greeting", "Привет, друг")]
    [InlineData("en", "Greeting", "Say \"hi\"")]
    [InlineData("ru", "TwoLines", "раз\nдва")]
    [InlineData("en", "TwoLines", "one\ntwo")]
    [InlineData("ru", "OnlyRussian", "Только по-русски")]
    public void A_term_translates_to_the_current_languages_cell(string language, string term, string expected)
    {
        var manager = LocalizationManager.FromText(Table, _log, language);

        Assert.Equal(expected, manager.Translate(term));
    }

    [Fact]
    public void The_first_of_a_repeated_key_is_kept_and_the_repeat_is_logged()
    {
        var manager = LocalizationManager.FromText(Table, _log, "en");

        Assert.Equal("Say \"hi\"", manager.Translate("Greeting"));
        // A single warning also shows that the short row, the blank line and the empty cell are
        // accepted without one at load.
        var warning = Assert.Single(Warnings);
        Assert.Contains("Greeting", warning.Message);
    }

    [Fact]
    public void A_repeated_or_unnamed_language_column_is_ignored_with_a_warning()
    {
        // The columns are ru, an unnamed one, RU and en. Codes are compared without regard to
        // case, so RU repeats ru; its cell y and the unnamed column's x are passed over, and each
        // ignored column gives one warning.
        var manager = LocalizationManager.FromText("Key,ru,,RU,en\nA,а,x,y,a\n", _log, "ru");

        Assert.Equal(["ru", "en"], manager.Languages.Select(l => l.Code));
        Assert.Equal("а", manager.Translate("A"));
        Assert.Equal(2, Warnings.Count());
    }

    /// <summary>
    /// Four ways to have no English text: an unknown key, a row that ends before the en cell, an
    /// empty en cell, and a key in the wrong case, since keys, unlike language codes, are
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("OnlyRussian")]
    [InlineData("EmptyEnglish")]
    [InlineData("messagetitle/errortitle")]
    public void A_term_without_text_translates_to_empty_text_with_one_warning_per_term(string term)
    {
        var manager = LocalizationManager.FromText(Table, _log, "en");
        // Drops the warning about the repeated Greeting key, so that the entry counted below can
        // come only from the lookups.
        _log.Clear();

        Assert.Equal("", manager.Translate(term));
        Assert.Equal("", manager.Translate(term));
        // A fallback replaces the empty result but does not count as a new problem: the four
        // lookups together log one entry.
        Assert.Equal("fallback", manager.Translate(term, "fallback"));
        Assert.False(manager.TryTranslate(term, out var text));

        Assert.Equal("", text);
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(term, warning.Message);
    }

    [Fact]
    public void Switching_the_language_raises_the_change_once_and_an_unknown_code_changes_nothing()
    {
        var manager = LocalizationManager.FromText(Table, _log);
        var changes = new List<string>();
        // The handler records the code as it stands during the event, which shows that the new
        // language is already current when listeners are told.
        manager.LanguageChanged += () => changes.Add(manager.CurrentLanguageCode);

        Assert.Equal(("Russian", "ru"), (manager.CurrentLanguage, manager.CurrentLanguageCode));
        Assert.True(manager.SetLanguage("EN"));
        // Asking for the language already in use succeeds but raises no event, so the list below
        // holds one "en".
        Assert.True(manager.SetLanguage("en"));
        Assert.False(manager.SetLanguage("de"));

        Assert.Equal(["en"], changes);
        Assert.Equal(("English", "en"), (manager.CurrentLanguage, manager.CurrentLanguageCode));
        Assert.Equal("Error", manager.Translate("MessageTitle/ErrorTitle"));
        Assert.Contains(Warnings, w => w.Message.Contains("'de'"));
    }

    [Fact]
    public void A_missing_table_is_logged_and_every_term_translates_to_empty_text()
    {
        using var host = new EngineHost();

        // The folder is new and empty, so the file cannot be found; a manager is still created and
        // registered with the host, and callers need no null check.
        var manager = LocalizationManager.Install(host, _folder["terms.csv"]);

        Assert.Same(manager, LocalizationManager.Of(host));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(("", ""), (manager.CurrentLanguage, manager.CurrentLanguageCode));
        Assert.Equal("", manager.Translate("MessageTitle/ErrorTitle"));
        Assert.False(manager.SetLanguage("ru"));
    }

    /// <summary>
    /// The first table has no header at all; the second has one, but its first cell is Term and not
    /// Key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Term,ru,en\nA,а,a\n")]
    public void A_table_without_a_key_column_is_logged_as_an_error(string csv)
    {
        var manager = LocalizationManager.FromText(csv, _log);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.Empty(manager.Languages);
        Assert.Equal("", manager.Translate("A"));
    }

    /// <summary>The game's own table: every term has its text in both languages, among them the parents' dialog titles and buttons.</summary>
    [Fact]
    public void The_games_term_table_has_every_term_in_russian_and_english()
    {
        var path = Path.Combine(AudioTestFiles.RepositoryRoot, "content", "localization", "terms.csv");
        var manager = LocalizationManager.Load(path, _log, "ru");
        // Cuts each line at its first comma instead of parsing the CSV. This relies on the file
        // having one term per line, no quoted keys and no blank lines: a line without a comma
        // gives index -1 and the range throws.
        var keys = File.ReadLines(path).Skip(1).Select(line => line[..line.IndexOf(',')]).ToList();

        Assert.Equal(["ru", "en"], manager.Languages.Select(l => l.Code));
        Assert.Contains("MessageTitle/ErrorTitle", keys);
        Assert.Contains("ButtonText/OkButtonText", keys);
        foreach (var code in new[] { "ru", "en" })
        {
            manager.SetLanguage(code);
            Assert.All(keys, key => Assert.True(manager.TryTranslate(key, out _), $"{key} has no {code} text"));
        }

        // An empty log also rules out repeated keys and ignored columns at load, which the lookups
        // alone would not show.
        Assert.Empty(_log.Entries);
    }
}
