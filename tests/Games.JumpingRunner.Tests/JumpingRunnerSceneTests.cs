using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.JumpingRunner;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>The runner's scene as it plays: the spawning by distance, the stun, a reward taken once, the ending's wait, the tap hint, and set-ups that cannot play.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class JumpingRunnerSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static EduGameArgs Args(bool runTutorial = false, string? type = null, string? task = null)
    {
        var args = GameRounds.OfLetterGame("JumpingRunnerForest", "Russian", "К")[0].Args;
        return new EduGameArgs(args.Content, task ?? args.Task, type ?? args.Type, args.Database, args.GameRunIndex, args.TaskIndex, args.TasksCount, runTutorial);
    }

    private static JumpingRunnerStage Start(GameSession session, EduGameArgs args)
    {
        _ = session.RunGameScene(JumpingRunnerScene.Name, args);
        var stage = new JumpingRunnerStage(session);
        stage.Attach();
        return stage;
    }

    /// <summary>
    /// The level moved by hand in steps of 0.3 units with every draw at 0: obstacles come every 23.4
    /// units (25 cut down to 13 spacings), every draw would make a special reward but a special one is
    /// always followed by a simple one, and each reward's height is the arch's at its distance from
    /// the nearer obstacle (behind or ahead): the parts scroll together, so that distance is the
    /// distance travelled between the two spawns.
    /// </summary>
    [Fact]
    public void Obstacles_come_at_whole_spacings_rewards_arch_over_them_and_specials_alternate_at_most()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args());
        var level = stage.Level;
        level.Random = new DrawsZero();
        const float Step = 0.3f;
        var obstacles = new List<float> { -level.RangeFromLastObstacle };
        var rewards = new List<(float At, float Height, bool Special)>();
        var travelled = 0f;
        (int o, int r) = (level.ObstaclesSpawned, level.RewardsSpawned);
        for (var i = 0; i < 300; i++)
        {
            level.Move(Step);
            travelled += Step;
            if (level.ObstaclesSpawned != o)
            {
                obstacles.Add(travelled);
                Assert.Equal(23.4f, level.RangeToNextObstacle, 3);
            }

            if (level.RewardsSpawned != r)
            {
                var reward = level.SpawnedLevelParts[^1];
                rewards.Add((travelled, reward.Transform.Position.Y - JumpingRunnerLayout.Default.SpawnAt.Y, reward.GetComponent<JumpingRunnerRewardLetterController>() is not null));
            }

            (o, r) = (level.ObstaclesSpawned, level.RewardsSpawned);
        }

        Assert.True(obstacles.Count >= 3, $"obstacles spawned: {obstacles.Count}");
        for (var i = 2; i < obstacles.Count; i++)
        {
            Assert.InRange(obstacles[i] - obstacles[i - 1], 23.4f, 23.4f + Step + 0.01f);
        }

        Assert.True(rewards.Count > 40, $"rewards spawned: {rewards.Count}");
        for (var i = 1; i < rewards.Count; i++)
        {
            Assert.NotEqual(rewards[i - 1].Special, rewards[i].Special);
        }

        var settings = level.Settings;
        foreach (var (at, height, _) in rewards)
        {
            var nearest = obstacles.Min(x => MathF.Abs(x - at));
            Assert.InRange(height, JumpingRunnerLevelController.RewardHeight(nearest + Step, settings) - 0.01f, JumpingRunnerLevelController.RewardHeight(MathF.Max(0f, nearest - Step), settings) + 0.01f);
        }

        // Over each obstacle after the first stands a reward within half a spacing (and a step), high
        // in the arch; one spawned in the obstacle's own move is at the top.
        var half = (settings.RewardRage + Step) / 2f;
        Assert.All(obstacles.Skip(1), x => Assert.Contains(rewards, w => MathF.Abs(w.At - x) <= half + 0.01f && w.Height >= JumpingRunnerLevelController.RewardHeight(half, settings) - 0.01f));
        Assert.All(rewards.Where(w => obstacles.Skip(1).Any(x => MathF.Abs(w.At - x) < 0.01f)), w => Assert.Equal(settings.RewardHeightMax, w.Height, 3));
    }

    [Fact]
    public void An_obstacle_stuns_the_runner_and_the_world_stands_still_until_the_stun_ends()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args());
        stage.WaitForTheRun();
        session.StepUntil(() => stage.Character.FallCount == 1, "the runner to run into an obstacle", 60 * 20);
        var knocked = stage.Level.SpawnedLevelParts.Select(p => p.GetComponent<JumpingRunnerObstacleController>()).Single(o => o is { Disabled: true })!;
        Assert.Equal(knocked.KillState, knocked.State);
        var at = knocked.Transform.Position.X;
        var ending = stage.Level.EndingPart!.Transform.Position.X;
        Assert.False(stage.Character.IsRunning);
        Assert.True(stage.Character.IsFalling);

        session.StepSeconds(0.5f);
        stage.Tap();
        session.StepSeconds(0.8f);

        // No jump while stunned, and nothing scrolled.
        Assert.Equal(0, stage.Character.JumpCount);
        Assert.Equal(at, knocked.Transform.Position.X);
        Assert.Equal(JumpingCharacterAnimator.FailState, stage.Character.CharacterAnimator!.State);

        session.StepSeconds(0.4f);
        Assert.True(stage.Character.IsRunning);
        Assert.False(stage.Character.IsFalling);
        Assert.True(knocked.Transform.Position.X < at, "the world runs again");
        Assert.Equal(ending, stage.Level.EndingPart.Transform.Position.X);
        Assert.Equal(1, stage.Character.FallCount);
    }

    /// <summary>A taken reward's collider is off at once: brought back onto the runner, it is not counted again.</summary>
    [Fact]
    public void A_reward_scores_once_and_the_ending_waits_until_the_end_is_asked_for()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args());
        stage.WaitForTheRun();
        var taken = new List<JumpingRunnerRewardController>();
        foreach (var part in stage.Level.SpawnedLevelParts)
        {
            if (part.GetComponent<JumpingRunnerRewardController>() is { } reward)
            {
                reward.Destroyed += taken.Add;
            }
        }

        session.StepUntil(() => taken.Count > 0, "a reward to be taken", 60 * 5);
        var first = taken[0];
        Assert.Equal(1, stage.Scenario.Score);
        Assert.False(first.Collider!.Enabled);
        Assert.DoesNotContain(first.Part, stage.Level.SpawnedLevelParts);

        stage.Character.Finish();
        var score = stage.Scenario.Score;
        for (var i = 0; i < 10; i++)
        {
            first.Transform.Position = stage.Character.Transform.Position + new Vector3(0f, 1f, 0f);
            session.Step();
        }

        Assert.Equal(score, stage.Scenario.Score);
        Assert.Equal(JumpingRunnerLayout.Default.EndingAt.X, stage.Level.EndingPart!.Transform.Position.X);
        Assert.Equal(0, stage.Level.PrepareEndCount);
    }

    /// <summary>A tap in the very frame the runner touches down jumps it as high as any other jump.</summary>
    [Fact]
    public void A_tap_right_as_the_runner_lands_jumps_it_again()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args());
        stage.WaitForTheRun();
        stage.Tap();
        session.StepUntil(() => stage.Character.IsGrounded, "the runner to land", 120);

        stage.Tap();
        var top = float.NegativeInfinity;
        for (var i = 0; i < 40; i++)
        {
            session.Step();
            top = MathF.Max(top, stage.Character.Transform.Position.Y);
        }

        Assert.Equal(2, stage.Character.JumpCount);
        Assert.True(top > JumpingRunnerLayout.Default.GroundY + 4f, $"the runner rose to {top}");
    }

    /// <summary>
    /// The body moves in physics steps of 1/50 s, which a 60 frames a second display cannot show
    /// evenly (every sixth frame has no step): the drawn runner is placed between the last two steps,
    /// so it rises a little every frame of the climb and comes down again a little every frame of the
    /// fall, never standing still in mid-air.
    /// </summary>
    [Fact]
    public void The_drawn_runner_moves_every_frame_of_a_jump()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args());
        stage.WaitForTheRun();
        session.StepSeconds(0.3f);
        stage.Tap();
        var drawn = new List<float>();
        var body = new List<float>();
        while (!stage.Character.IsGrounded && drawn.Count < 120)
        {
            session.Step();
            drawn.Add(stage.Character.Smooth!.Position.Y);
            body.Add(stage.Character.Transform.Position.Y);
        }

        var top = drawn.IndexOf(drawn.Max());
        Assert.InRange(top, 10, drawn.Count - 10);
        var steps = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps.Take(top - 2), d => Assert.True(d > 0f, $"a frame of the climb moved the drawn runner by {d}"));
        Assert.All(steps.Skip(top + 2).SkipLast(2), d => Assert.True(d < 0f, $"a frame of the fall moved the drawn runner by {d}"));

        // The body itself stands still in some frames: that is what the drawing hides.
        Assert.Contains(body.Zip(body.Skip(1), (a, b) => b - a).Take(top - 2), d => d == 0f);
    }

    [Fact]
    public void The_tap_hint_shows_after_the_intro_hides_at_a_tap_and_appears_at_most_its_most_times()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args(runTutorial: true));
        var tutorial = stage.Scenario.Tutorial;
        stage.Tap();
        Assert.False(tutorial.Visible);
        stage.WaitForTheRun();
        Assert.True(tutorial.Visible);
        Assert.Equal(1, tutorial.TutorialAppears);

        stage.Tap();
        Assert.False(tutorial.Visible);
        for (var i = 0; i < 5; i++)
        {
            tutorial.Show();
            tutorial.Stop();
        }

        Assert.Equal(tutorial.TutorialMaxAppears, tutorial.TutorialAppears);
        tutorial.Show();
        Assert.False(tutorial.Visible);
    }

    [Fact]
    public void A_child_who_has_played_it_is_shown_no_hand()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = Start(session, Args(runTutorial: false));
        stage.WaitForTheRun();

        Assert.False(stage.Scenario.Tutorial.Visible);
        Assert.Equal(0, stage.Scenario.Tutorial.TutorialAppears);
    }

    [Theory]
    [InlineData("forest", null, "no level of the theme \"forest\"")]
    [InlineData(null, "", "no task!")]
    public void A_set_up_that_cannot_play_ends_the_round_failed_with_one_line(string? type, string? task, string line)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(JumpingRunnerScene.Name, Args(type: type, task: task)).WaitForResult(600);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(line, error.Message, StringComparison.Ordinal);
    }

    /// <summary>Every draw at 0: the least obstacle distance, and a special reward whenever one may come.</summary>
    private sealed class DrawsZero : Random
    {
        public override double NextDouble() => 0d;

        public override int Next(int maxValue) => 0;
    }
}
