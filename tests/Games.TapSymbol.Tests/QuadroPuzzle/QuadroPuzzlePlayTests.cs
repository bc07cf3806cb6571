using EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.QuadroPuzzle;

/// <summary>The QuadroPuzzle game as a tap on its tile starts it: the cloud tapped away, every quarter turned upright, then back to the main menu counted and read back by the next start.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QuadroPuzzlePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "К", false)]
    [InlineData("English", "B", true)]
    [InlineData("Russian", "С", true)]
    public void The_quarters_turned_upright_show_the_word_and_the_game_returns_to_the_main_menu(string alphabet, string letter, bool wrongMoves)
    {
        var game = PlayThrough.LetterGame(_folder.Path, QuadroPuzzleScene.Name, alphabet, letter, round => Solve(round.Session, letter, wrongMoves));

        Assert.Equal([QuadroPuzzleScene.Name], game.Rounds.Select(r => r.Scene));
    }

    private static void Solve(GameSession session, string letter, bool wrongMoves)
    {
        var stage = new QuadroPuzzleStage(session);
        stage.Attach();
        var word = stage.Manager.ImageWord;
        Assert.StartsWith(letter.ToLowerInvariant(), word.ToLowerInvariant(), StringComparison.Ordinal);
        stage.ClearTheCloud();
        session.StepUntil(() => stage.Manager.Pieces.All(p => p.IsInteractive), "the quarters to scramble");
        Assert.All(stage.Manager.Pieces, p => Assert.False(p.HasCorrectAngle));
        Assert.Equal(0, stage.Manager.PuzzleStatusBitFlags);
        var letterView = session.Find<QuadroPuzzleLetter>();
        Assert.False(letterView.IsActive);
        if (wrongMoves)
        {
            // The first quarter turned past upright and round again: every turn counts, none solves it early.
            var first = stage.Manager.Pieces[0];
            while (!first.WillHaveCorrectAngle)
            {
                stage.Turn(first);
            }

            stage.Turn(first);
            stage.Turn(first);
            Assert.False(first.HasCorrectAngle);
            Assert.Equal(0, stage.Manager.PuzzleStatusBitFlags & 1);
            Assert.True(letterView.IsActive);
            session.Tap(letterView.SceneObject);
            Assert.Equal(1, letterView.Pronounced);
        }

        stage.SolveThePuzzle();
        Assert.Equal(QuadroPuzzleManager.PuzzleStatusBitFlagsComplete, stage.Manager.PuzzleStatusBitFlags);
        Assert.All(stage.Manager.Pieces, p => Assert.False(p.IsInteractive));
    }
}
