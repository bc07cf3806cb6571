using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Scenario;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.ColorSorter;

/// <summary>Plays the sorter the way a child does: every item dragged onto the box of its colour, stage after stage.</summary>
internal static class SorterPlayer
{
    private const int Patience = 900;

    /// <summary>
    /// Every stage of the running scene; with <paramref name="wrongFirst"/> each stage's first item is
    /// first dropped on a box of another colour and then beside every box, and the game is left idle
    /// until the items bounce. <paramref name="shot"/> is handed the moments worth a screenshot.
    /// </summary>
    public static ColorSorterScenario PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<ColorSorterScenario>(1800);
        var controller = scenario.Controller;
        var boxes = session.FindAll<BoxController>().Where(b => b.IsShown).ToList();
        for (var stage = 0; stage < 3; stage++)
        {
            session.StepUntil(() => controller.CurrentStage == stage && !controller.StageCompleting && controller.CurrentItems.Count == scenario.Colors.Count, $"every item of stage {stage + 1} shown", Patience);
            shot?.Invoke($"stage-{stage + 1}");
            if (wrongFirst)
            {
                var item = controller.CurrentItems[0];
                var wrong = boxes.First(b => b.Color != item.Color);
                var shakes = wrong.Shakes;
                session.Drag(item.SceneObject, wrong.SceneObject);
                Xunit.Assert.Equal(shakes + 1, wrong.Shakes);
                WaitBack(session, item);
                session.Drag(item.SceneObject, new System.Numerics.Vector3(0f, 0f, 0f));
                WaitBack(session, item);
                var bounces = item.ItemAnimator!;
                session.StepSeconds(3.5f);
            }

            while (controller.CurrentItems.Count > 0)
            {
                var item = controller.CurrentItems[0];
                var box = boxes.First(b => b.Color == item.Color);
                session.Drag(item.SceneObject, box.SceneObject);
            }
        }

        return scenario;
    }

    private static void WaitBack(GameSession session, DraggableItem item) =>
        session.StepUntil(() => System.Numerics.Vector3.Distance(item.Transform.Position, item.ItemAnimator!.OriginalPosition) < 0.2f, $"{item.Name} back in its place", 120);
}
