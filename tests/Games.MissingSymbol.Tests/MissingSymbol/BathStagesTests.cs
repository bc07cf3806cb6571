/*
 * Plays the bath scene through a game session that each test starts on its own temp folder,
 * entering the scene directly through SceneBus instead of playing the rounds before it.
 * MissingSymbolPlayer brings the bath to the stage under test: WaitForStage waits for a stage to
 * take the finger, and PlayUntil also finishes those that come before it. From there a test either
 * uses the session's taps and drags or calls the pointer handlers itself when it must look at the
 * state with the finger still down. Time moves only when the session steps, so each wait in
 * seconds is a number of stepped frames. FirstBounce turns such frames back into seconds for the
 * idle hints.
 */
using System.Numerics;
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>The bath on its own, stage by stage: the washing rules, the idle hints, the play in the tub, the medicines and the dressing.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BathStagesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder. The session is a using local and is closed before Dispose removes the folder under
    /// it.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_sponge_gives_nothing_outside_the_animal_and_the_stage_ends_only_when_the_finger_lifts()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "Б", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var sponge = player.WaitForStage<SpongeStage>(bath);
        var tool = sponge.Tool!;
        // Read before the first drag, as the place the sponge must fly back to.
        var home = tool.DraggableAnimator!.DefaultPosition;

        // Thirty moves from x 5 down to 3.55 at y -3.5, a path beside the animal, so rubbing there
        // must leave the progress at exactly zero.
        session.DragAlong(tool.SceneObject, Enumerable.Range(0, 30).Select(i => new Vector3(5f - (0.05f * i), -3.5f, 0f)));
        Assert.Equal(0f, sponge.Progress);
        session.StepSeconds(1.2f);
        Assert.True(Vector3.Distance(home, tool.Transform.Position) < 0.01f, "let go beside the animal, the sponge flew home");

        var drag = tool.Drag!;
        var middle = bath.Animal!.TutorialTarget!.Position;
        // The handlers are called directly because the number of moves is not known beforehand and
        // the finger has to stay down after the last one.
        drag.OnPointerDown(session.PointerAt(tool.Transform.Position));
        drag.OnBeginDrag(session.PointerAt(tool.Transform.Position));
        var moves = 0;
        // Rubs up to half a unit to either side of the animal's middle until the progress is full.
        // The cap of 200 moves makes a stage that never fills fail at the next assertion instead
        // of looping forever.
        while (sponge.Progress < 1f && moves++ < 200)
        {
            drag.OnDrag(session.PointerAt(middle + new Vector3(MathF.Sin(moves * 0.5f) * 0.5f, 0f, 0f)));
            session.Step();
        }

        Assert.Equal(1f, sponge.Progress);
        Assert.True(bath.Animal.Swipe!.CleanParticleSystem!.RateMultiplier > 0f, "the animal sparkles as soon as it is clean");
        // One more move and half a second with the finger down show that neither moving on nor
        // waiting completes a stage whose progress is already full.
        drag.OnDrag(session.PointerAt(middle));
        session.StepSeconds(0.5f);
        Assert.False(sponge.IsCompleted, "the finger still holds the sponge");
        // Taken just before the finger lifts. The finished sponge must stay exactly here, unlike
        // the earlier release beside the animal, which sent it home.
        var released = tool.Transform.Position;

        drag.OnEndDrag(session.PointerAt(middle));
        session.Step();

        Assert.True(sponge.IsCompleted);
        Assert.Equal(released, tool.Transform.Position);
    }

    [Fact]
    public void The_idle_hint_waits_a_full_quiet_time_after_the_childs_last_move()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "English", "D", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var sponge = player.WaitForStage<SpongeStage>(bath);
        var bouncer = sponge.IdleBouncers[0].Animator!;

        // The time counts from the end of WaitForStage, which has already stepped 0.3 seconds
        // since the stage began to take the finger.
        var bounced = FirstBounce(session, bouncer, 5f);
        Assert.InRange(bounced, 3.2f, 4.3f);

        // The child moves two seconds after the first bounce. The count then starts anew from the
        // end of that move, and any bounce within its first five seconds fails the test.
        session.StepSeconds(2f);
        session.DragAlong(sponge.Tool!.SceneObject, [new Vector3(5f, -3.5f, 0f)]);
        Assert.True(FirstBounce(session, bouncer, 12f) > 5f, "the pass after the move does not bounce; the next quiet time does");
    }

    [Fact]
    public void The_shower_head_rinses_wherever_it_is_slid_stays_within_its_range_and_ends_the_stage_at_once()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "О", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var shower = player.PlayUntil<ShowerStage>(bath);
        var head = shower.Shower!.Drag!;
        // The slide is sideways only: the moves below ask for y -4, and the head must keep this
        // height exactly.
        var y = head.Transform.Position.Y;

        head.OnPointerDown(session.PointerAt(head.Transform.Position));
        head.OnBeginDrag(session.PointerAt(head.Transform.Position));
        var moves = 0;
        while (!shower.IsCompleted && moves++ < 200)
        {
            // The targets lie far beyond both ends, so the head is pushed against its range on
            // every move. The counter is raised in the loop's condition, so the first move has
            // number 1 and goes to -30, the second to 30.
            head.OnDrag(session.PointerAt(new Vector3(moves % 2 == 0 ? 30f : -30f, -4f, 0f)));
            Assert.InRange(head.Transform.Position.X, head.Range.min - 1e-4f, head.Range.max + 1e-4f);
            Assert.Equal(y, head.Transform.Position.Y);
            // The stage is asked again after the move because that very move may finish it, and
            // then the water must already be off, before another frame is stepped.
            Assert.Equal(shower.IsCompleted ? 0f : 1f, shower.Shower.WaterFlow);
            session.Step();
        }

        // No OnEndDrag was called, so the completion cannot have come from a release, as it does
        // for the sponge.
        Assert.True(shower.IsCompleted, "the rinse ended while the finger still held the head");
        Assert.Equal(1f, shower.Progress);
    }

    [Fact]
    public void In_the_tub_the_bubbles_cycle_a_bomb_waits_for_the_tint_the_button_ends_the_stage_once_and_the_tub_takes_nothing_later()
    {
        using var session = GameSession.Start(_folder.Path);
        var scene = SceneBus.Start(session, "English", "S", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var toys = player.PlayUntil<ToyStage>(bath);

        var blower = toys.BubbleBlower!;
        var seen = new List<string>();
        // Each entry is the blower's state and one digit for each particle system, 1 where it
        // emits. The first tap gives "1:100", state 1 with only the first system on; the fourth
        // comes round to state 0 with all of them off.
        for (var tap = 0; tap < 4; tap++)
        {
            session.Tap(blower.SceneObject);
            seen.Add($"{blower.State}:{string.Concat(blower.ParticleSystems.Select(p => p.RateMultiplier > 0f ? '1' : '0'))}");
        }

        Assert.Equal(["1:100", "2:010", "3:001", "0:000"], seen);

        var tub = toys.Bath!;
        var first = toys.Bombs[0];
        session.Drag(first.SceneObject, tub.TutorialTarget!.Position);
        // Long enough for the first bomb to start its tint, yet short enough that the tint is
        // still spreading when the second bomb arrives.
        session.StepSeconds(0.6f);
        Assert.False(tub.FillEnabled, "the tint spreads");
        var second = toys.Bombs[1];
        // The events are counted from here, so returns sent earlier in the scene do not matter,
        // only that the second bomb adds exactly one.
        var returns = scene.Sent<ReturnEvent>();
        session.Drag(second.SceneObject, tub.TutorialTarget.Position);
        Assert.Equal(returns + 1, scene.Sent<ReturnEvent>());
        session.StepSeconds(10f);
        Assert.True(tub.FillEnabled);
        // The water ends in the first bomb's colour, which shows that the refused second one left
        // no tint. The red channel is compared to three decimals.
        Assert.Equal(first.Color.R, tub.WaterRenderers[0].Color.R, 3);

        player.TapComplete(toys.CompleteButton!);
        Assert.Equal(1, scene.Sent<CompleteEvent>());
        // Calls the click handler directly, past the pointer and the button's own state, to show
        // that a repeated click sends no second CompleteEvent.
        toys.CompleteButton!.ButtonOnClick();
        Assert.Equal(1, scene.Sent<CompleteEvent>());

        var compress = player.WaitForStage<MedicineStage>(bath);
        Assert.False(compress.IsCompleted, "a second tap of the tub's button ended no later stage");
        var medicine = compress.Medicine!;
        var home = medicine.DraggableAnimator!.DefaultPosition;
        // The tub is still in the scene during the medicine stage, so a drop on it must neither
        // parent the medicine to the tub nor count as a placed toy.
        session.Drag(medicine.SceneObject, tub.TutorialTarget.Position);
        session.StepSeconds(1.3f);
        Assert.NotSame(tub.ToyParent, medicine.Transform.Parent);
        Assert.Null(tub.PlacedToy);
        Assert.True(Vector3.Distance(home, medicine.Transform.Position) < 0.01f, "the medicine let go on the tub flew home");
        Assert.False(compress.IsCompleted);
    }

    [Fact]
    public void A_medicine_goes_to_its_place_wherever_it_is_dropped_on_the_animal_and_each_one_makes_it_look_better()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "Ш", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var animal = bath.Animal!;
        var drop = animal.Drop!;
        for (var i = 0; i < 3; i++)
        {
            // The first pass plays the washing and the tub to reach the medicines; the later ones
            // only wait for the next medicine stage.
            var stage = player.PlayUntil<MedicineStage>(bath);
            // The animator's number equals the medicines already put on: 0 before the first, and i
            // + 1 once medicine i is in place.
            Assert.Equal(i, drop.DisgustAnimator!.GetInteger("Stage"));
            Assert.True(drop.DropGhosts[i].boolValue, "the ghost marks the place");
            // Let go well away from the animal's own position, so the match with the drop point
            // below can only come from the medicine moving there by itself.
            session.Drag(stage.Medicine!.SceneObject, animal.Transform.Position + new Vector3(0.8f, 1.2f, 0f));
            session.StepSeconds(1.5f);
            Assert.True(stage.IsCompleted);
            Assert.Same(drop.DropPoints[i], stage.Medicine.Transform.Parent);
            Assert.True(Vector3.Distance(drop.DropPoints[i].Position, stage.Medicine.Transform.Position) < 0.01f);
            Assert.False(drop.DropGhosts[i].boolValue);
            // The look is read half a second after the medicine is seen in place, which gives the
            // animator's number time to follow.
            session.StepSeconds(0.5f);
            Assert.Equal(i + 1, drop.DisgustAnimator.GetInteger("Stage"));
        }
    }

    [Fact]
    public void Dressing_swaps_a_hat_for_another_starts_the_shelves_at_the_plays_look_and_a_biscuit_shows_its_feeling()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "English", "K", 4, play: 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var dressing = player.PlayUntil<DressingStage>(bath);
        var animal = bath.Animal!;
        var shelf = dressing.AccessorySpawners[(int)AccessoryType.HAT];

        // Play 4 starts the hat shelf at sprite 1. Index already names the look that comes next,
        // so it reads 2 while sprite 1 lies on the shelf, and it wraps to 0 once sprite 2 is out.
        var firstHat = player.OnShelf(shelf);
        Assert.Same(shelf.Sprites[1].Sprite, firstHat.SpriteRenderer!.Sprite);
        Assert.Equal(2, shelf.Index);
        player.DropOnAnimal(firstHat.SceneObject, animal);
        session.StepSeconds(1.5f);
        var secondHat = player.OnShelf(shelf);
        Assert.Same(shelf.Sprites[2].Sprite, secondHat.SpriteRenderer!.Sprite);
        Assert.Equal(0, shelf.Index);

        player.DropOnAnimal(secondHat.SceneObject, animal);
        // Time for both movements: the second hat settling on the animal and the first one leaving
        // it.
        session.StepSeconds(4f);

        Assert.True(firstHat.IsReturned, "the first hat went");
        // There is one slot for each accessory type, so the second hat takes the place of the
        // first in it.
        Assert.Same(secondHat.Drag, animal.Drop!.PlacedAccessories[(int)AccessoryType.HAT]);
        var hatPoint = animal.Drop.AccessoryPoints[(int)AccessoryType.HAT];
        Assert.True(Vector3.Distance(hatPoint.Position, secondHat.Transform.Position) < 0.01f);

        var biscuit = dressing.Biscuits[1];
        player.DropOnAnimal(biscuit.SceneObject, animal);
        // The emotions are matched by index: biscuit 1 turns on emotion 1 and leaves emotion 0
        // off.
        Assert.Equal([false, true], animal.Drop.Emotions.Select(e => e.boolValue));
    }

    [Fact]
    public void On_the_first_run_every_stage_shows_its_hand_as_it_begins()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "English", "B", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var seen = new List<string>();
        while (true)
        {
            // Asking for the base type accepts whichever stage comes next, so the list below
            // checks the order of the stages as well as their hands.
            var stage = player.WaitForStage<BathStageBase>(bath);
            // The three medicine stages share one type, so they are told apart by the medicine's
            // name.
            var name = stage is MedicineStage m ? m.MedicineName.ToString() : stage.GetType().Name;
            seen.Add($"{name}: {SceneBus.Hands<DragDropTutorialHand>(session)} drag, {SceneBus.Hands<SplineTutorialHand>(session)} slide");
            // The dressing is the last stage and Finish throws for it, so the loop has to end
            // before that call.
            if (stage is DressingStage)
            {
                break;
            }

            player.Finish(stage, bath.Animal!);
        }

        Assert.Equal(
            [
                "SpongeStage: 1 drag, 0 slide", "ShowerStage: 0 drag, 1 slide", "TowelStage: 1 drag, 0 slide", "ToyStage: 1 drag, 0 slide",
                "COMPRESS: 1 drag, 0 slide", "MIXTURE: 1 drag, 0 slide", "PATCH: 1 drag, 0 slide", "DressingStage: 1 drag, 0 slide",
            ],
            seen);
    }

    [Fact]
    public void The_hand_goes_when_the_child_takes_a_thing_and_the_tap_hand_on_the_complete_button_stays_however_the_play_began()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "Б", 4);
        var player = new MissingSymbolPlayer(session);
        var bath = session.WaitFor<BathScenario>();
        var toys = player.PlayUntil<ToyStage>(bath);
        var tub = toys.Bath!.TutorialTarget!.Position;
        Assert.Equal(1, SceneBus.Hands<DragDropTutorialHand>(session));

        // The toy is held short of the tub, three units to its left, and kept there for three
        // seconds: the drag hand must not come back while the finger has a thing.
        session.DragAndHold(toys.Toys[1].SceneObject, [toys.Toys[1].Transform.Position + new Vector3(-0.5f, -0.5f, 0f), tub + new Vector3(-3f, 0f, 0f)]);
        session.StepSeconds(3f);
        Assert.Equal(0, SceneBus.Hands<DragDropTutorialHand>(session));
        session.Lift();
        session.StepSeconds(1.5f);

        // The first thing the child does here is a tap on the bubble blower, not a drop.
        session.Tap(toys.BubbleBlower!.SceneObject);
        session.StepUntil(() => toys.CompleteButton!.Interactive, "the complete button to come up");
        session.StepSeconds(1f);
        Assert.Equal((0, 1), (SceneBus.Hands<DragDropTutorialHand>(session), SceneBus.Hands<TapTutorialHand>(session)));
        // Holding another toy over the tub would take a drag hand away, but the tap hand must
        // outlast both the hold and the drop, until the button itself is tapped.
        session.DragAndHold(toys.Toys[0].SceneObject, [tub + new Vector3(-1f, 1f, 0f), tub]);
        Assert.Equal(1, SceneBus.Hands<TapTutorialHand>(session));
        session.Lift();
        session.StepSeconds(1f);
        Assert.Equal(1, SceneBus.Hands<TapTutorialHand>(session));
        player.TapComplete(toys.CompleteButton!);
        session.StepSeconds(0.5f);
        Assert.Equal(0, SceneBus.Hands<TapTutorialHand>(session));

        // The same change of hands, this time with a drop as the first thing the child does
        // instead of a tap.
        var dressing = player.PlayUntil<DressingStage>(bath);
        Assert.Equal(1, SceneBus.Hands<DragDropTutorialHand>(session));
        player.DropOnAnimal(player.OnShelf(dressing.AccessorySpawners[0]).SceneObject, bath.Animal!);
        session.StepUntil(() => dressing.CompleteButton!.Interactive, "the dressing's complete button to come up");
        session.StepSeconds(1f);
        Assert.Equal((0, 1), (SceneBus.Hands<DragDropTutorialHand>(session), SceneBus.Hands<TapTutorialHand>(session)));
    }

    /// <summary>Seconds until the animator enters "Bounce", or infinity within <paramref name="seconds"/>.</summary>
    private static float FirstBounce(GameSession session, Tumbli.Engine.Animation.Animator animator, float seconds)
    {
        // A step is counted as a sixtieth of a second, so 5 seconds are 300 frames.
        var frames = (int)(seconds * 60f);
        for (var frame = 1; frame <= frames; frame++)
        {
            // Steps before it looks, so the smallest result is one frame and never zero. A bounce
            // seen at frame 228 gives 3.8 seconds.
            session.Step();
            if (SceneBus.IsIn(animator, "Bounce"))
            {
                return frame / 60f;
            }
        }

        // Infinity lies outside every finite range, so an InRange check fails when no bounce came.
        return float.PositiveInfinity;
    }
}
