/*
 * Checks the balloon pump in the running balloons scene, with time stepped by hand around its
 * animations. One test follows the first round through a wrong balloon, the wanted one and its
 * strokes to the next round. The other overlaps a wrong balloon's pop with the wanted balloon's
 * drop. Both begin only when three balloons are present and draggable.
 */
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The pump: a wrong balloon pops and comes back, the wanted one takes three strokes of a second each, and a fourth stroke is not taken.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PumpTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Three_strokes_blow_the_balloon_up_and_a_fourth_is_not_taken()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayBalloonsScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var scenario = session.WaitFor<BirthdayBalloonsScenario>(1800);
        var balloons = scenario.Balloons!;
        session.StepUntil(() => balloons.ActiveBalloons.Count == 3 && balloons.ActiveBalloons.All(b => b.DraggableItem!.IsDragEnabled), "the balloons to be offered", 900);
        var pump = scenario.Pump!;
        var body = pump.ClickablePump!;

        // A wrong balloon pops: not draggable for half a second, then back in its pack in the pack's colours.
        var wrong = balloons.ActiveBalloons.First(b => b.Id != scenario.Rounds[0].CorrectBalloonData.CorrectBalloonId);
        var home = wrong.DraggableItem!.GetPos();
        // The wrong balloon is dropped on the same place as the wanted one will be, so the outcome
        // depends on its id alone. 0.55 s is just past the half second it stays away.
        session.Drag(wrong.SceneObject, pump.Place!.SceneObject);
        Assert.False(wrong.DraggableItem.IsDragEnabled);
        session.StepSeconds(0.55f);
        Assert.True(wrong.DraggableItem.IsDragEnabled);
        Assert.Equal(home, wrong.DraggableItem.GetPos());

        var wanted = balloons.ActiveBalloons.Single(b => b.Id == scenario.Rounds[0].CorrectBalloonData.CorrectBalloonId);
        session.Drag(wanted.SceneObject, pump.Place.SceneObject);
        // Once the wanted balloon is taken, dragging is off for the whole pack, including the
        // wrong one that had come back.
        Assert.All(balloons.ActiveBalloons, b => Assert.False(b.DraggableItem!.IsDragEnabled, $"{b.Id} can no longer be dragged"));
        var view = wanted.InflatableViewComponent!.Transform;
        var scales = new List<float>();
        // Each pass waits until the pump accepts a tap, taps, and reads the scale at 0.97 s, just
        // before the one-second growth ends. The further 0.08 s brings it to 1.05 s, past the end.
        for (var stroke = 0; stroke < 3; stroke++)
        {
            session.StepUntil(() => body.PointerEvents!.IsInteractive, $"stroke {stroke + 1} to be awaited", 300);
            session.Tap(body.SceneObject);
            Assert.False(body.PointerEvents!.IsInteractive, "the pump takes no stroke while the balloon grows");
            session.StepSeconds(0.97f);
            scales.Add(view.LocalScale.X);
            session.StepSeconds(0.08f);
        }

        // The scale is read slightly early, so it is rounded to one decimal. The strokes end at
        // about 0.6, 0.8 and 1, a step of 0.2 each.
        Assert.Equal([0.6f, 0.8f, 1f], scales.Select(s => MathF.Round(s, 1)));
        // After earlier strokes the pump became ready again; this extra wait gives it time to do
        // so wrongly after the third.
        session.StepSeconds(0.3f);
        Assert.False(body.PointerEvents!.IsInteractive, "a fourth stroke is not taken");
        session.StepUntil(() => scenario.RoundIndex == 1, "the next round", 600);
    }

    [Fact]
    public void A_balloon_popping_while_the_wanted_one_is_taken_comes_back_not_draggable()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayBalloonsScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var scenario = session.WaitFor<BirthdayBalloonsScenario>(1800);
        var balloons = scenario.Balloons!;
        session.StepUntil(() => balloons.ActiveBalloons.Count == 3 && balloons.ActiveBalloons.All(b => b.DraggableItem!.IsDragEnabled), "the balloons to be offered", 900);
        var wantedId = scenario.Rounds[0].CorrectBalloonData.CorrectBalloonId;
        var wrong = balloons.ActiveBalloons.First(b => b.Id != wantedId);
        var wanted = balloons.ActiveBalloons.Single(b => b.Id == wantedId);

        // The wrong balloon goes first so that its half-second pop is still running when the
        // wanted one switches the round's drags off. After 0.6 s it is back, and its return must
        // not switch its own dragging on.
        session.Drag(wrong.SceneObject, scenario.Pump!.Place!.SceneObject);
        session.Drag(wanted.SceneObject, scenario.Pump.Place.SceneObject);
        session.StepSeconds(0.6f);

        Assert.False(wrong.DraggableItem!.IsDragEnabled, "the popped balloon came back with the round's drags off");
    }
}
