using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.LetterPuzzle;

/// <summary>The letter puzzle played from the letter screen's tile to the end, by the finger only.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LetterPuzzlePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "Ж")]
    [InlineData("English", "R")]
    public void Every_piece_dragged_home_ends_the_game_back_at_the_main_menu(string alphabet, string letter)
    {
        PlayThrough.LetterGame(_folder.Path, "LetterPuzzle", alphabet, letter, round =>
        {
            var stage = new LetterPuzzleStage(round.Session);
            stage.WaitForPieces();

            Assert.InRange(stage.Parts.Length, 2, 16);
            foreach (var part in stage.Parts)
            {
                stage.DropHome(part);
                Assert.False(part.DragCollider.Enabled, $"{part.Name} placed");
            }
        });
    }

    [Theory]
    [InlineData("Russian", "Д")]
    [InlineData("English", "K")]
    public void Wrong_drops_drops_beside_the_letter_and_idling_until_the_pieces_hop_still_finish_the_game(string alphabet, string letter)
    {
        PlayThrough.LetterGame(_folder.Path, "LetterPuzzle", alphabet, letter, round => PlayWrongFirst(round.Session));
    }

    private static void PlayWrongFirst(GameSession session)
    {
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();
        var parts = stage.Parts;

        // A piece dropped on another piece's place, and one dropped on no place at all: both go back beside the letter.
        stage.Drop(parts[0], parts[^1]);
        session.Drag(parts[1].CorrectReceiverTransform.SceneObject, new System.Numerics.Vector3(0f, -4.8f, 0f));
        session.StepSeconds(0.5f);
        Assert.All(parts.Take(2), p => Assert.True(p.DragCollider.Enabled));
        Assert.Equal(0, stage.Puzzle.model.CompleteProgress);

        // Idle until the pieces hop as a hint.
        session.StepUntil(() => parts.All(p => p.Animator!.Bounces > 0), "the pieces to hop", 60 * 12);

        foreach (var part in parts)
        {
            stage.DropHome(part);
        }
    }
}
