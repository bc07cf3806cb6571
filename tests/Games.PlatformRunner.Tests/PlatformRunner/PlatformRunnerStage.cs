using EduTumbli.EduGames.PlatformRunner;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>
/// The runner played through the kit: the child's taps on the tap surface, timed by where the
/// bubbles are. A jump taken when a bubble is <see cref="JumpAhead"/> in front of the character
/// meets it on the way up.
/// </summary>
public sealed class PlatformRunnerStage(GameSession session)
{
    /// <summary>How far ahead of the character (world units) a bubble is when the tap that meets it comes.</summary>
    public const float JumpAhead = 2.2f;

    public GameSession Session { get; } = session;

    public PlatformRunnerScenario Scenario { get; private set; } = null!;

    public PlatformCharacterController Character => Scenario.Character;

    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<PlatformRunnerScenario>() is { IsInjected: true, Content: not null }, "the run's letters to be chosen");
        Scenario = Session.Host.FindObjectOfType<PlatformRunnerScenario>()!;
    }

    /// <summary>Waits through the intro until the character walks.</summary>
    public void WaitForTheRun() => Session.StepUntil(() => Character.IsRunning, "the character to start walking", 1800);

    /// <summary>A tap on the tap surface, as a child taps anywhere on the screen.</summary>
    public void Tap() => Session.Tap(Scenario.Level.Host.FindObjectOfType<Galvor.Controls.Layout.LayoutRectPointerEvents>()!.SceneObject);

    /// <summary>The letter bubbles still ahead of the character, nearest first.</summary>
    public List<PlatformRunnerLetterRewardController> LettersAhead() =>
        [.. Scenario.Level.SpawnedLevelParts
            .SelectMany(p => p.Rewards.OfType<PlatformRunnerLetterRewardController>())
            .Where(r => !r.IsDestroyed && !r.Taken && r.Transform.Position.X > Character.Transform.Position.X)
            .OrderBy(r => r.Transform.Position.X)];

    /// <summary>Steps until the bubble is in reach of a jump from the floor, then taps.</summary>
    /// <returns>Whether the jump took the bubble.</returns>
    public bool JumpFor(PlatformRunnerBaseRewardController bubble)
    {
        Session.StepUntil(() => bubble.IsDestroyed || (bubble.Transform.Position.X - Character.Transform.Position.X <= JumpAhead && OnTheFloor), "the bubble to come in reach", 900);
        if (!bubble.IsDestroyed && bubble.Transform.Position.X > Character.Transform.Position.X)
        {
            Tap();
        }

        Session.StepUntil(() => bubble.Taken || bubble.IsDestroyed || bubble.Transform.Position.X < Character.Transform.Position.X - 1.5f, "the jump to meet the bubble or miss it", 300);
        return bubble.Taken;
    }

    /// <summary>Whether the character stands on the floor (not on a platform), from where a jump meets a letter.</summary>
    public bool OnTheFloor => Character.IsGrounded && Character.TouchingObjects.Any(o => o.Name == "Floor");

    /// <summary>Collects the letter expected now, from the first bubble ahead that carries it.</summary>
    public void CollectNext()
    {
        var expected = Scenario.RightRewards[0];
        var left = Scenario.RightRewards.Count;
        for (var tries = 0; tries < 6 && Scenario.RightRewards.Count == left; tries++)
        {
            PlatformRunnerLetterRewardController? next = null;
            Session.StepUntil(() => (next = LettersAhead().FirstOrDefault(r => string.Equals(r.Key, expected, StringComparison.OrdinalIgnoreCase))) is not null, $"a bubble with {expected}", 900);
            _ = JumpFor(next!);
        }

        Assert.True(Scenario.RightRewards.Count == left - 1, $"{expected} collected");
    }

    /// <summary>Collects the letters still to collect, each by a jump at the first bubble that carries it, and skips the other letters.</summary>
    public void CollectEveryLetter()
    {
        while (Scenario.RightRewards.Count > 0)
        {
            CollectNext();
        }
    }

    /// <summary>The world x of the camera's middle and its height: where the screen is.</summary>
    public float CameraY => Camera.Main(Session.Host)!.Transform.Position.Y;
}
