using EduTumbli.EduGames.JumpingRunner;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>
/// The forest and the beach run as a tap on their tile starts them: the character runs by itself,
/// scripted taps jump it over every obstacle, the bubbles fill the bar, the ending scenery comes in
/// and the outro ends the run; then back to the main menu counted. The child's wrong moves (taps
/// during the intro and in the air, no jump at all) still end the run.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class JumpingRunnerPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("JumpingRunnerForest", "Russian", "К", false)]
    [InlineData("JumpingRunnerBeach", "English", "B", false)]
    [InlineData("JumpingRunnerBeach", "Russian", "М", true)]
    public void The_run_is_played_to_its_end_by_taps_and_the_game_returns_to_the_main_menu(string id, string alphabet, string letter, bool wrongMoves)
    {
        var game = PlayThrough.LetterGame(_folder.Path, id, alphabet, letter, round =>
        {
            var stage = new JumpingRunnerStage(round.Session);
            stage.Attach();
            var content = stage.Scenario.Content!;
            Assert.Equal(letter, content.Letter);
            Assert.Equal(round.Task, content.Word, ignoreCase: true);
            Assert.NotNull(content.Image);

            if (wrongMoves)
            {
                // Taps during the intro do nothing: the character is not running yet.
                stage.Tap();
                stage.Tap();
                Assert.Equal(0, stage.Character.JumpCount);
            }

            stage.WaitForTheRun();
            round.Session.StepSeconds(0.5f);
            Assert.True(stage.Character.IsGrounded);
            if (wrongMoves)
            {
                // Two taps in one jump give one jump; a tap once it has landed jumps again.
                stage.Tap();
                stage.Tap();
                Assert.Equal(1, stage.Character.JumpCount);
                round.Session.StepUntil(() => stage.Character.IsGrounded, "the character to land", 120);
                stage.Tap();
                Assert.Equal(2, stage.Character.JumpCount);
                round.Session.StepUntil(() => stage.Character.IsGrounded, "the character to land", 120);

                // Then no more jumps: every obstacle stuns it, and the run still ends.
                stage.RunWithoutJumping();
                Assert.True(stage.Character.FallCount >= 1, "the character ran into the obstacles");
                Assert.Equal(2, stage.Character.JumpCount);
            }
            else
            {
                stage.RunJumpingOverObstacles();
                Assert.True(stage.Level.ObstaclesSpawned >= 1, "obstacles came");
                Assert.Equal(0, stage.Character.FallCount);
            }

            Assert.True(stage.Scenario.Score >= stage.Scenario.Settings.MaxScore);
            Assert.Equal(1, stage.Level.PrepareEndCount);
            Assert.Equal(1, stage.Level.CompleteCount);
            Assert.Equal(0f, stage.Level.EndingPart!.Transform.Position.X);
            Assert.False(stage.Character.IsRunning);

            // Taps after the finish do nothing.
            var jumps = stage.Character.JumpCount;
            round.Session.TapAt(new System.Numerics.Vector3(0f, 0f, 0f));
            Assert.Equal(jumps, stage.Character.JumpCount);
            round.Session.StepUntil(() => stage.Scenario.Outro!.Played, "the outro to play", 600);
            Assert.Equal(1f, stage.Scenario.ScrollBar!.Target);
        });

        Assert.Single(game.Rounds);
        Assert.Equal(JumpingRunnerScene.Name, game.Rounds[0].Scene);
    }
}
