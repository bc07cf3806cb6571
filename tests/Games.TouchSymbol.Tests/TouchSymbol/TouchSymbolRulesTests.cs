/*
 * Checks the find-the-letter game's rules at two levels. Most tests call the static methods and
 * small classes directly: the pool is built by PoolFor, drawn from by RefreshLiterals and kept in
 * the static ChosenAlphabet, while Pictures stands in for the image database. Two tests run the
 * whole scene in a GameSession, one to a failed result and one through TouchSymbolStage to a
 * finished one. Since the pool is static, the class joins the static-state collection and Dispose
 * clears the pool after each test.
 */
using Tumbli.TestKit.Games;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TouchSymbol;
using EduTumbli.MinigamesConfigs;
using Tumbli.MinigamesConfigs;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TouchSymbol;

/// <summary>The find-the-letter game's rules: the letters' pool over a play's rounds, the alphabet of a letter, the picture of each round, and set-ups that cannot play.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TouchSymbolRulesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The pool outlives the test that filled it, so without this a later play could start from
        // this test's leftover letters.
        TouchSymbolScenario.ChosenAlphabet = null;
        _folder.Dispose();
    }

    /// <summary>
    /// The "A" counted as 26 is Latin and the "А" counted as 33 is Cyrillic. They look the same on
    /// screen, so retyping either on the wrong keyboard layout breaks its row.
    /// </summary>
    [Theory]
    [InlineData("A", 26)]
    [InlineData("a", 26)]
    [InlineData("А", 33)]
    [InlineData("ж", 33)]
    [InlineData("Ё", 33)]
    public void A_letter_takes_a_copy_of_its_own_alphabet_latin_and_cyrillic_apart_and_case_aside(string letter, int count)
    {
        var alphabet = TouchSymbolScenario.ChooseAlphabetByLetter(letter);

        Assert.Equal(count, alphabet.Count);
        Assert.Contains(letter.ToUpperInvariant(), alphabet);
        // Emptying the returned list and asking again shows that the caller owns a copy. Were the
        // shared alphabet handed out, the second count would be 0.
        alphabet.Clear();
        Assert.Equal(count, TouchSymbolScenario.ChooseAlphabetByLetter(letter).Count);
    }

    /// <summary>
    /// The whole text has to be one letter of an alphabet: "AB" is refused although A and B are
    /// both English letters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("AB")]
    public void A_letter_of_neither_alphabet_is_refused(string letter)
    {
        var refused = Assert.Throws<InvalidOperationException>(() => TouchSymbolScenario.ChooseAlphabetByLetter(letter));
        Assert.Equal("The letter that was provided in Args.Content does not belong to any of the alphabets.", refused.Message);
    }

    /// <summary>Plays of three rounds in a row: each round draws three letters, and only a play's last round empties the pool.</summary>
    [Theory]
    [InlineData("B", 1, new[] { 22, 19, 16 })]
    [InlineData("b", 2, new[] { 22, 19, 16 })]
    [InlineData("Б", 3, new[] { 29, 26, 23 })]
    [InlineData("Я", 4, new[] { 29, 26, 23 })]
    public void The_pool_lasts_a_play_and_its_last_round_empties_it(string letter, int gameRunIndex, int[] leftAfterRounds)
    {
        // Seeding with the run index makes each row draw the same letters on every run.
        var random = new Random(gameRunIndex);
        // Four leftover letters are enough for a round, so a low count would not cause a rebuild
        // here. It is task index 0 that must replace them, or the count after the first round
        // could not be 22.
        TouchSymbolScenario.ChosenAlphabet = ["X", "Y", "Z", "W"];
        var seen = new List<string>();
        for (var taskIndex = 0; taskIndex < TouchSymbolScenario.TotalScenes; taskIndex++)
        {
            // PoolFor leaves the letter itself out, and RefreshLiterals takes three letters from
            // what remains. For "B" that is 26 - 1 - 3 = 22, then 19, then 16; for "Б" it is 33 -
            // 1 - 3 = 29, then 26, then 23.
            var pool = TouchSymbolScenario.PoolFor(letter, taskIndex);
            var literals = new List<string>();
            TouchSymbolScenario.RefreshLiterals(literals, letter, pool, random);

            // The round's own letter stays first and in the case it was given, so "b" remains "b",
            // while the pool is compared in upper case.
            Assert.Equal(letter, literals[0]);
            Assert.DoesNotContain(letter.ToUpperInvariant(), literals.Skip(1));
            seen.AddRange(literals.Skip(1));
            // The count is read from the static pool, not from the local variable, which shows
            // that a round's draw carries over to the next round.
            Assert.Equal(leftAfterRounds[taskIndex], TouchSymbolScenario.ChosenAlphabet!.Count);
            // These calls leave 16 or 23 letters after the third round; what is checked here is
            // that IsLastRound holds for task index 2 and not for 0 or 1.
            Assert.Equal(taskIndex == TouchSymbolScenario.TotalScenes - 1, TouchSymbolScenario.IsLastRound(taskIndex));
        }

        // Three rounds of three other letters give nine, and a letter drawn twice would lower the
        // distinct count.
        Assert.Equal(9, seen.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void A_pool_of_two_letters_or_fewer_is_built_again_in_the_middle_of_a_play()
    {
        // A round needs three other letters, so two are too few even at task index 1, and the pool
        // is rebuilt as 26 - 1 = 25. Exactly three still suffice and are kept, as the second half
        // shows.
        TouchSymbolScenario.ChosenAlphabet = ["C", "D"];

        Assert.Equal(25, TouchSymbolScenario.PoolFor("A", 1).Count);

        TouchSymbolScenario.ChosenAlphabet = ["C", "D", "E"];
        Assert.Equal(3, TouchSymbolScenario.PoolFor("A", 2).Count);
    }

    /// <summary>Each play's rounds take the next three pictures of the letter, wrapping round at its last.</summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 0, 3)]
    [InlineData(2, 1, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 0, 2)]
    public void A_round_shows_the_picture_of_its_play_and_task_wrapping_over_the_letters_pictures(int gameRunIndex, int taskIndex, int picture)
    {
        var provider = new TouchSymbolImagesProvider();
        var words = new Pictures("ant", "apple", "arrow", "axe");

        // The expected index is (run - 1) * 3 + task, wrapped over four pictures: run 2, task 1
        // gives 4 and so picture 0, and run 3, task 0 gives 6 and so picture 2. ImageIndex is not
        // told how many pictures there are, so the wrap depends on the provider.
        var chosen = provider.GetImageWithWord("A", TouchSymbolScenario.ImageIndex(gameRunIndex, taskIndex), words);

        Assert.Equal(words.Words[picture], chosen.Name);
        Assert.Equal(chosen, provider.LastNamedImageSpawned);
    }

    [Fact]
    public void A_letter_without_pictures_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => new TouchSymbolImagesProvider().GetImageWithWord("A", 0, new Pictures()));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(7, 1)]
    public void The_landscape_stands_at_its_second_place_on_odd_plays(int gameRunIndex, int place) =>
        Assert.Equal(place, TouchSymbolSeason.PositionIndex(gameRunIndex));

    [Fact]
    public void With_three_backgrounds_the_fourth_card_repeats_the_first()
    {
        string[] backgrounds = ["one", "two", "three"];

        // Card index 3 wraps over three backgrounds to 0, so there may be fewer backgrounds than
        // cards.
        Assert.Equal(["one", "two", "three", "one"], Enumerable.Range(0, 4).Select(i => TouchSymbolIntroController.BackgroundFor(backgrounds, i)));
    }

    [Fact]
    public void A_season_the_scene_does_not_know_ends_the_round_failed_with_one_line()
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(TouchSymbolScene.Name, Args("К", "Spring")).WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Single fails on none as well as on two, so the bad season must be reported, and reported
        // once.
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_lower_case_letter_is_played_the_cloud_shows_it_as_given_and_the_cards_in_upper_case()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(TouchSymbolScene.Name, Args("к", "Winter"));
        var stage = new TouchSymbolStage(session);
        stage.Attach();

        // A tap during the deal is judged by nobody.
        session.StepUntil(() => stage.Scenario.Intro.GetActiveSymbols().Count == 4, "the cards to be dealt", 900);
        var early = stage.Scenario.Intro.GetActiveSymbols().First(c => !c.IsCorrect);
        // The handler is called directly because stage.Tap may step frames until the card is in
        // front, by which time the deal could be over. It gets no event data, so it must manage
        // without it.
        early.OnPointerClick(null!);
        Assert.Equal(0, stage.Scenario.SymbolManager.IncorrectHits);

        stage.WaitForTheCards();
        var cards = stage.Scenario.Intro.GetActiveSymbols();
        Assert.Equal("к", session.Find<TouchSymbolIntroController>().CloudText!.Text);
        Assert.Equal("К", cards.Single(c => c.IsCorrect).Literal);
        Assert.All(cards, c => Assert.Equal(c.Literal.ToUpperInvariant(), c.Literal));

        // The right card ends the judging in the same frame: its flight has begun, and a wrong card tapped after it is judged by nobody.
        var right = cards.Single(c => c.IsCorrect);
        stage.Tap(right);
        Assert.Equal("end", right.Motion.Motion);
        Assert.False(stage.Scenario.SymbolManager.IsListening);
        var wrong = cards.First(c => !c.IsCorrect);
        // Another direct call, so that no frame passes between the right tap and this one.
        wrong.OnPointerClick(null!);
        Assert.Equal(0, stage.Scenario.SymbolManager.IncorrectHits);
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The run index is fixed at 1, so rounds started through this helper differ just in letter and
    /// season.
    /// </summary>
    private static EduGameArgs Args(string letter, string season) => new(letter, letter, season, "Letter", 1, 0, 3, false);

    /// <summary>
    /// Returns the same words for whatever letter is asked, in the order given, so a test can look
    /// up the expected picture by its index in Words. With no words it acts as a letter without
    /// pictures.
    /// </summary>
    private sealed class Pictures(params string[] words) : IImageDatabaseProvider
    {
        public string[] Words { get; } = words;

        public List<MinigamesImagesGameData> GetSetsForKey(string letter) => [.. Words.Select(w => new MinigamesImagesGameData(letter, w, null))];

        public MinigamesImagesGameData? GetSetForWord(string word) => null;
    }

    /// <summary>What of the content would fail a task: a letter of an alphabet in a season of the scene, every picture of it drawn and its word voiced.</summary>
    [Theory]
    [InlineData("Summer", "А", "ru", true, true, null)]
    [InlineData("Winter", "а", "ru", true, true, null)]
    [InlineData("winter", "А", "ru", true, true, "the season \"winter\" is none of the scene's")]
    [InlineData("Summer", "1", null, true, true, "the letter \"1\" belongs to neither alphabet")]
    [InlineData("Summer", "Б", "ru", true, true, "the letter \"Б\" has no word pictures")]
    [InlineData("Summer", "А", "ru", false, true, "the word \"арбуз\" has no ru clip")]
    [InlineData("Summer", "А", "ru", true, false, "the picture of \"аист\" is not drawn")]
    public void The_game_names_what_would_fail_a_task(string season, string letter, string? language, bool voiced, bool drawn, string? problem)
    {
        // A null problem means the game must find nothing wrong. Letters match in either case, as
        // "а" passes, but seasons match exactly, as "winter" does not. The text in named becomes
        // the failure message.
        Assert.True(new WordPictureContent(voiced, drawn, ("А", "аист"), ("А", "арбуз")).Names(new TouchSymbolGame(), new MiniGameTask(TouchSymbolScene.Name, Args(letter, season), language), problem, out var named), named);
    }
}
