/*
 * Checks how the alphabet of a letter or word picks the language of its clip when the voice may
 * speak another. VoiceScript.LanguageOf is tested alone; AudioMapConfigLoader then builds a map
 * from a Russian and an English table, and the map service plays letters and words against
 * catalogues sorted by language. Content arrives over frames, so a test that loads clips steps the
 * stage before it relies on them. Warnings are read from the stage's log.
 */
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Content;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.AudioMap;

/// <summary>
/// Letters and words heard in the language of their script whatever the voice: the run's audio map
/// takes each alphabet's letters from its own language, the shapes and colours from the voice; word
/// clips are fetched in the word's own language; what has no clip there is said once in the log.
/// </summary>
public sealed class ScriptLanguageTests
{
    /// <summary>
    /// Each table also lists a letter of the other alphabet, "b" here and "б" in the English one,
    /// which the combined map must leave out. Both list "circle", so there the voice decides.
    /// </summary>
    private const string RussianMap = """{"_items":[{"_id":"а","_audio":"а"},{"_id":"_а","_audio":"_а"},{"_id":"circle","_audio":"circle"},{"_id":"b","_audio":"b"}]}""";
    private const string EnglishMap = """{"_items":[{"_id":"a","_audio":"a"},{"_id":"_a","_audio":"_a"},{"_id":"circle","_audio":"circle"},{"_id":"б","_audio":"б"}]}""";

    /// <summary>
    /// Digits, spaces and underscores are passed over until a letter is found: "12 кот" gives "ru",
    /// while "42" has no letter and gives null. "Ёж" matters because Ё lies outside the unbroken А
    /// to Я range in Unicode.
    /// </summary>
    [Theory]
    [InlineData("кот", "ru")]
    [InlineData("Ёж", "ru")]
    [InlineData("_б", "ru")]
    [InlineData("bee", "en")]
    [InlineData("_B", "en")]
    [InlineData("ice cream", "en")]
    [InlineData("12 кот", "ru")]
    [InlineData("42", null)]
    [InlineData("", null)]
    public void A_key_belongs_to_the_language_of_its_first_letter(string key, string? language) =>
        Assert.Equal(language, VoiceScript.LanguageOf(key));

    [Theory]
    [InlineData("ru", "Voice/ru/circle")]
    [InlineData("en", "Voice/en/circle")]
    public void The_runs_map_takes_every_letter_from_its_own_language_and_the_shapes_from_the_voice(string voice, string circle)
    {
        using var stage = new VoiceStage(catalogue =>
        {
            // The misplaced letters "ru/b" and "en/б" have clips too, so their absence from the
            // map comes from the language rule and not from a failed load.
            foreach (var address in new[] { "ru/а", "ru/_а", "ru/circle", "ru/b", "en/a", "en/_a", "en/circle", "en/б" })
            {
                catalogue.Add(address);
            }
        });

        // In the address pattern {1} is the language and {0} the clip, so "а" from the Russian
        // table becomes "Voice/ru/а". The configuration is returned at once and filled in as the
        // clips arrive.
        var config = AudioMapConfigLoader.Load(voice, language => language == "ru" ? RussianMap : EnglishMap, "Voice/{1}/{0}", new ClipLoader(stage.Content));
        Assert.False(config.IsLoaded);
        stage.Step(3);

        Assert.True(config.IsLoaded);
        Assert.Equal(voice, config.LanguageCode);
        Assert.Equal(
            new Dictionary<string, string?> { ["а"] = "Voice/ru/а", ["_а"] = "Voice/ru/_а", ["a"] = "Voice/en/a", ["_a"] = "Voice/en/_a", ["circle"] = circle },
            config.ItemsMap.ToDictionary(e => e.Key, e => e.Value?.Name));
        Assert.Empty(stage.Warnings);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void A_word_is_fetched_in_its_own_language_whatever_the_voice(string voice)
    {
        using var stage = new VoiceStage(catalogue => catalogue.Add("ru/кот").Add("en/bee").Add("ru/42").Add("en/42"), voice);

        // "42" has no script of its own and exists in both languages, so the voice alone decides
        // which clip is fetched. "Bee" is found again as "bee" because keys ignore case.
        stage.Map.Load(["кот", "Bee", "42"]);
        stage.Step(3);
        // No steps are needed between the three calls, since word clips do not wait for one
        // another.
        stage.Map.TryPlayWord("кот");
        stage.Map.TryPlayWord("bee");
        stage.Map.TryPlayWord("42");

        Assert.Equal(["Voice/ru/кот", "Voice/en/bee", $"Voice/{voice}/42"], stage.Played);
        Assert.Equal(voice, stage.Map.VoiceLanguage);
    }

    [Fact]
    public void A_word_without_a_clip_in_its_own_language_is_one_warning_naming_it_and_that_language()
    {
        // The Russian clip of the word is no help to the English word.
        using var stage = new VoiceStage(catalogue => catalogue.Add("ru/bee"));

        stage.Map.Load("bee");
        stage.Map.Load("bee");
        stage.Step();

        Assert.False(stage.Map.TryPlayWord("bee").GetAwaiter().GetResult());
        Assert.Empty(stage.Voice.Fetches);
        var warning = Assert.Single(stage.Warnings);
        Assert.Contains("\"bee\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains("\"en\"", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_letter_without_a_clip_is_one_warning_naming_it_and_its_language_and_the_line_goes_on()
    {
        using var stage = new VoiceStage();
        // Two ways to lack a clip: "_b" has a row without a clip and "_ж" has no row at all. Both
        // must give the same kind of warning, and asking for "B" twice must give only one.
        stage.Config.SetItems([new("а", VoiceStage.Clip("а")), new("_b", null)]);
        stage.Settings.userData.LetterSound = false;

        var unnamed = stage.Map.PlayCharacter("B");
        stage.Map.PlayCharacter("B");
        stage.Map.PlayCharacter("ж");
        stage.Settings.userData.LetterSound = true;
        stage.Map.PlayCharacter("а");

        Assert.True(unnamed.GetAwaiter().IsCompleted);
        Assert.Equal(["а"], stage.Played);
        // Cuts each message from its first quote up to the semicolon, so a message without either
        // character would make the range throw.
        Assert.Equal(
            ["\"_b\" has no voice clip in \"en\"", "\"_ж\" has no voice clip in \"ru\""],
            stage.Warnings.Select(w => w.Message[(w.Message.IndexOf('"', StringComparison.Ordinal))..w.Message.IndexOf(';', StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_letter_asked_for_before_the_table_has_arrived_is_not_reported_missing()
    {
        using var stage = new VoiceStage(catalogue => catalogue.Add("ru/а").Add("ru/_а").Add("ru/circle"));
        var config = AudioMapConfigLoader.Load("ru", language => language == "ru" ? RussianMap : "{}", "Voice/{1}/{0}", new ClipLoader(stage.Content));
        var map = stage.Host.CreateObject("Map").AddComponent<AudioMapService>();
        map.Construct(config, stage.Audio, stage.Settings, stage.Content);

        // The table is still empty, so this request plays nothing and must not warn; the same
        // letter is heard once the steps have filled it.
        map.PlayCharacter("а");
        stage.Step(3);
        map.PlayCharacter("а");

        Assert.Equal(["Voice/ru/а"], stage.Played);
        Assert.Empty(stage.Warnings);
    }
}
