using System.Numerics;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Scenarios;
using EduTumbli.EduGames.Shadows.Services;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Shadows;

/// <summary>Plays a shadows round as a child does: each animal in the slots dragged onto its own cloud until every cloud shows its animal.</summary>
internal static class ShadowsPlayer
{
    private const int Patience = 1800;

    /// <summary>A point of the sky over no cloud of any layout and above the panel.</summary>
    public static readonly Vector3 OpenSky = new(0f, -1.7f, 0f);

    /// <summary>
    /// Plays the running round to its outro's end. With <paramref name="wrongFirst"/> the child first
    /// idles until the animals bounce, then lets the first animal go on another animal's cloud and in
    /// the open sky, each time seeing it fly home. <paramref name="shot"/> is handed the moments to shoot.
    /// </summary>
    public static ShadowsScenario PlayRound(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<ShadowsScenario>(Patience);
        var controller = scenario.Controller;
        var inventory = controller.Inventory!;
        session.StepUntil(() => controller.IsPlaying, "the animals in their slots", Patience);
        var audio = controller.AudioService!;
        shot?.Invoke("start");
        if (wrongFirst)
        {
            PlayWrong(session, controller, audio);
        }

        var drops = 0;
        while (controller.Clouds.Any(c => !c.IsTaken))
        {
            var (animal, cloud) = NextMatch(controller, inventory);
            session.Drag(animal.SceneObject, cloud.SceneObject);
            Xunit.Assert.True(cloud.IsTaken, $"{animal.Name} let go on its cloud is taken by it");
            drops++;
            if (drops == 2)
            {
                session.StepSeconds(0.3f);
                shot?.Invoke("middle");
            }

            session.StepUntil(() => inventory.GetActiveItems().All(a => a.DragCollider!.Enabled), "the slot refilled", Patience);
        }

        session.StepUntil(() => controller.IsRoundComplete, "every cloud showing its animal", Patience);
        session.StepUntil(() => controller.IsFinished, "the outro", Patience);
        session.StepSeconds(0.5f);
        shot?.Invoke("end");
        return scenario;
    }

    /// <summary>An animal in a slot and the empty cloud of the same animal.</summary>
    public static (DraggableAnimal Animal, SilhouetteCloud Cloud) NextMatch(ShadowsController controller, ShadowsInventory inventory)
    {
        foreach (var animal in inventory.GetActiveItems().Where(a => a.DragCollider!.Enabled))
        {
            if (controller.Clouds.FirstOrDefault(c => !c.IsTaken && c.Data!.Id == animal.Data!.Id) is { } cloud)
            {
                return (animal, cloud);
            }
        }

        throw new Xunit.Sdk.XunitException("no animal in the slots has an empty cloud: " + string.Join(", ", controller.Clouds.Select(c => $"{c.Data!.Id} taken {c.IsTaken}")));
    }

    /// <summary>The child idles until the bounce, then drops the first animal wrongly twice; it comes home each time and the round goes on.</summary>
    private static void PlayWrong(GameSession session, ShadowsController controller, ShadowsAudioService audio)
    {
        var animal = controller.Inventory!.GetActiveItems()[0];
        var look = animal.SpriteRenderer!.Transform;
        var rest = look.LocalScale.X;
        session.StepUntil(() => MathF.Abs(look.LocalScale.X - rest) > 0.01f, "the idle bounce", 600);
        session.StepSeconds(0.6f);
        Xunit.Assert.Equal(rest, look.LocalScale.X, 3);

        if (controller.Clouds.FirstOrDefault(c => c.Data!.Id != animal.Data!.Id) is { } wrong)
        {
            var wrongs = wrong.Wrongs;
            session.Drag(animal.SceneObject, wrong.SceneObject);
            Xunit.Assert.Equal(wrongs + 1, wrong.Wrongs);
            Xunit.Assert.Equal(nameof(ShadowsAudioService.PlayWrong), audio.Played[^1]);
            WaitHome(session, animal);
        }

        var empties = audio.Played.Count(p => p == nameof(ShadowsAudioService.PlayWrongEmpty));
        session.Drag(animal.SceneObject, OpenSky);
        Xunit.Assert.Equal(empties + 1, audio.Played.Count(p => p == nameof(ShadowsAudioService.PlayWrongEmpty)));
        WaitHome(session, animal);
        Xunit.Assert.Equal(0, controller.MatchesCount);
        Xunit.Assert.All(controller.Clouds, c => Xunit.Assert.False(c.IsTaken));
    }

    private static void WaitHome(GameSession session, DraggableAnimal animal) =>
        session.StepUntil(() => Vector3.Distance(animal.Transform.Position, animal.StartPosition) < 0.01f && animal.SpriteRenderer!.SortingOrder == animal.OriginalSortingOrder, $"{animal.Name} back in its slot", 120);
}
