/*
 * Drives the party scene through cases an ordinary play-through does not reach, each in its own
 * session on a temporary folder. Two tests write a save before the scene starts and look at what
 * the party makes of it. The other two step through the phases by hand, in the order tablecloth,
 * cups, cake, present and end, because they check the state at moments CelebratePlayer would run
 * past.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Celebrate;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Mathematics;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The party's edges: a part-played save, the cloth by drop or by tap, the cup phase's end, and the end by tap or by waiting.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CelebrateEdgeTests : IDisposable
{
    private static readonly Color Pink = new(1f, 0.6f, 0.75f, 1f);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Two_saved_balloons_and_no_cocktail_rise_into_two_places_beside_the_default_cocktail()
    {
        using var session = GameSession.Start(_folder.Path);
        // Saved after the session starts but before the scene runs, because the party takes its
        // balloons from the save while it sets up.
        new BirthdaySave().SaveBalloons([new("balloon_star", Pink, Color.White), new("balloon_oval", Pink, Color.White)]);
        session.RunGameScene(BirthdayCelebrateScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var party = CelebratePlayer.PlayAll(session);

        Assert.Equal(["balloon_star", "balloon_oval"], party.Balloons!.ActiveBalloons.Select(b => b.Id));
        Assert.All(party.Balloons.ActiveBalloons, b => Assert.True(b.Arrived, $"{b.Id} rose into its place"));
        Assert.Equal(Pink, party.Balloons.ActiveBalloons[0].MainSprite!.Color);
        // With no cocktail in the save, the liquid falls back to the default colour.
        Assert.Equal(BirthdayCocktailData.DefaultColor, party.Cocktail!.MidLiquid!.Color);
    }

    [Fact]
    public void A_saved_balloon_the_party_lacks_fails_the_set_up_with_one_line()
    {
        using var session = GameSession.Start(_folder.Path);
        new BirthdaySave().SaveBalloons([new("balloon_unknown", Pink, Color.White)]);

        // Nothing is played here: the set-up has to end the run by itself, with a failed result
        // and a log line naming the id, not leave it waiting.
        var result = session.RunGameScene(BirthdayCelebrateScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false)).WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Contains(session.Host.Log.Entries, e => e.Message.Contains("Cant find balloon with id balloon_unknown", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_cloth_shrinks_away_and_a_tapped_one_leaves_with_the_others(bool tap)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayCelebrateScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var party = session.WaitFor<BirthdayCelebrateScenario>(1800);
        var cloths = party.TableclothDrags!;
        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Tablecloth && cloths.Cloths.All(c => c.DragEnabled), "the cloths to be offered", 600);
        session.StepSeconds(0.6f);
        var cloth = cloths.Cloths[0];
        if (tap)
        {
            session.Tap(cloth.SceneObject);
        }
        else
        {
            session.Drag(cloth.SceneObject, party.Table!.Place!.SceneObject);
        }

        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Cups, "the cup phase", 300);
        // A dragged cloth counts as placed and its object is inactive by the time the cups phase
        // begins. A tapped one was never placed and its object is still active at that moment.
        Assert.Equal(!tap, cloth.Placed);
        Assert.Equal(tap, cloth.SceneObject.ActiveSelf);
        // Either way of choosing must close the table's drop place and show a cloth on the table.
        Assert.False(party.Table!.Place!.Collider!.Enabled, "the table takes no second cloth");
        Assert.True(party.Table.TableclothRenderers[0].Enabled);
    }

    [Fact]
    public void The_cup_phase_ends_on_the_cup_that_fills_the_last_slot_and_the_party_ends_three_seconds_after_the_present_opened()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(BirthdayCelebrateScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, false));
        var party = session.WaitFor<BirthdayCelebrateScenario>(1800);
        var cloths = party.TableclothDrags!;
        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Tablecloth && cloths.Cloths.All(c => c.DragEnabled), "the cloths to be offered", 600);
        session.StepSeconds(0.6f);
        session.Tap(cloths.Cloths[2].SceneObject);
        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Cups && party.Cups!.Cups.All(c => c.DragEnabled), "the cups to be offered", 600);

        // The slots in another order than the cups: the phase waits for the last one, whichever it is.
        var slots = party.CupSlots!.Slots;
        // Cup 1 goes to slot 3, cup 2 to slot 1 and cup 3 to slot 2, so the last slot filled is
        // the middle one. A phase that watched for the final slot in the list would end too early,
        // after the first cup.
        int[] order = [2, 0, 1];
        for (var i = 0; i < order.Length; i++)
        {
            var cup = party.Cups!.Cups[i];
            session.StepUntil(() => cup.DraggableItem!.IsDragEnabled, $"cup {i + 1} to stand", 120);
            session.Drag(cup.SceneObject, slots[order[i]].SceneObject);
            // Two steps let the scenario notice the filled slot before its phase is read.
            session.Step(2);
            // The first two cups must leave the phase at Cups, and only the third may move it to
            // Cake.
            Assert.Equal(i == order.Length - 1 ? BirthdayCelebratePhase.Cake : BirthdayCelebratePhase.Cups, party.Phase);
        }

        var cake = party.CakeDrags!.Cakes[0];
        session.StepUntil(() => party.CakeDrags.Cakes.All(c => c.DragEnabled), "the cakes to be offered", 600);
        session.Drag(cake.SceneObject, party.CakeSlot!.SceneObject);
        var present = party.Present!;
        for (var tap = 0; tap < 3; tap++)
        {
            // Each tap is held back until the present is waiting for one, so that all three are
            // counted.
            session.StepUntil(() => present.Tap!.IsWaiting, $"tap {tap + 1}", 1200);
            session.Tap(present.SceneObject);
        }

        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.End, "the end wait", 600);
        // Stops just short of the three seconds. The run must still be open here and then finish
        // within the short wait that follows, without another tap.
        session.StepSeconds(2.8f);
        Assert.False(run.IsDone, "the party waits three seconds for a last tap");
        var result = run.WaitForResult(60);
        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        // Still three taps, so it was the elapsed time that ended the party and not a fourth tap.
        Assert.Equal(3, present.Taps);
    }
}
