/*
 * Checks the readers that turn downloaded CSV text into settings, app filters, names, texts and
 * store links, and the language rules applied to them. The tests pass text straight to the
 * parsers, with no server or load service instance involved. Readers differ in strictness: names
 * reject malformed sheets with a FormatException, texts accept short rows, and settings fall back
 * to switched-off defaults. Changing one reader to behave like another would break sheets that
 * load today.
 */
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Galvor.Framework.Tests.Core;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoSheetsTests : IDisposable
{
    /// <summary>
    /// Parsing writes its complaints to the log of this world's host, where the enumeration test
    /// looks for them.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Cells are joined without quoting, so a value containing a comma would split into two cells.
    /// </summary>
    private static string Settings(params (string Key, string Value)[] rows) =>
        "Key,Value\n" + string.Join("\n", rows.Select(r => r.Key + "," + r.Value)) + "\n";

    [Fact]
    public void A_settings_sheet_with_only_enabled_turns_the_feature_on_with_everything_else_at_its_default()
    {
        var settings = CrossPromoSettingsFileRequest.Parse(Settings(("Enabled", "true")));

        Assert.True(settings.Enabled);
        // Counts default to 0, not -1, so a sheet that leaves them out gives the automatic offer
        // no launches or visits.
        Assert.Equal((IconMode.None, IconLocation.None, false, 0, 0), (settings.IconMode, settings.IconLocation, settings.SkipFirstAppLaunch, settings.AppLaunchCount, settings.SceneLaunchCount));
    }

    /// <summary>
    /// A cell that is neither a flag word nor a number, such as yes, reads as false without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    public void Flags_read_true_or_false_in_any_case_or_a_number(string cell, bool expected) =>
        Assert.Equal(expected, CrossPromoSettingsFileRequest.Parse(Settings(("Enabled", cell))).Enabled);

    [Fact]
    public void Every_setting_reads_from_its_row_and_unknown_keys_are_ignored()
    {
        var settings = CrossPromoSettingsFileRequest.Parse(Settings(
            ("Enabled", "1"), ("IconMode", "Offer"), ("IconLocation", "RightBottom"), ("SkipFirstAppLaunch", "true"),
            ("AppLaunchCount", "3"), ("SceneLaunchCount", "-1"), ("Colour", "green")));

        Assert.Equal((true, IconMode.Offer, IconLocation.RightBottom, true, 3, -1),
            (settings.Enabled, settings.IconMode, settings.IconLocation, settings.SkipFirstAppLaunch, settings.AppLaunchCount, settings.SceneLaunchCount));
    }

    [Fact]
    public void An_enumeration_in_the_wrong_case_is_logged_and_left_at_none()
    {
        // Enumeration names must match in case, so offer falls back to None with a log line, while
        // the number 3 is accepted and reads as RightTop.
        var settings = CrossPromoSettingsFileRequest.Parse(Settings(("Enabled", "true"), ("IconMode", "offer"), ("IconLocation", "3")));

        Assert.Equal((IconMode.None, IconLocation.RightTop), (settings.IconMode, settings.IconLocation));
        Assert.Contains(_world.Host.Log.Entries, e => e.Message.StartsWith("Failed tried to parse enum", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Key,Value\nEnabled,true\nEnabled,false\n")]
    [InlineData("")]
    [InlineData("Key,Value\n")]
    public void A_repeated_key_empty_text_or_a_header_alone_gives_settings_that_are_all_off(string text)
    {
        var settings = CrossPromoSettingsFileRequest.Parse(text);

        // A repeated key switches everything off: the first Enabled row says true, yet it does not
        // win over the second.
        Assert.False(settings.Enabled);
        Assert.Equal((0, 0), (settings.AppLaunchCount, settings.SceneLaunchCount));
    }

    /// <summary>
    /// The disable list is checked first, so ru in both lists is excluded. A blank enable list
    /// admits the languages that are not disabled; a filled one admits just its own codes. Spaces
    /// around codes are trimmed, so "en, ru" admits ru, but RU does not match ru.
    /// </summary>
    [Theory]
    [InlineData(" ru ", "", "ru", false)]
    [InlineData("ru", "en,ru", "ru", false)]
    [InlineData("", "", "ru", true)]
    [InlineData("", "", "fr", true)]
    [InlineData("", "ru", "RU", false)]
    [InlineData("", "en, ru", "ru", true)]
    [InlineData("de", "", "ru", true)]
    [InlineData("  ", "  ", "ru", true)]
    public void The_language_filter_disabled_wins_enabled_restricts_and_codes_are_case_sensitive(string disable, string enable, string code, bool included) =>
        Assert.Equal(included, CrossPromoLoadService.CheckLocales(new CrossPromoAppsFilter { AppId = "a", LocalesDisable = disable, LocalesEnable = enable }, code));

    [Fact]
    public void Applying_the_filter_keeps_sheet_order_and_repeats()
    {
        // The quoted cell is one value holding two codes, so c is hidden from both ru and uk. The
        // row for a is limited to en, and the repeated b stays twice.
        var rows = new CrossPromoAppsFilterParser().Parse("AppId,LocalesEnable,LocalesDisable\nb,,\na,en,\nb,,\nc,,\"ru,uk\"\n");

        Assert.Equal(["b", "b"], CrossPromoLoadService.ApplyFilter(rows, "ru"));
        Assert.Equal(["b", "b", "c"], CrossPromoLoadService.ApplyFilter(rows, "de"));
        Assert.Equal(["b", "a", "b", "c"], CrossPromoLoadService.ApplyFilter(rows, "en"));
        Assert.Equal(["b", "b"], CrossPromoLoadService.ApplyFilter(rows, "uk"));
    }

    /// <summary>
    /// Ukrainian and Belarusian have no column here and take the Russian name, and German takes the
    /// English one. Turkish has a column with an empty cell, and that empty text is returned
    /// without a fallback.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Дети")]
    [InlineData("Ukrainian", "Дети")]
    [InlineData("Belarusian", "Дети")]
    [InlineData("German", "Kids")]
    [InlineData("Turkish", "")]
    public void Names_fall_back_to_russian_for_neighbours_and_to_english_for_the_rest(string language, string expected)
    {
        var names = new CrossPromoAppNameParser().Parse("appid,Russian,English,Turkish\nkids,Дети,Kids,\n");

        var row = Assert.Single(names);
        // The header spells the key column appid, so names sheets find it regardless of case.
        Assert.Equal("kids", row.AppId);
        Assert.Equal(expected, row.GetAppName(language));
    }

    [Fact]
    public void A_names_sheet_missing_the_fallback_column_gives_the_empty_text()
    {
        var row = Assert.Single(new CrossPromoAppNameParser().Parse("AppId,Russian\nkids,Дети\n"));

        // German falls back to English, which this sheet lacks; the search ends there and does not
        // go on to Russian.
        Assert.Equal("", row.GetAppName("German"));
    }

    /// <summary>
    /// The three sheets fail for different reasons: no AppId column, a row that ends before the key
    /// cell, and Russian given twice.
    /// </summary>
    [Theory]
    [InlineData("Name,Russian\nx,y\n")]
    [InlineData("Russian,English,AppId\nДети,Kids\n")]
    [InlineData("AppId,Russian,Russian\nkids,a,b\n")]
    public void A_keyed_sheet_without_its_key_with_a_short_row_or_a_doubled_column_does_not_read(string text) =>
        Assert.Throws<FormatException>(() => new CrossPromoAppNameParser().Parse(text));

    [Fact]
    public void Texts_keep_every_row_and_short_rows_read_as_empty_cells()
    {
        var texts = new CrossPromoTextParser().Parse("Key,Russian,English\nplay,Играть,Play\nplay,Ещё,More\nshort,Коротко\n");

        Assert.Equal(3, texts.Length);
        // Repeated keys are kept as separate rows, so a search for the first match gives the
        // earlier text. Kazakh has no column and falls back to Russian.
        Assert.Equal("Играть", texts.First(t => t.Key == "play").GetText("Kazakh"));
        // The last row stops after Russian, and its missing English cell reads as empty text.
        Assert.Equal("", texts[2].GetText("English"));
    }

    [Fact]
    public void Typed_rows_match_columns_exactly_and_keep_what_the_header_lacks_empty()
    {
        var urls = new CrossPromoAppUrlParser().Parse("AppId,GooglePlay,appstore,Extra\nkids,https://play.example/kids,ignored,x\n");

        var row = Assert.Single(urls);
        // The header appstore does not match AppStore, unlike the key of a names sheet, so its
        // value is dropped. RuStore has no column and reads as empty text rather than null, and
        // Extra is ignored.
        Assert.Equal(("kids", "https://play.example/kids", "", ""), (row.AppId, row.GooglePlay, row.AppStore, row.RuStore));
    }
}
