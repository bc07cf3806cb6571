using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.JumpingRunner;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The forest run (at 16:9) and the beach run (at 4:3) played in the program's window as a child plays it, with a scripted mouse: from
/// the letter screen of "К", its tile, the intro, the run with its jumps, the ending and the end
/// bubbles, and back. The intro, a jump over an obstacle, a knock, the ending
/// scenery and the outro are shot under "jumpingrunner-walk" in the test output folder for a person
/// to look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class JumpingRunnerWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "К";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "JumpingRunnerForest")]
    [InlineData(1024, 768, "JumpingRunnerBeach")]
    public void A_child_runs_from_the_letter_screen_to_the_end_and_back(int width, int height, string id)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("jumpingrunner-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var game = walk.StartLetterGame(id, Alphabet, Letter);
        game.WaitForRound(0);
        var stage = new JumpingRunnerStage(session);
        stage.Attach();
        walk.RunUntil(() => stage.Scenario.Intro.SaidWord.Length > 0, "the intro to say the word");
        walk.Shot("1-intro");
        stage.WaitForTheRun();
        walk.Seconds(1f);
        walk.Shot("2-run");

        // Into the first obstacle: the knock; then over the next one.
        walk.RunUntil(() => stage.Character.FallCount == 1, "the first knock");
        walk.Seconds(0.2f);
        walk.Shot("3-knock");
        walk.RunUntil(() => stage.Character.IsRunning && stage.ObstacleAhead() is { } next && next.Transform.Position.X - stage.Character.Transform.Position.X < 2.6f, "the next obstacle to come near");
        stage.Tap();
        walk.Seconds(0.4f);
        walk.Shot("4-jump");

        stage.RunJumpingOverObstacles();
        walk.Shot("5-finish");
        walk.RunUntil(() => stage.Scenario.Outro!.Played, "the outro to play");

        walk.FinishLetterGame(game, Alphabet, Letter);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
