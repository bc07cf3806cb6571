using EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.QuadroPuzzle;
using Tumbli.Games.Tests.TapSymbol;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The candy and the quarter games played in the program's window as a child plays them, with a
/// scripted mouse, one after the other from the letter screen of "К", each from its tile to its end
/// bubbles and back, at 16:9 and 4:3. Each game's start, middle and end are shot under
/// "tapsymbol-walk" in the test output folder for a person to look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TapSymbolQuadroPuzzleWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "К";

    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_catches_the_candies_and_turns_the_quarters_from_the_letter_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        _walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("tapsymbol-walk", $"{width}x{height}"));
        using var session = _walk.Session;

        PlayFromLetterScreen(TapSymbolScene.Name, Candies);
        PlayFromLetterScreen(QuadroPuzzleScene.Name, Quarters);

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }

    private void PlayFromLetterScreen(string id, Action<GameRun> play)
    {
        // The kit turns the grid's page on where it leaves the tile under the letter's card.
        var game = _walk.StartLetterGame(id, Alphabet, Letter);
        play(game);
        _walk.FinishLetterGame(game, Alphabet, Letter);
    }

    /// <summary>The intro, the hand over the frozen field, a wrong tap, and seven candies into the can.</summary>
    private void Candies(GameRun game)
    {
        game.WaitForRound(0);
        var stage = new TapSymbolStage(_walk.Session);
        stage.Attach();
        _walk.RunUntil(() => stage.Manager.ProgressBar!.SoundButton!.IsClickable, "the sound button to grow in");
        _walk.Seconds(0.3f);
        _walk.Shot($"{TapSymbolScene.Name}-1-start");
        if (game.Rounds[0].Args.RunTutorial)
        {
            _walk.RunUntil(() => stage.Manager.TutorialCandy is not null, "the hand over the frozen field");
            _walk.Seconds(0.8f);
            _walk.Shot($"{TapSymbolScene.Name}-1-hand");
        }

        for (var i = 0; i < 7; i++)
        {
            stage.CollectACandy();
            if (i == 3)
            {
                stage.TapACandy(withLetter: false);
                _walk.Session.Step(8);
                _walk.Shot($"{TapSymbolScene.Name}-2-middle");
            }
        }

        _walk.Seconds(3f);
        _walk.Shot($"{TapSymbolScene.Name}-3-end");
    }

    /// <summary>The cloud tapped away, the scrambled quarters, and the whole picture with its word.</summary>
    private void Quarters(GameRun game)
    {
        game.WaitForRound(0);
        var stage = new QuadroPuzzleStage(_walk.Session);
        stage.Attach();
        _walk.Seconds(1.5f);
        _walk.Shot($"{QuadroPuzzleScene.Name}-1-start");
        stage.ClearTheCloud();
        _walk.RunUntil(() => stage.Manager.Pieces.All(p => p.IsInteractive), "the quarters to scramble");
        _walk.Seconds(0.3f);
        _walk.Shot($"{QuadroPuzzleScene.Name}-2-middle");
        stage.SolveThePuzzle();
        _walk.Seconds(2.5f);
        _walk.Shot($"{QuadroPuzzleScene.Name}-3-end");
    }
}
