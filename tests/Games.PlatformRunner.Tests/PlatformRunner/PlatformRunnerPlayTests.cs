using EduTumbli.EduGames.PlatformRunner;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>
/// The city and the space run as a tap on their tile starts them: the word's letters collected in
/// order by jumps, the final run, the end animation at the ending scenery, and back to the main menu
/// counted. The child's wrong moves (letters out of turn, taps in the air, a letter let go by) still end
/// the run.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformRunnerPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("PlatformRunnerCity", "Russian", "К", false)]
    [InlineData("PlatformRunnerSpace", "English", "B", false)]
    [InlineData("PlatformRunnerSpace", "Russian", "М", true)]
    public void The_words_letters_are_collected_in_order_and_the_run_returns_to_the_main_menu(string id, string alphabet, string letter, bool wrongMoves)
    {
        var game = PlayThrough.LetterGame(_folder.Path, id, alphabet, letter, round =>
        {
            var stage = new PlatformRunnerStage(round.Session);
            stage.Attach();
            var scenario = stage.Scenario;
            Assert.Equal(round.Task, scenario.TaskWord, ignoreCase: true);
            Assert.Contains(letter, scenario.TaskWord, StringComparison.OrdinalIgnoreCase);
            Assert.Equal([.. scenario.TaskWord.Select(c => c.ToString())], scenario.RightRewards);
            Assert.Equal(scenario.TaskWord.ToUpperInvariant(), string.Concat(scenario.TaskPanel.Letters.Select(l => l.Text)));

            // Taps during the intro do nothing.
            stage.Tap();
            Assert.Equal(0, stage.Character.JumpCount);
            stage.WaitForTheRun();
            Assert.Equal(0, stage.Character.JumpCount);
            if (wrongMoves)
            {
                PlayWrongMoves(stage);
            }

            stage.CollectEveryLetter();
            Assert.Equal(1, scenario.PrepareEndCount);
            round.Session.StepUntil(() => !stage.Character.TakesTaps, "the final run", 1200);
            Assert.Equal(8f, stage.Character.MoveSpeed);
            var jumps = stage.Character.JumpCount;
            stage.Tap();
            round.Session.Step(10);
            Assert.Equal(jumps, stage.Character.JumpCount);
            round.Session.StepUntil(() => scenario.LevelCompleted, "the ending scenery to arrive", 1200);
            Assert.Equal(0f, scenario.Level.EndingPart!.Transform.Position.X);
            round.Session.StepUntil(() => stage.Character.EndingLaunched, $"the end animation (grounded {stage.Character.IsGrounded}, finished {stage.Character.IsFinished}, touching {string.Join(",", stage.Character.TouchingObjects.Select(o => o.Name))}, y {stage.Character.Transform.Position.Y})", 300);
            Assert.Equal(scenario.TaskPanel.Letters.Count, scenario.TaskPanel.CurrentIndex);
        });

        Assert.Single(game.Rounds);
        Assert.Equal(PlatformRunnerScene.Name, game.Rounds[0].Scene);
    }

    /// <summary>Taps in the air, a letter let go by, and a letter out of turn taken away without counting.</summary>
    private static void PlayWrongMoves(PlatformRunnerStage stage)
    {
        var scenario = stage.Scenario;
        var session = stage.Session;

        // A jump, and taps while in the air: one jump only.
        session.StepUntil(() => stage.Character.IsGrounded, "the character on the ground");
        stage.Tap();
        session.Step(6);
        stage.Tap();
        stage.Tap();
        Assert.Equal(1, stage.Character.JumpCount);
        session.StepUntil(() => stage.Character.IsGrounded, "the landing", 300);

        // The first letter is let go by: it scrolls past, missed, and the letter is still to collect.
        var first = stage.LettersAhead()[0];
        var missed = false;
        first.MissedReward += _ => missed = true;
        session.StepUntil(() => first.Missed, "the first letter to pass", 900);
        Assert.True(missed);
        Assert.Equal(scenario.TaskWord.Length, scenario.RightRewards.Count);

        // The first letter collected; its copy on the next stretch is then out of turn.
        stage.CollectNext();
        Assert.Equal(scenario.TaskWord.Length - 1, scenario.RightRewards.Count);
        var wrong = stage.LettersAhead().First(r => !string.Equals(r.Key, scenario.RightRewards[0], StringComparison.OrdinalIgnoreCase));
        var left = scenario.RightRewards.Count;
        Assert.True(stage.JumpFor(wrong), $"the jump met the out-of-turn {wrong.Key}");
        Assert.Equal(left, scenario.RightRewards.Count);
        session.StepUntil(() => !scenario.TaskPanel.IsPlacing, "the collected letter in its slot", 120);
        Assert.Equal(1, scenario.TaskPanel.CurrentIndex);

        // The hand showed the tap to the child on the ground.
        Assert.True(scenario.Tutorial.Appears >= 1);
    }
}
