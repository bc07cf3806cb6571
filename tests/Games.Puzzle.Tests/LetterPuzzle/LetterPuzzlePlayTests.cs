using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Tests.Storage;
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
        using var session = GameSession.Start(_folder.Path);
        var passed = session.PassedCount(alphabet, letter, "LetterPuzzle");
        var game = session.PlayLetterGame("LetterPuzzle", alphabet, letter);
        game.WaitForRound(0);
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();

        Assert.InRange(stage.Parts.Length, 2, 16);
        foreach (var part in stage.Parts)
        {
            stage.DropHome(part);
            Assert.False(part.DragCollider.Enabled, $"{part.Name} placed");
        }

        var result = game.WaitForResult();

        Assert.True(result.Completed);
        Assert.Equal("MainMenu", session.Scene.Name);
        Assert.Equal(passed + 1, session.PassedCount(alphabet, letter, "LetterPuzzle"));
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
