using EduTumbli.EduGames.SymbolJourney;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>
/// Both journeys as a tap on their tile starts them: the player is steered by taps on the lanes
/// into the right letters and the pictures until ten right letters are caught, the pictures stand
/// in a ring, and the game returns to the main menu counted. The second pair also steers into
/// wrong letters first, which shake the vehicle and count for nothing.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SymbolJourneyPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("SymbolJourneyUnderwater", "Russian", "К", 0)]
    [InlineData("SymbolJourneySpace", "English", "B", 0)]
    [InlineData("SymbolJourneySpace", "Russian", "Ж", 2)]
    [InlineData("SymbolJourneyUnderwater", "English", "M", 2)]
    public void Ten_right_letters_caught_by_steering_end_the_journey_and_the_game_returns_to_the_main_menu(string id, string alphabet, string letter, int wrongFirst)
    {
        var game = PlayThrough.LetterGame(_folder.Path, id, alphabet, letter, round =>
        {
            var stage = new SymbolJourneyStage(round.Session);
            stage.Attach();
            var symbols = round.Task.Split(' ');
            Assert.Equal(letter, stage.Scenario.Symbols[0]);
            Assert.Equal(symbols, stage.Scenario.Symbols);
            Assert.Equal(id.EndsWith("Space", StringComparison.Ordinal) ? SymbolJourneyLevelEnum.Space : SymbolJourneyLevelEnum.Underwater, stage.Scenario.Level!.Level);
            Assert.Equal(3, stage.Scenario.OutroImagesWords.Count);
            Assert.All(stage.Scenario.OutroImagesWords, w => Assert.StartsWith(letter.ToLowerInvariant(), w.ToLowerInvariant(), StringComparison.Ordinal));
            Assert.All(stage.Factory.ImagesSpawned, Assert.NotNull);

            // The first symbol comes the moment the intro is over, and it is the letter to catch.
            stage.WaitForPlay();
            round.Session.Step();
            Assert.Equal(1, stage.Factory.SymbolsSpawned);
            Assert.True(stage.Factory.ActiveSymbols[0].IsCorrect);

            stage.SteerToTheEnd(wrongFirst);
            Assert.Equal(10, stage.Factory.CorrectSymbolsCollected);
            Assert.Equal(1f, round.Session.Host.FindObjectOfType<SymbolJourneyProgressBarController>()!.Fraction);
            Assert.Equal(wrongFirst, Math.Min(stage.WrongCatches, wrongFirst));
            Assert.Equal(3, stage.Factory.CounterCurrentImage);
            Assert.Empty(round.Session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));

            stage.WaitForTheEnd();
            Assert.False(stage.Player.Interactive);
            Assert.True(stage.Scenario.Outro.RingShown);
            var ring = stage.Factory.ActiveSymbols.Where(s => s.IsImage).ToList();
            Assert.Equal(3, ring.Count);
            Assert.Equal(stage.Factory.ImagesSpawned, ring.Select(s => s.ImageSpriteRenderer!.Sprite));

            // Each picture sits inside its body, however soon after its making the body's own picture came.
            Assert.All(ring, s => Assert.Equal(stage.Factory.ImagePadding * s.SymbolSpriteRenderer!.Transform.LocalScale.X, s.ImageSpriteRenderer!.Transform.LocalScale.X, 3));
        });

        Assert.Single(game.Rounds);
        Assert.Equal(SymbolJourneyScene.Name, game.Rounds[0].Scene);
    }
}
