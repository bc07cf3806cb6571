using EduTumbli.EduGames.Eggs;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.Eggs;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The Eggs game in the program's window, one run a screen shape: each scene's start, a middle moment
/// and its end, played by the kit's finger. Kept under the test output folder. Only the shots are
/// drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EggsWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9", "Russian", "Ш")]
    [InlineData(1024, 768, "4x3", "English", "K")]
    public void The_three_scenes_in_the_window(int width, int height, string aspect, string alphabet, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var game = session.PlayLetterGame(EggsGame.Id, alphabet, letter);
        var stage = new EggsStage(session);

        game.WaitForRound(0);
        var garden = stage.WaitForGarden();
        session.StepSeconds(2f);
        session.Shot($"eggs-{aspect}-hidden-start.png");
        var eggs = garden.Level!.EggsList.Count;
        stage.TapAHiddenEgg(garden);
        stage.TapAHiddenEgg(garden);
        session.Shot($"eggs-{aspect}-hidden-middle.png");
        for (var i = 2; i < eggs; i++)
        {
            stage.TapAHiddenEgg(garden);
        }

        session.Shot($"eggs-{aspect}-hidden-end.png");

        game.WaitForRound(1);
        var hen = stage.WaitForHen();
        session.StepSeconds(2f);
        session.Shot($"eggs-{aspect}-symbol-start.png");
        var correct = hen.Level.CorrectEggsList.ToList();
        stage.BringToHen(hen, correct[0]);
        session.StepSeconds(0.2f);
        session.Shot($"eggs-{aspect}-symbol-middle.png");
        foreach (var egg in correct.Skip(1))
        {
            stage.BringToHen(hen, egg);
        }

        session.StepSeconds(0.6f);
        session.Shot($"eggs-{aspect}-symbol-end.png");

        game.WaitForRound(2);
        var word = stage.WaitForWord();
        session.StepSeconds(0.5f);
        session.Shot($"eggs-{aspect}-word-start.png");
        stage.IntoSlot(word, EggsStage.Answer(word, letter));
        session.StepSeconds(1.2f);
        session.Shot($"eggs-{aspect}-word-middle.png");
        session.StepUntil(() => word.IsCompleted, "the first chick to hatch");
        session.StepSeconds(1f);
        session.Shot($"eggs-{aspect}-word-end.png");

        Assert.True(game.WaitForResult().Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
