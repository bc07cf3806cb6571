using EduTumbli.EduGames.LoftMemory.Controllers;
using EduTumbli.EduGames.LoftMemory.Scenario;
using EduTumbli.EduGames.LoftMemory.Tutorial;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.LoftMemory;

/// <summary>Plays a loft round the way a child does: waits for the light to come back, then taps every new object.</summary>
internal static class LoftPlayer
{
    /// <summary>Frames enough for the look, the dark and the light's return.</summary>
    public const int Patience = 900;

    /// <summary>The search of the running round has begun: the light is back and taps are taken.</summary>
    public static LoftMemoryScenario WaitForSearch(GameSession session)
    {
        var scenario = session.WaitFor<LoftMemoryScenario>(Patience);
        session.StepUntil(() => scenario.Controller.IsSearching, "the light back over the loft", Patience);
        return scenario;
    }

    /// <summary>
    /// The round of the running scene to its end. With <paramref name="wrongFirst"/> an old object is
    /// tapped first (and again while it shakes) and the child then waits until the objects bounce.
    /// <paramref name="shot"/> is handed the moments worth a screenshot.
    /// </summary>
    public static LoftMemoryScenario PlayRound(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<LoftMemoryScenario>(Patience);
        var controller = scenario.Controller;
        if (shot is not null)
        {
            session.StepUntil(() => controller.AllItems.Any(), "the objects on the shelves", Patience);
            session.StepSeconds(0.5f);
            shot("look");
            var lamp = session.Find<LoftLamp>();
            session.StepUntil(() => lamp.Hider!.Color.A > 0.99f, "the loft dark", Patience);
            shot("dark");
            session.StepUntil(() => controller.AllItems.Any(i => i.Excess && i.SceneObject.ActiveInHierarchy), "the new objects in the dark", Patience);
            session.StepSeconds(0.25f);
            shot("appear");
        }

        WaitForSearch(session);
        shot?.Invoke("search");
        if (controller.TutorialRunning && session.Find<LoftMemoryTutorial>().CurrentTarget is { } target)
        {
            session.Tap(target.SceneObject);
        }

        if (wrongFirst && controller.AllItems.FirstOrDefault(i => !i.Excess && !i.IsHide) is { } old)
        {
            session.Tap(old.SceneObject);
            session.Step(3);
            session.Tap(old.SceneObject);
            session.StepUntil(() => old.IsInteraction, $"{old.Name} still again after its shake", 120);
            var passes = controller.HintPasses;
            session.StepUntil(() => controller.HintPasses > passes, "the objects to bounce while the child waits", 600);
        }

        while (controller.AllItems.FirstOrDefault(i => i.Excess && i.IsInteraction) is { } item)
        {
            session.Tap(item.SceneObject);
            session.Step();
        }

        session.StepUntil(() => controller.FinalBouncesDone, "the old objects' final bounces", Patience);
        shot?.Invoke("found");
        return scenario;
    }

    public static IEnumerable<LoftItem> Shown(LoftMemoryScenario scenario) => scenario.Controller.AllItems.Where(i => i.SceneObject.ActiveInHierarchy);
}
