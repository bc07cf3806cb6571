/*
 * Runs the shadows game in a stepped session and measures its clouds by sampling scale, alpha and
 * float state after each frame. Except for the pure float-curve theory, the tests start a session
 * in the temp folder, run the scene with a task index, get hold of the controller and then drive
 * it with drags and steps. Index 0 gives a line of three clouds and index 1 a line of four.
 * BlinkOf does the watching for the blink test, while the other tests sample in loops of their
 * own.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shadows;
using EduTumbli.EduGames.Shadows.Animators;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Scenarios;
using Galvor.Framework.Tests.Support;
using Tumbli.App;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Shadows;

/// <summary>What the clouds do: their entrance one after another, their floating, the blink after a wrong drop, the reaction to their animal, and the outro in the line's order.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShadowsCloudTests : IDisposable
{
    private const float Frame = GameApp.FrameSeconds;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share this folder.
    /// Each session is a using local and is closed before Dispose removes the folder under it.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With a cycle of 4 and a height of 0.19, each quarter lasts 1. The 0.5 case pins the easing:
    /// a straight line would give 0.095 there, but 0.19 × sin 45° is 0.1344. The 5 case equals the
    /// 1 case, which shows that the curve repeats after a full cycle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.19f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, -0.19f)]
    [InlineData(4f, 0f)]
    [InlineData(5f, 0.19f)]
    [InlineData(0.5f, 0.1344f)]
    public void A_cloud_floats_up_back_down_and_back_in_four_eased_quarters_of_its_cycle(float time, float height) =>
        Assert.Equal(height, SilhouetteAnimator.FloatOffset(time, 4f, 0.19f), 3);

    [Fact]
    public void Four_clouds_grow_in_over_a_sixth_of_a_second_each_the_next_starting_three_quarters_of_that_later()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(1));
        var controller = session.WaitFor<ShadowsScenario>(1800).Controller;
        session.StepUntil(() => controller.Clouds.Count > 0, "the first cloud", 1800);
        // Zero means "not seen yet" in both arrays. The clock starts when the first cloud appears,
        // so started[0] stays 0 and the loops that look for starts begin at index 1.
        var started = new float[4];
        var grown = new float[4];
        var time = 0f;
        started[0] = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            for (var i = 0; i < controller.Clouds.Count; i++)
            {
                var animator = controller.Clouds[i].SilhouetteAnimator!;
                // Its floating starts as its growth ends (the ease overshoots the scale on the way).
                if (grown[i] == 0f && animator.HasFloat)
                {
                    grown[i] = time;
                }
            }

            session.Step();
            time += Frame;
            for (var i = 1; i < controller.Clouds.Count; i++)
            {
                if (started[i] == 0f)
                {
                    started[i] = time;
                }
            }
        }

        Assert.Equal(4, controller.Clouds.Count);
        for (var i = 0; i < 4; i++)
        {
            // Starts are expected at 0, 0.1125, 0.225 and 0.3375 s, each step being three quarters
            // of the 0.15 s growth. Times are only sampled once a frame, hence the margin of one
            // and a half frames.
            Assert.InRange(started[i] - (i * 0.1125f), -Frame * 1.5f, Frame * 1.5f);
            Assert.InRange(grown[i] - started[i], 0.15f - (Frame * 1.5f), 0.15f + (Frame * 1.5f));
        }

        Assert.All(controller.Clouds, c => Assert.True(c.SilhouetteAnimator!.HasFloat));
    }

    [Fact]
    public void A_wrong_drop_blinks_the_silhouette_four_times_in_two_seconds_and_a_filled_cloud_blinks_with_its_animal()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(0));
        var controller = Playing(session);
        var inventory = controller.Inventory!;
        var animals = inventory.GetActiveItems();
        var (first, home) = (animals[0], controller.Clouds.Single(c => c.Data!.Id == animals[0].Data!.Id));
        var other = controller.Clouds.First(c => c != home);
        // Picks an animal that does not belong on the other cloud. That cloud's owner has to be in
        // a slot, or Single throws; when the owner is not the first animal, the first one serves
        // as the wrong one.
        var wrong = animals.Single(a => a.Data!.Id == other.Data!.Id) is var owner && owner != first ? first : animals[1];

        var (dips, lowest, animalAlpha) = BlinkOf(session, wrong, other);
        Assert.Equal(4, dips);
        Assert.Equal(SilhouetteAnimator.BlinkAlpha, lowest, 2);
        // The cloud is still empty, so its animal's picture has to stay invisible through the
        // whole blink.
        Assert.Equal(0f, animalAlpha);
        Assert.Equal(1f, other.CloudRenderer!.Color.A);

        var match = animals.Single(a => a.Data!.Id == other.Data!.Id);
        session.Drag(match.SceneObject, other.SceneObject);
        // The matching animal needs time to land and the cloud to finish its reaction before the
        // next blink is measured.
        session.StepSeconds(2.5f);
        Assert.True(other.IsFilled);
        var stranger = inventory.GetActiveItems().First(a => a.Data!.Id != other.Data!.Id);
        var (filledDips, _, filledAnimal) = BlinkOf(session, stranger, other);
        Assert.Equal(4, filledDips);
        Assert.Equal(SilhouetteAnimator.BlinkAlpha, filledAnimal, 2);
        Assert.Equal(1f, other.CloudRenderer.Color.A);
        Assert.Equal(1f, other.AnimalRenderer!.Color.A);
    }

    [Fact]
    public void A_filled_cloud_bounces_to_a_fifth_larger_comes_to_rest_dances_and_then_floats_again()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(0));
        var controller = Playing(session);
        var (animal, cloud) = ShadowsPlayer.NextMatch(controller, controller.Inventory!);
        var drift = cloud.SilhouetteAnimator!;
        var dance = cloud.DanceAnimator!;

        session.Drag(animal.SceneObject, cloud.SceneObject);
        session.StepUntil(() => cloud.IsFilled, "the animal on its cloud", 60);
        var largest = 0f;
        // Half a second covers the whole bounce, so the loop catches the peak of 1.2 times the
        // base scale and the checks after it see the cloud at rest again.
        for (var t = 0f; t < 0.5f; t += Frame)
        {
            session.Step();
            largest = MathF.Max(largest, drift.Transform.LocalScale.X);
        }

        Assert.Equal(drift.BaseScale.X * 1.2f, largest, 2);
        Assert.Equal(drift.BaseScale.X, drift.Transform.LocalScale.X, 3);
        Assert.Equal(0f, drift.FloatTimeScale);
        Assert.Equal(1, dance.Dances);
        // Brings the clock to 20 frames short of 2.05 s after the filling, where the floating must
        // still be stopped. The 0.9 s that follow have to bring its time scale back to 1.
        session.StepSeconds(2.05f - 0.5f - (Frame * 20));
        Assert.Equal(0f, drift.FloatTimeScale);
        session.StepSeconds(0.9f);
        Assert.Equal(1f, drift.FloatTimeScale, 3);
    }

    [Fact]
    public void The_outro_bounces_the_clouds_one_after_another_in_the_lines_order_and_then_all_dance()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(0));
        var controller = Playing(session);
        var inventory = controller.Inventory!;
        // Filling from the last cloud to the first keeps the order of filling apart from the order
        // of the line, so the outro cannot pass by merely repeating the former.
        foreach (var cloud in controller.Clouds.Reverse())
        {
            var animal = inventory.GetActiveItems().Single(a => a.Data!.Id == cloud.Data!.Id);
            session.Drag(animal.SceneObject, cloud.SceneObject);
        }

        session.StepUntil(() => controller.IsRoundComplete, "every cloud filled", 600);
        var order = new List<SilhouetteCloud>();
        var time = 0f;
        while (!controller.IsFinished && time < 5f)
        {
            session.Step();
            time += Frame;
            // A cloud is noted once, when it first exceeds its base scale by 5 %. The query is
            // lazy and reads order while the body adds to it, which works because the enumeration
            // runs over the clouds and not over order.
            foreach (var cloud in controller.Clouds.Where(c => !order.Contains(c) && c.SilhouetteAnimator!.Transform.LocalScale.X > c.SilhouetteAnimator.BaseScale.X * 1.05f))
            {
                order.Add(cloud);
            }
        }

        Assert.Equal(controller.Clouds, order);
        // Every slot has shrunk already, so the panel's hide does not wait: three bounces of 0.6 s.
        Assert.InRange(time, (3 * 0.6f) - 0.05f, (3 * 0.6f) + 0.1f);
        // One dance comes from being filled and the second from the outro.
        Assert.All(controller.Clouds, c => Assert.Equal(2, c.DanceAnimator!.Dances));
    }

    /// <summary>Lets the animal go on the cloud and watches its blink: the silhouette's dips, its lowest alpha, and the cloud's animal's lowest alpha.</summary>
    private static (int Dips, float Lowest, float AnimalLowest) BlinkOf(GameSession session, DraggableAnimal animal, SilhouetteCloud cloud)
    {
        // The same animal may still be flying back from an earlier drop, so the drag waits until
        // it can be picked up and lies within 0.01 of its slot.
        session.StepUntil(() => animal.DragCollider!.Enabled && !animal.IsDragging && System.Numerics.Vector3.Distance(animal.Transform.Position, animal.StartPosition) < 0.01f, "the animal at home", 120);
        var wrongs = cloud.Wrongs;
        session.Drag(animal.SceneObject, cloud.SceneObject);
        Assert.Equal(wrongs + 1, cloud.Wrongs);
        var (dips, lowest, animalLowest, falling, last) = (0, 1f, cloud.AnimalRenderer!.Color.A, false, cloud.CloudRenderer!.Color.A);
        for (var t = 0f; t < 2.2f; t += Frame)
        {
            session.Step();
            var alpha = cloud.CloudRenderer.Color.A;
            // A dip counts at its turning point, when a fall is directly followed by a rise: 1,
            // 0.7, 0.5, 0.7 adds one at the last value. The 2.2 s window outlasts the two-second
            // blink, so the final rise is included.
            if (alpha > last && falling)
            {
                dips++;
            }

            (falling, last, lowest, animalLowest) = (alpha < last, alpha, MathF.Min(lowest, alpha), MathF.Min(animalLowest, cloud.AnimalRenderer.Color.A));
        }

        return (dips, lowest, animalLowest);
    }

    private static EduGameArgs Args(int taskIndex) => new("", "", "", "", 1, taskIndex, 3, false);

    /// <summary>
    /// Waits for the scenario first and for IsPlaying after it, because the tests read the
    /// inventory's active animals and drag them straight away.
    /// </summary>
    private static ShadowsController Playing(GameSession session)
    {
        var controller = session.WaitFor<ShadowsScenario>(1800).Controller;
        session.StepUntil(() => controller.IsPlaying, "the animals in their slots", 1800);
        return controller;
    }
}
