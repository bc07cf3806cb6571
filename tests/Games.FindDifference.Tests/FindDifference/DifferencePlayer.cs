using EduTumbli.EduGames.FindDifference.Level;
using EduTumbli.EduGames.FindDifference.Scenario;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.FindDifference;

/// <summary>Plays find-the-difference the way a child does: a tap on one side of each difference, the first the tutorial's.</summary>
internal static class DifferencePlayer
{
    private const int Patience = 1800;

    /// <summary>The running scene's scenario once its pictures have grown in and its first difference takes taps.</summary>
    public static FindDifferencePictureScenario WaitForPlay(GameSession session)
    {
        var scenario = session.WaitFor<FindDifferencePictureScenario>(Patience);
        session.StepUntil(() => scenario.CurrentLevel?.PairManager?.Pairs is { Count: > 0 } pairs && pairs[0].IsInteractionEnabled && Grown(scenario), "the pictures grown in and the first difference taking taps", Patience);
        return scenario;
    }

    /// <summary>
    /// Every difference of the level: the first on its left side (where a tutorial's hand shows it),
    /// the others on the left and the right in turn; with <paramref name="wrongFirst"/> the child
    /// first taps the picture beside every difference, taps a found one again and idles until the
    /// differences bounce. <paramref name="shot"/> is handed the moments worth a screenshot.
    /// </summary>
    public static FindDifferencePictureScenario PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = WaitForPlay(session);
        shot?.Invoke("1-start");
        var pairs = scenario.CurrentLevel!.PairManager!.Pairs;
        if (wrongFirst)
        {
            var clicks = scenario.ClickController!;
            var misses = clicks.WrongClicks;
            session.TapAt(BesideEveryItem(scenario));
            if (!scenario.TutorialRunning)
            {
                Xunit.Assert.Equal(misses + 1, clicks.WrongClicks);
            }
        }

        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var item = i % 2 == 0 ? pair.LeftItem : pair.RightItem;
            session.Tap(item.SceneObject);
            Xunit.Assert.True(pair.IsFound, $"difference {i + 1} found by a tap on its {(i % 2 == 0 ? "left" : "right")} side");
            if (i == 1)
            {
                session.StepSeconds(0.8f);
                shot?.Invoke("2-two-found");
            }

            if (wrongFirst && i == 0)
            {
                session.StepSeconds(0.8f);
                var found = scenario.FoundCount;
                session.Tap(item.Outline!.SceneObject);
                Xunit.Assert.Equal(found, scenario.FoundCount);
                session.StepSeconds(3.5f);
                Xunit.Assert.Contains(pairs.Skip(1), p => p.LeftItem.ItemAnimator!.IsBouncing || p.RightItem.ItemAnimator!.IsBouncing);
            }
        }

        session.StepUntil(() => scenario.GameCompleted, "the last sun landed", Patience);
        shot?.Invoke("3-finale");
        session.StepUntil(() => scenario.IsFinished, "the finale to end", Patience);
        return scenario;
    }

    /// <summary>A spot of the left picture that no difference covers.</summary>
    public static System.Numerics.Vector3 BesideEveryItem(FindDifferencePictureScenario scenario)
    {
        var level = scenario.CurrentLevel!;
        var picture = level.LeftPicture!.Position;
        var items = level.LeftDifferences.OfType<DifferenceItem>().Select(d => d.Transform.Position).ToList();
        var candidates = new[] { -2.6f, -1.3f, 0f, 1.3f, 2.6f }.SelectMany(x => new[] { -1.8f, -0.6f, 0.6f, 1.8f }.Select(y => picture + new System.Numerics.Vector3(x, y, 0f)));
        return candidates.OrderByDescending(c => items.Min(i => System.Numerics.Vector3.Distance(i, c))).First();
    }

    private static bool Grown(FindDifferencePictureScenario scenario) =>
        scenario.CurrentLevel is { LeftPicture: { } left } && MathF.Abs(left.LocalScale.X - 1f) < 1e-3f;
}
