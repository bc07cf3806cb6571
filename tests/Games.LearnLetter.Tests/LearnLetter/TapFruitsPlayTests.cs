using EduTumbli.EduGames.LearnLetter;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.LearnLetter;

/// <summary>The TapFruits game as a tap on its tile starts it: the thrown fruits tapped until the letter is full, then back to the main menu counted.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TapFruitsPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "Ж", false)]
    [InlineData("English", "K", false)]
    [InlineData("Russian", "Ф", true)]
    public void Every_band_is_filled_by_a_tapped_fruit_and_the_game_returns_to_the_main_menu(string alphabet, string letter, bool missFirst)
    {
        var game = PlayThrough.LetterGame(_folder.Path, "TapFruits", alphabet, letter, round =>
        {
            var stage = new TapFruitsStage(round.Session);
            stage.Attach();
            Assert.Equal(letter, stage.Scenario.MaskedLetter!.Text!.Text);
            if (missFirst)
            {
                // Idling until the hand shows, then taps beside the fruits: nothing of it fills the letter.
                round.Session.StepUntil(() => stage.Tutorial.ShownCount > 0, "the hand to point at the first fruit");
                round.Session.TapAt(new System.Numerics.Vector3(6.5f, 4.5f, 0f));
                Assert.Equal(0, stage.Scenario.MaskedLetter.Progress);
            }

            var count = stage.Scenario.FruitsLeft;
            for (var i = 0; i < count; i++)
            {
                stage.TapAFruit();
                Assert.Equal(i + 1, stage.Scenario.MaskedLetter.Progress);
            }
        });

        Assert.Equal([TapObjectsScene.Name], game.Rounds.Select(r => r.Scene));
    }
}
