using EduTumbli.EduGames.PlatformRunner;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.PlatformRunner;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The city run at 16:9 and the space run at 4:3 played in the program's window as a child plays them,
/// with a scripted mouse, from the letter screen of "К" through the run to its end bubbles and back. The intro, a
/// jump for a letter, the letter's flight into the panel, the final run and the finish are shot under
/// "platformrunner-walk" in the test output folder for a person to look at; only the shot frames are
/// drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlatformRunnerWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "К";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("PlatformRunnerCity", 1280, 720)]
    [InlineData("PlatformRunnerSpace", 1024, 768)]
    public void A_child_runs_from_the_letter_screen_to_the_end_and_back(string id, int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("platformrunner-walk", $"{id}-{width}x{height}"));
        using var session = walk.Session;
        var game = walk.StartLetterGame(id, Alphabet, Letter);
        game.WaitForRound(0);
        var stage = new PlatformRunnerStage(session);
        stage.Attach();
        walk.RunUntil(() => stage.Scenario.StartAnimation.Bubble!.ActiveInHierarchy, "the intro");
        walk.Seconds(3f);
        walk.Shot("1-intro");
        walk.RunUntil(() => stage.Scenario.StartAnimation.Word!.SceneObject.ActiveInHierarchy, "the intro's word");
        walk.Seconds(2.5f);
        walk.Shot("1-intro-word");
        stage.WaitForTheRun();

        // The first letter: a jump for it, shot in the air, and its flight into the panel.
        var expected = stage.Scenario.RightRewards[0];
        PlatformRunnerLetterRewardController? first = null;
        walk.RunUntil(() => (first = stage.LettersAhead().FirstOrDefault(r => string.Equals(r.Key, expected, StringComparison.OrdinalIgnoreCase))) is not null, "the first letter");
        walk.RunUntil(() => first!.Transform.Position.X - stage.Character.Transform.Position.X <= PlatformRunnerStage.JumpAhead && stage.OnTheFloor, "the letter in reach");
        stage.Tap();
        walk.Seconds(0.3f);
        walk.Shot("2-jump");
        walk.RunUntil(() => first!.Taken, "the letter taken");
        walk.Seconds(0.25f);
        walk.Shot("3-flight");

        stage.CollectEveryLetter();
        walk.RunUntil(() => !stage.Character.TakesTaps, "the final run");
        walk.Seconds(0.5f);
        walk.Shot("4-final-run");
        walk.RunUntil(() => stage.Character.EndingLaunched, "the finish");
        walk.Seconds(0.6f);
        walk.Shot("5-finish");

        walk.FinishLetterGame(game, Alphabet, Letter);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
