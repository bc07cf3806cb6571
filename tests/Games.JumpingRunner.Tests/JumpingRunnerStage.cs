using EduTumbli.EduGames.JumpingRunner;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>The runner's scene played through the kit: taps on the scene's own tap surface, timed by where the next obstacle is.</summary>
public sealed class JumpingRunnerStage(GameSession session)
{
    /// <summary>Frames of patience for a whole run: the intro, a hundred rewards with stuns, the ending scenery and the outro.</summary>
    public const int RunFrames = 60 * 150;

    /// <summary>How far ahead of the character an obstacle is when a well-timed jump starts: the top of the jump comes over it.</summary>
    private const float JumpAhead = 2.6f;

    public GameSession Session { get; } = session;

    public JumpingRunnerScenario Scenario { get; private set; } = null!;

    public JumpingCharacterController Character => Scenario.Character!;

    public JumpingRunnerLevelController Level => Scenario.Level;

    public JumpingRunnerTapSurface Surface => Session.Host.FindObjectOfType<JumpingRunnerTapSurface>()!;

    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<JumpingRunnerScenario>() is { Content: not null }, "the run's content to be set up", 600);
        Scenario = Session.Host.FindObjectOfType<JumpingRunnerScenario>()!;
    }

    public void WaitForTheRun() => Session.StepUntil(() => Scenario.IsRunning, "the intro to end and the character to run", 900);

    public void Tap() => Session.Tap(Surface.SceneObject);

    /// <summary>The obstacle still ahead of the character nearest to it, if any.</summary>
    public JumpingRunnerObstacleController? ObstacleAhead()
    {
        JumpingRunnerObstacleController? nearest = null;
        var x = Character.Transform.Position.X;
        foreach (var part in Level.SpawnedLevelParts)
        {
            if (part.GetComponent<JumpingRunnerObstacleController>() is { Disabled: false } obstacle && obstacle.Transform.Position.X > x
                && (nearest is null || obstacle.Transform.Position.X < nearest.Transform.Position.X))
            {
                nearest = obstacle;
            }
        }

        return nearest;
    }

    /// <summary>Runs to the level's end, tapping a jump whenever an obstacle comes within a jump's reach.</summary>
    public void RunJumpingOverObstacles()
    {
        for (var frame = 0; !Scenario.IsLevelComplete; frame++)
        {
            if (frame > RunFrames)
            {
                throw new SessionStepException($"the run did not end: score {Scenario.Score}, falls {Character.FallCount}");
            }

            if (Character is { IsGrounded: true, IsRunning: true } && ObstacleAhead() is { } obstacle
                && obstacle.Transform.Position.X - Character.Transform.Position.X < JumpAhead)
            {
                Tap();
            }
            else
            {
                Session.Step();
            }
        }
    }

    /// <summary>Runs to the level's end without a tap.</summary>
    public void RunWithoutJumping() => Session.StepUntil(() => Scenario.IsLevelComplete, "the level to complete", RunFrames);
}
