/*
 * Tests what a playing clip does to the objects below its Animator: which members its curves
 * write, what happens to members it leaves alone, and when its events are called. Each test builds
 * states on the shared rig, steps frames of 0.125 s, and reads the values or the list of calls on
 * the rig's target. Several tests let an event handler throw, destroy its object or change the
 * state, to check that the animation pass survives it. The expected values follow from the number
 * of frames stepped.
 */
using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Animation.Support;

namespace Tumbli.Engine.Tests.Animation;

public sealed class AnimatorClipTests : IDisposable
{
    private readonly AnimatorRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Curves_drive_members_of_every_kind_on_objects_below_the_animator()
    {
        var arm = _rig.T.Create("Arm", _rig.Hero);
        var hand = _rig.T.Create("Hand", arm);
        var handTarget = hand.AddComponent<AnimatedTarget>();
        hand.Transform.LocalPosition = new Vector3(5f, 6f, 7f);
        var clip = new AnimationClip("pose");
        // An empty path means the animator's own object, and Arm/Hand walks down its children by
        // name. The member name may be a field such as _amount, here read back through Amount.
        clip.SetCurve<AnimatedTarget>("", "_amount", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Flag), AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Count), AnimationCurve.Linear(0f, 0f, 1f, 10f));
        clip.SetCurve<AnimatedTarget>("", "Tint.a", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetCurve<AnimatedTarget>("Arm/Hand", "Offset.y", AnimationCurve.Linear(0f, 0f, 1f, 4f));
        clip.SetCurve<Transform>("Arm/Hand", "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 2f));
        clip.SetActiveCurve("Arm", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        _rig.Base.AddState("Pose", clip);

        // Three frames bring the clip to 0.375 s, and the linear curves are read at that time.
        _rig.Step(3);

        Assert.Equal(0.375f, _rig.Target.Amount);
        Assert.False(_rig.Target.Flag);
        // The curve gives 3.75 and an int member takes the nearest whole number, not the truncated
        // 3.
        Assert.Equal(4, _rig.Target.Count);
        Assert.Equal(new Color(1f, 1f, 1f, 0.625f), _rig.Target.Tint);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), handTarget.Offset);
        // Only x is driven, to 2 * 0.375 = 0.75. The 6 and 7 set before are kept.
        Assert.Equal(new Vector3(0.75f, 6f, 7f), hand.Transform.LocalPosition);
        Assert.True(arm.ActiveSelf);

        // At 0.625 s the flag's curve has risen from 0.375 to 0.625 and the active curve has
        // fallen from 0.625 to 0.375. Both switch over, so the cut between false and true lies
        // between those values.
        _rig.Step(2);
        Assert.True(_rig.Target.Flag);
        Assert.False(arm.ActiveSelf);
    }

    [Fact]
    public void A_member_no_playing_clip_drives_goes_back_to_its_first_value()
    {
        var fade = AnimatorRig.AlphaClip("fade", 1f, 1f);
        _rig.Base.AddState("Still");
        _rig.Base.AddState("Fade", fade);
        // Set before the first step, so that this is the value the animator finds and later
        // restores.
        _rig.Target.Alpha = 0.3f;
        _rig.Step();

        _rig.Animator.Play("Fade");
        _rig.Step();
        Assert.Equal(1f, _rig.Target.Alpha);

        // Still has no clip, so nothing drives Alpha any more and it returns to 0.3 instead of
        // staying at 1.
        _rig.Animator.Play("Still");
        _rig.Step();
        Assert.Equal(0.3f, _rig.Target.Alpha);
    }

    [Fact]
    public void Channels_no_clip_drives_stay_free_for_other_code()
    {
        var clip = new AnimationClip("slide");
        clip.SetCurve<Transform>("", "LocalPosition.x", AnimationCurve.Constant(0f, 1f, 3f));
        _rig.Base.AddState("Slide", clip);
        _rig.Step();

        // Writes x as well as y. The next step puts x back to 3 because the clip drives it, and
        // leaves y at 9.
        _rig.Hero.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
        _rig.Step();

        Assert.Equal(new Vector3(3f, 9f, 0f), _rig.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Events_fire_once_per_pass_of_a_looping_clip()
    {
        var clip = AnimatorRig.AlphaClip("loop", 0f, 1f, length: 1f, loop: true);
        clip.AddEvent(0f, nameof(AnimatedTarget.Ping));
        clip.AddEvent(new AnimationEvent(0.5f, nameof(AnimatedTarget.Say)) { StringParameter = "half" });
        clip.AddEvent(new AnimationEvent(1f, nameof(AnimatedTarget.Take)) { IntParameter = 7 });
        _rig.Base.AddState("Loop", clip);

        // Seven frames end at 0.875 s: the events at 0 and 0.5 have fired and the one at 1 has
        // not.
        _rig.Step(7);
        Assert.Equal(["Ping", "Say:half"], _rig.Target.Calls);

        // At 1 s the first pass ends and the second begins.
        _rig.Step(5);
        // Twelve frames end at exactly 1.5 s, and the event at that moment counts as reached. At
        // the loop point the end event comes before the start event of the next pass.
        Assert.Equal(["Ping", "Say:half", "Take:7", "Ping", "Say:half"], _rig.Target.Calls);

        // One long frame that passes the end and the whole next pass fires each pass's events.
        _rig.Target.Calls.Clear();
        // Goes from 1.5 s to 3.25 s. The event at 1.5 s has already fired and is not repeated;
        // those at 2, 2, 2.5, 3 and 3 s follow in order.
        _rig.T.Step(1.75f);
        Assert.Equal(["Take:7", "Ping", "Say:half", "Take:7", "Ping"], _rig.Target.Calls);
    }

    [Fact]
    public void Events_of_a_clip_that_does_not_loop_fire_once_and_events_of_a_fade_target_too()
    {
        var once = AnimatorRig.AlphaClip("once", 0f, 1f, length: 0.5f);
        once.AddEvent(0.5f, nameof(AnimatedTarget.Ping));
        var next = AnimatorRig.AlphaClip("next", 0f, 1f, length: 1f);
        next.AddEvent(new AnimationEvent(0f, nameof(AnimatedTarget.Say)) { StringParameter = "in" });
        var a = _rig.Base.AddState("Once", once);
        // The exit time of 1 is the end of the 0.5 s clip, which is also where its event sits.
        // Next then fades in, and its event at time 0 must fire although it is still the target of
        // a fade.
        a.AddTransition(_rig.Base.AddState("Next", next)).WithExitTime(1f).WithDuration(0.5f);

        // Runs to 1.5 s, well past the end of the first clip, so an event that fired again after
        // the end would show up in the list.
        _rig.Step(12);

        Assert.Equal(["Ping", "Say:in"], _rig.Target.Calls);
    }

    [Fact]
    public void An_event_handler_that_throws_is_logged_and_playback_goes_on()
    {
        var clip = AnimatorRig.AlphaClip("boom", 0f, 1f, length: 1f);
        clip.AddEvent(0.25f, nameof(AnimatedTarget.Throw));
        // At the same time as the throwing event and added after it, so it only fires if the
        // exception does not stop the rest of the frame's events.
        clip.AddEvent(0.25f, nameof(AnimatedTarget.Ping));
        _rig.Base.AddState("Boom", clip);

        _rig.Step(4);

        Assert.Equal(["Ping"], _rig.Target.Calls);
        Assert.Contains(_rig.Errors, e => e.Exception is InvalidOperationException);
        // Four frames reach 0.5 s, which shows that the clip kept its pace after the exception at
        // 0.25 s.
        Assert.Equal(0.5f, _rig.Target.Alpha);
    }

    [Fact]
    public void An_event_whose_receiver_is_being_destroyed_is_dropped_without_an_error()
    {
        // A hand stopped by the first event of a pass: the second must not reach it, nor be
        // reported as an event nobody has a method for.
        var clip = AnimatorRig.AlphaClip("stop", 0f, 0f, length: 1f);
        clip.AddEvent(0.25f, nameof(AnimatedTarget.Ping));
        clip.AddEvent(new AnimationEvent(0.25f, nameof(AnimatedTarget.Say)) { StringParameter = "late" });
        _rig.Base.AddState("Stop", clip);
        // The target destroys itself on its first call, so the second event at the same time finds
        // a receiver that is on its way out.
        _rig.Target.OnCall = _ => _rig.Target.Destroy();

        _rig.Step(3);

        Assert.Equal(["Ping"], _rig.Target.Calls);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void A_clip_first_played_as_its_object_goes_is_not_reported_as_missing_its_targets()
    {
        // A screen popped without waiting for its hide: the hide clip is bound for the first time
        // in the frame the screen is destroyed, when its components are already on their way out.
        _rig.Base.AddState("Shown", AnimatorRig.AlphaClip("shown", 1f, 1f));
        _rig.Base.AddState("Hiding", AnimatorRig.AlphaClip("hiding", 1f, 0f));
        _rig.Step();

        _rig.Animator.Play("Hiding");
        // Destroyed after Play but before the next step, so the clip meets its targets for the
        // first time when they are already going.
        _rig.Hero.Destroy();
        _rig.Step();

        Assert.Empty(_rig.Warnings);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void An_event_handler_may_play_another_state()
    {
        var clip = AnimatorRig.AlphaClip("a", 0f, 0f, length: 1f);
        clip.AddEvent(0.25f, nameof(AnimatedTarget.Ping));
        _rig.Base.AddState("A", clip);
        _rig.Base.AddState("B", AnimatorRig.AlphaClip("b", 1f, 1f));
        // The handler changes the state in the middle of the pass that sends the event, which
        // happens in the second frame, at 0.25 s.
        _rig.Target.OnCall = _ => _rig.Animator.Play("B");

        // The third frame gives B time to write its pose, so Alpha must read 1 and not the 0 of
        // the clip that was left.
        _rig.Step(3);

        Assert.Equal("B", _rig.Current());
        Assert.Equal(1f, _rig.Target.Alpha);
    }
}
