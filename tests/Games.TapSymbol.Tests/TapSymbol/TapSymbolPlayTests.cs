using EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TapSymbol;

/// <summary>The TapSymbol game as a tap on its tile starts it: seven candies with the letter caught into the can, then back to the main menu counted and read back by the next start.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TapSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "Ж", false)]
    [InlineData("English", "K", true)]
    [InlineData("Russian", "М", true)]
    public void Seven_candies_with_the_letter_fill_the_can_and_the_game_returns_to_the_main_menu(string alphabet, string letter, bool wrongMoves)
    {
        var game = PlayThrough.LetterGame(_folder.Path, TapSymbolScene.Name, alphabet, letter, round => PlayTheCan(round.Session, wrongMoves));

        Assert.Equal([TapSymbolScene.Name], game.Rounds.Select(r => r.Scene));
    }

    private static void PlayTheCan(GameSession session, bool wrongMoves)
    {
        var stage = new TapSymbolStage(session);
        stage.Attach();
        var can = stage.Manager.ProgressBar!;
        Assert.Equal("0/7", can.CounterText!.Text);
        var collected = 0;
        if (wrongMoves)
        {
            // A child new to the game idles: after the rush the field stands still under the hand, however long it waits.
            session.StepUntil(() => stage.Manager.TutorialCandy is not null, "the hand to point at a candy with the letter");
            var held = stage.Manager.TutorialCandy!.AlignPosition;
            session.StepSeconds(3f);
            Assert.Equal(held, stage.Manager.TutorialCandy!.AlignPosition);
            Assert.True(stage.Tutorial.ShownCount > 0);
            session.Tap(stage.Manager.TutorialCandy.SceneObject);
            session.StepUntil(() => stage.Manager.CollectedItems == 1, "the candy under the hand to land in the can", 300);
            collected = 1;

            // Taps on candies without the letter pop them and count for nothing; the button says the letter.
            for (var i = 0; i < 2; i++)
            {
                var empty = stage.TapACandy(withLetter: false);
                Assert.False(empty.IsActive);
                Assert.Equal(collected, stage.Manager.CollectedItems);
            }

            session.StepUntil(() => can.SoundButton!.IsClickable, "the sound button to take taps");
            session.Tap(can.SoundButton!.SceneObject);
            Assert.Equal(1, can.SoundButton.Taps);
        }

        for (var i = collected + 1; i <= 7; i++)
        {
            stage.CollectACandy();
            Assert.Equal($"{i}/7", can.CounterText.Text);
        }
    }
}
