using EduTumbli.EduGames.TouchSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TouchSymbol;

/// <summary>The two seasons of the find-the-letter game as a tap on their tile starts them: three rounds of cards, each won by a tap on the letter's card, then back to the main menu counted.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TouchSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("TouchSymbolSummer", "Russian", "К", false)]
    [InlineData("TouchSymbolWinter", "English", "B", false)]
    [InlineData("TouchSymbolSummer", "English", "M", true)]
    [InlineData("TouchSymbolWinter", "Russian", "Ж", true)]
    public void Every_round_is_won_by_a_tap_on_the_letters_card_and_the_game_returns_to_the_main_menu(string id, string alphabet, string letter, bool wrongMoves)
    {
        var others = new List<string>();
        var game = PlayThrough.LetterGame(_folder.Path, id, alphabet, letter, round =>
        {
            var stage = new TouchSymbolStage(round.Session);
            stage.Attach();
            Assert.Equal(letter, stage.Scenario.SymbolLiterals[0]);
            Assert.StartsWith(letter.ToLowerInvariant(), stage.Scenario.ImageWord.Name.ToLowerInvariant(), StringComparison.Ordinal);
            others.AddRange(stage.Scenario.SymbolLiterals.Skip(1));
            stage.WaitForTheCards();
            var cards = stage.Scenario.Intro.GetActiveSymbols();
            Assert.Equal(4, cards.Count);
            Assert.Single(cards, c => c.IsCorrect);
            Assert.All(cards, c => Assert.Equal(c.Literal.ToUpperInvariant(), c.Literal));
            if (wrongMoves)
            {
                // Two taps on a wrong card: it shakes each time, the bear shakes its head, and the round goes on.
                var wrong = cards.First(c => !c.IsCorrect);
                stage.Tap(wrong);
                stage.Tap(wrong);
                Assert.Equal(2, stage.Scenario.SymbolManager.IncorrectHits);
                Assert.Equal(2, stage.Scenario.Character.NoCount);
                Assert.Equal("incorrect", wrong.Motion.Motion);
                Assert.True(stage.Scenario.SymbolManager.IsListening);

                // The shake over, the card wobbles again and still takes taps.
                round.Session.StepSeconds(1.2f);
                Assert.Equal("idle", wrong.Motion.Motion);
                Assert.True(wrong.TakesTaps);
            }

            var right = cards.Single(c => c.IsCorrect);
            stage.Tap(right);
            Assert.False(stage.Scenario.SymbolManager.IsListening);
            Assert.Same(right, stage.Scenario.SymbolManager.CorrectSymbol);
            Assert.Equal("end", right.Motion.Motion);
            Assert.False(right.TakesTaps);
            round.Session.StepUntil(() => stage.Scenario.End.Played, "the end scene to play", 900);
            Assert.False(stage.Scenario.Intro.CloudVisible);
        });

        Assert.Equal(3, game.Rounds.Count);
        Assert.All(game.Rounds, r => Assert.Equal(TouchSymbolScene.Name, r.Scene));

        // Nine other letters of the letter's alphabet, none twice in the play, none the letter itself.
        Assert.Equal(9, others.Count);
        Assert.Equal(9, others.Distinct(StringComparer.Ordinal).Count());
        Assert.DoesNotContain(letter, others);
        var alphabetLetters = alphabet == "English" ? TouchSymbolScenario.EnglishAlphabet : TouchSymbolScenario.RussianAlphabet;
        Assert.All(others, o => Assert.Contains(o, alphabetLetters));

        // The play's last round emptied the pool: the next play starts from the whole alphabet.
        Assert.Empty(TouchSymbolScenario.ChosenAlphabet!);
    }
}
