/*
 * Checks how dragged birthday items choose a place and what becomes of them after the drop. The
 * choice is tested on a bare engine host with fake places; the glide home needs time and a round,
 * so those tests run the real cocktail scene and step it by fractions of a second. The step
 * lengths are set around the half-second glide, so a change to its duration breaks them.
 */
using System.Numerics;
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The birthday drag kit: the nearest place takes a drop, an empty drop glides home in half a second, and a taken drop does not.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DragKitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The element stands at x = 1, so near is 0.5 away, far 2 and tie 0.5. Near wins although tie
    /// was touched after it: at equal distance the place touched earlier is kept. The completed
    /// place is only 1 away but is not counted among the places.
    /// </summary>
    [Fact]
    public void The_nearer_of_two_overlapped_places_takes_the_drop_not_the_one_touched_last()
    {
        using var host = new EngineHost();
        var element = host.CreateObject("Element").AddComponent<BirthdayDragInsertingElement>();
        element.Transform.Position = new Vector3(1f, 0f, 0f);
        var near = new FakePlace(new Vector3(1.5f, 0f, 0f));
        var far = new FakePlace(new Vector3(3f, 0f, 0f));
        var tie = new FakePlace(new Vector3(0.5f, 0f, 0f));

        element.Touch(far);
        element.Touch(near);
        element.Touch(tie);
        element.Touch(new FakePlace(Vector3.Zero) { Completed = true });

        Assert.Same(near, element.FindNearestPlace());
        Assert.Equal(3, element.Places.Count);
        // With near gone, tie at 0.5 beats far at 2, so leaving a place brings the next nearest
        // forward.
        element.Leave(near);
        Assert.Same(tie, element.FindNearestPlace());
    }

    [Fact]
    public void An_empty_drop_glides_home_in_half_a_second_taking_no_drag_meanwhile_and_a_taken_drop_stays()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayCocktailScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var scenario = session.WaitFor<BirthdayCocktailScenario>(1800);
        session.StepUntil(() => scenario.ChildsTurn, "the child's turn", 900);
        var wrong = scenario.Fruits!.FruitsOrder.First(f => !f.IsCorrect);
        var item = wrong.DraggableItem!;
        session.StepUntil(() => item.IsDragEnabled, "the fruit to stand", 120);
        var home = item.GetPos();
        var ended = 0;
        item.MovementEnded += () => ended++;

        // This point lies over no place, so the drop is empty and the glide starts at once.
        session.Drag(wrong.SceneObject, new Vector3(0f, 2f, 0f));
        var group = wrong.SceneObject.GetComponent<SortingGroup>()!;
        Assert.False(item.IsDragEnabled, "no drag while it glides home");
        // The fruit keeps its drag sorting order during the glide and returns to the standing
        // order on arrival.
        Assert.Equal(item.DragGroup, group.SortingOrder);
        // 0.4 s is still inside the glide and 0.4 + 0.15 = 0.55 s is just past it, so the end
        // event must fall between the two checks, and only once.
        session.StepSeconds(0.4f);
        Assert.Equal(0, ended);
        session.StepSeconds(0.15f);
        Assert.Equal(1, ended);
        Assert.True(item.IsDragEnabled);
        Assert.Equal(home, item.GetPos());
        Assert.Equal(item.StandGroup, group.SortingOrder);

        var right = scenario.Fruits.CurrentCorrectFruit!;
        var before = right.DraggableItem!.GetPos();
        session.Drag(right.SceneObject, scenario.Jar!.InsertingPlace!.SceneObject);
        // 0.6 s is longer than a glide home, so a fruit that was wrongly sent back would be at its
        // old position and draggable again by now.
        session.StepSeconds(0.6f);
        Assert.False(right.DraggableItem.IsDragEnabled, "a taken fruit is off for good");
        Assert.NotEqual(before, right.DraggableItem.GetPos());
    }

    [Fact]
    public void An_item_switched_off_while_it_glides_home_arrives_switched_off()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayCocktailScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var scenario = session.WaitFor<BirthdayCocktailScenario>(1800);
        session.StepUntil(() => scenario.ChildsTurn, "the child's turn", 900);
        var wrong = scenario.Fruits!.FruitsOrder.First(f => !f.IsCorrect);
        var right = scenario.Fruits.CurrentCorrectFruit!;
        session.StepUntil(() => wrong.DraggableItem!.IsDragEnabled && right.DraggableItem!.IsDragEnabled, "the fruits to stand", 120);

        // The order matters: the empty drop must come first, because the right drop ends the
        // child's turn and switches the fruits off. The glide is then still under way when the
        // switch comes, and its arrival must not turn dragging back on.
        session.Drag(wrong.SceneObject, new Vector3(0f, 2f, 0f));
        session.Drag(right.SceneObject, scenario.Jar!.InsertingPlace!.SceneObject);
        session.StepSeconds(0.6f);

        Assert.False(scenario.ChildsTurn);
        Assert.False(wrong.DraggableItem!.IsDragEnabled, "the round switched the fruits off while this one glided home");
    }

    /// <summary>
    /// Stands in for a place with a fixed position. Insertion does nothing, because the test asks
    /// only which place is chosen.
    /// </summary>
    private sealed class FakePlace(Vector3 position) : IBirthdayDragInsertingPlace
    {
        public bool Completed { get; init; }

        public Vector3 Position { get; } = position;

        public void InvokeInsert(BirthdayDragInsertingElement element)
        {
        }
    }
}
