/*
 * Covers the ways in which a mini-game can ask for hands without calling the controller itself.
 * Handles and bus events both end at the stage's one controller, so its counters show whether a
 * request got through. The event listener is added to the scene context while the scene is built,
 * and the respawn component is created by a test through the container. A stop from any of these
 * ways clears the hands of all of them.
 */
using System.Numerics;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Events;

namespace Tumbli.Game.Tests.Tutorials;

/// <summary>The mini-games' ways to the hands: the three handles, the bus events and the respawning tap hand.</summary>
public sealed class TutorialHandlesTests : IDisposable
{
    private readonly TutorialStage _stage = new(build: context => context.SceneObject.AddComponent<TutorialEventBusController>());
    private readonly Transform _apple;
    private readonly Transform _basket;

    public TutorialHandlesTests()
    {
        _apple = _stage.Target("Apple", new Vector3(-3f, 0f, 0f));
        _basket = _stage.Target("Basket", new Vector3(3f, -1f, 0f));
        // Without a limit, a counter that does not move means the request was held back before the
        // controller counted it.
        _stage.Controller.TutorialsCount = -1;
    }

    public void Dispose() => _stage.Dispose();

    private TutorialController Controller => _stage.Controller;

    /// <summary>
    /// Three requests must fail first: a direct run on a disabled handle, a cached run on a
    /// disabled handle, and a cached run on an enabled handle that has nothing cached.
    /// </summary>
    [Fact]
    public void A_handle_gives_hands_only_once_enabled_and_runs_a_cached_request_only_when_there_is_one()
    {
        var taps = _stage.Taps;
        taps.Run(new TapTutorialHandArgs(_apple, false), false);
        taps.CacheTutorialArgs(new TapTutorialHandArgs(_basket, false));
        taps.RunWithCachedArgs(false);
        _stage.Drags.SetEnabled(true);
        _stage.Drags.RunWithCachedArgs(false);
        Assert.Equal(0, Controller.TutorialsCounter);

        // The refused run left the cached request in place, so enabling the handle is enough to
        // run it. The hand points at the basket, not at the apple of the refused direct run.
        taps.SetEnabled(true);
        taps.RunWithCachedArgs(true);
        _stage.Drags.Run(new DragDropTutorialHandArgs(_apple, _basket, 0f), false);
        _stage.Step();

        Assert.Equal(2, Controller.ShownCount);
        Assert.Same(_basket, _stage.Hands.OfType<TapTutorialHand>().Single().TouchTarget);
        Assert.True(_stage.Rig.Blackout.boolValue);

        // Any handle stops every hand, enabled or not.
        _stage.Splines.Stop();
        Assert.Equal(0, Controller.ShownCount);
        Assert.All(_stage.Hands, hand => Assert.True(hand.IsStopped));
    }

    [Fact]
    public void A_hand_event_replaces_the_hands_before_it_after_the_stop_pause()
    {
        _stage.Bus.Send(new TapTutorialEvent(_apple, 2f, TutorialHandMode.Right, true));
        var first = _stage.Hands.OfType<TapTutorialHand>().Single();
        Assert.Equal(-1f, first.Transform.LocalScale.X);
        Assert.True(_stage.Rig.Blackout.boolValue);

        // An event stops the earlier hand first, so its own hand falls under the stop pause: none
        // shown and one scheduled, until 0.35 s have passed.
        _stage.Bus.Send(new DragDropTutorialEvent(_apple, _basket, false));
        Assert.True(first.IsStopped);
        Assert.Equal((0, 1), (Controller.ShownCount, Controller.ScheduledCount));
        _stage.Seconds(0.35f);
        Assert.Equal(1, Controller.ShownCount);
        Assert.False(_stage.Rig.Blackout.boolValue);

        _stage.Bus.Send(new StopTutorialEvent());
        _stage.Bus.Send(new DisableTutorialEvent());
        // Waiting past the stop pause makes sure that the next tap is refused because hands are
        // disabled, and not just held back.
        _stage.Seconds(0.5f);
        _stage.Bus.Send(new TapTutorialEvent(_apple, false));
        _stage.Seconds(0.5f);
        Assert.Equal((0, 0), (Controller.ShownCount, Controller.ScheduledCount));
        Assert.False(Controller.IsTutorialAllowed());
    }

    [Fact]
    public void The_event_listener_stops_listening_when_it_is_destroyed()
    {
        _stage.Context.SceneObject.GetComponent<TutorialEventBusController>()!.Destroy();
        // A frame is run so that the listener's destruction has taken effect before the event is
        // sent.
        _stage.Step();

        _stage.Bus.Send(new TapTutorialEvent(_apple, false));
        Assert.Equal(0, Controller.TutorialsCounter);
    }

    [Fact]
    public void The_respawn_tutorial_keeps_its_hand_on_the_first_object_until_that_one_is_forgotten_or_gone()
    {
        // Created through the container so that its dependencies are injected.
        var respawn = _stage.Context.Container.InstantiateComponent<RespawnTapObjectsTutorial>(_stage.Host.CreateObject("Respawn"));
        respawn.Enable();
        respawn.SetCurrentObject(_apple);
        // The apple is current, so offering the basket changes nothing, and forgetting the basket
        // does not touch the apple's hand.
        respawn.SetCurrentObject(_basket);
        respawn.ForgetObject(_basket);
        Assert.Same(_apple, respawn.Current);
        Assert.Equal(1, Controller.ShownCount);

        _apple.SceneObject.Destroy();
        _stage.Step();
        respawn.SetCurrentObject(_basket);
        Assert.Same(_basket, respawn.Current);
        // The destroyed apple's hand was not stopped and still counts beside the new one.
        // Forgetting the current object then clears both.
        Assert.Equal(2, Controller.ShownCount);

        respawn.ForgetObject(_basket);
        Assert.Null(respawn.Current);
        Assert.Equal(0, Controller.ShownCount);

        respawn.Stop();
        _stage.Seconds(0.5f);
        respawn.SetCurrentObject(_basket);
        _stage.Seconds(0.5f);
        Assert.Equal(0, Controller.ShownCount);
    }
}
