using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.QuadroPuzzle;
using Tumbli.Games.Tests.TapSymbol;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The candy and the quarter scenes in the program's window at 16:9 and 4:3: their start, a middle
/// moment and their end, played by the kit's finger. Kept under the test output folder. Only the
/// shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TapSymbolQuadroPuzzleWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_candies_fall_and_fill_the_can_and_the_quarters_turn_back_into_the_picture(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);

        var candies = session.RunScene<EduGameResult, EduGameArgs>(TapSymbolScene.Name, new EduGameArgs("Ж", "Ж", TapSymbolScene.Theme, "Letter", 1, 0, 1, false), "TransitionRR", "game_fun");
        var tap = new TapSymbolStage(session);
        tap.Attach();
        session.StepUntil(() => tap.Manager.ProgressBar!.SoundButton!.IsClickable, "the sound button to grow in", Patience);
        session.Step(20);
        session.Shot($"tapsymbol-{aspect}-start.png");
        for (var i = 0; i < 7; i++)
        {
            tap.CollectACandy();
            if (i == 3)
            {
                tap.TapACandy(withLetter: false);
                session.Step(8);
                session.Shot($"tapsymbol-{aspect}-middle.png");
            }
        }

        session.StepSeconds(3.2f);
        session.Shot($"tapsymbol-{aspect}-end.png");
        Assert.True(candies.WaitForResult(Patience).Completed);

        var quarters = session.RunScene<EduGameResult, EduGameArgs>(QuadroPuzzleScene.Name, new EduGameArgs("Б", "Б", QuadroPuzzleScene.Theme, "Letter", 1, 0, 1, false), "TransitionRR", "game_fun");
        var quad = new QuadroPuzzleStage(session);
        quad.Attach();
        session.StepSeconds(1.5f);
        session.Shot($"quadropuzzle-{aspect}-start.png");
        quad.ClearTheCloud();
        session.StepUntil(() => quad.Manager.Pieces.All(p => p.IsInteractive), "the quarters to scramble", Patience);
        session.Step(20);
        session.Shot($"quadropuzzle-{aspect}-middle.png");
        quad.SolveThePuzzle();
        session.StepSeconds(2.5f);
        session.Shot($"quadropuzzle-{aspect}-end.png");
        Assert.True(quarters.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
