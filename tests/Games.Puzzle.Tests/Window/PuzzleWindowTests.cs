using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.Puzzle.LetterPuzzle;
using Tumbli.Games.Tests.Puzzle.PuzzleClassic;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.Window;

/// <summary>
/// The puzzle games in the program's window at 16:9 and 4:3, each one program start that plays one
/// letter's run from the letter screen's tile to the main menu, drawing only the frames it shoots:
/// the start, a middle moment and the end. Kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PuzzleWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9", "Russian", "Ж")]
    [InlineData(1024, 768, "4x3", "English", "R")]
    public void The_letter_explodes_and_is_put_back_piece_by_piece(int width, int height, string aspect, string alphabet, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var game = session.PlayLetterGame("LetterPuzzle", alphabet, letter);
        game.WaitForRound(0, Patience);
        var stage = new LetterPuzzleStage(session);
        session.StepUntil(() => session.Host.FindObjectOfType<EduTumbli.EduGames.LetterPuzzle.PuzzleAnimator>() is { Visible: true }, "the letter to show", Patience);
        session.StepSeconds(0.6f);
        session.Shot($"letterpuzzle-{aspect}-start.png");
        stage.WaitForPieces();
        session.Shot($"letterpuzzle-{aspect}-exploded.png");
        var half = stage.Parts.Length / 2;
        foreach (var part in stage.Parts.Take(half))
        {
            stage.DropHome(part);
        }

        session.Shot($"letterpuzzle-{aspect}-middle.png");
        foreach (var part in stage.Parts.Skip(half))
        {
            stage.DropHome(part);
        }

        session.StepSeconds(1.3f);
        session.Shot($"letterpuzzle-{aspect}-end.png");
        Assert.True(game.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Theory]
    [InlineData(1280, 720, "16x9", "Russian", "М")]
    [InlineData(1024, 768, "4x3", "English", "B")]
    public void The_gift_opens_and_the_picture_is_put_together_with_its_word(int width, int height, string aspect, string alphabet, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var game = session.PlayLetterGame("PuzzleClassic", alphabet, letter);
        game.WaitForRound(0, Patience);
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        session.Shot($"puzzleclassic-{aspect}-gift.png");
        for (var i = 0; i < 3; i++)
        {
            stage.TapGift();
        }

        var first = stage.WaitForOfferedPart();
        session.StepSeconds(0.5f);
        session.Shot($"puzzleclassic-{aspect}-board.png");
        stage.Drop(first, first);
        for (var i = 1; i < 4; i++)
        {
            var pair = stage.WaitForOfferedPart();
            stage.Drop(pair, pair);
            if (i == 2)
            {
                session.Shot($"puzzleclassic-{aspect}-middle.png");
            }
        }

        session.StepUntil(() => stage.Board.FinalWordController!.SceneObject.ActiveInHierarchy, "the word", Patience);
        session.StepSeconds(1.2f);
        session.Shot($"puzzleclassic-{aspect}-end.png");
        Assert.True(game.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
