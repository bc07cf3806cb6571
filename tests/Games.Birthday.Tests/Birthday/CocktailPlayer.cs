using EduTumbli.EduGames.Birthday.Cocktail;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>Plays the cocktail scene the way a child does: the wanted fruit dragged into the jar, round after round.</summary>
internal static class CocktailPlayer
{
    /// <summary>Every round of the running scene; with <paramref name="wrongFirst"/> a wrong fruit is dropped into the jar first; <paramref name="shot"/> is handed the moments worth a screenshot.</summary>
    public static void PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<BirthdayCocktailScenario>(1800);
        for (var round = 0; round < scenario.Rounds.Count; round++)
        {
            session.StepUntil(() => scenario.RoundIndex == round && scenario.ChildsTurn, $"the child's turn in round {round + 1}", 900);
            shot?.Invoke($"cocktail-{round + 1}-offered");
            var fruits = scenario.Fruits!;
            var jar = scenario.Jar!;
            if (wrongFirst)
            {
                var wrong = fruits.FruitsOrder.First(f => !f.IsCorrect);
                session.StepUntil(() => wrong.DraggableItem!.IsDragEnabled, "the wrong fruit to stand in its slot", 120);
                var before = jar.WrongDrops;
                session.Drag(wrong.SceneObject, jar.InsertingPlace!.SceneObject);
                Xunit.Assert.True(jar.WrongDrops == before + 1, $"round {round + 1}: wrong drop of {wrong.Name} at {wrong.Transform.Position} not counted; places {wrong.SceneObject.GetComponent<EduTumbli.EduGames.Birthday.BirthdayDragInsertingElement>()!.Places.Count}");
                session.StepUntil(() => wrong.DraggableItem!.IsDragEnabled, "the wrong fruit to be back in its slot", 120);
            }

            var fruit = fruits.CurrentCorrectFruit!;
            session.StepUntil(() => fruit.DraggableItem!.IsDragEnabled, "the wanted fruit to stand in its slot", 120);
            session.Drag(fruit.SceneObject, jar.InsertingPlace!.SceneObject);
        }
    }
}
