/*
 * Checks that an Animator given wrong names, no controller or broken clips reports the problem
 * once and otherwise carries on. The tests share a rig whose controller gets a bool, a trigger and
 * one state before each test; they make the bad call or add the bad clip, step some frames, and
 * then count the logged errors or warnings. Repeated calls and extra frames are there to show that
 * the log does not fill up.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Tests.Animation.Support;

namespace Tumbli.Engine.Tests.Animation;

public sealed class AnimatorBadInputTests : IDisposable
{
    private readonly AnimatorRig _rig = new();

    /// <summary>
    /// Idle is the first state added and so the one the animator starts in. The bool and the
    /// trigger also serve as existing names of the wrong type.
    /// </summary>
    public AnimatorBadInputTests()
    {
        _rig.Controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        _rig.Controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        _rig.Base.AddState("Idle");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Pairs the text the error must contain with the call that causes it. Besides unknown names it
    /// holds a layer out of range and parameters used as the wrong type, such as SetBool on the
    /// trigger Go.
    /// </summary>
    public static TheoryData<string, Action<Animator>> MissingNames => new()
    {
        { "state 'Nope'", a => a.Play("Nope") },
        { "state with hash 42", a => a.Play(42, 0) },
        { "state 'Nope'", a => a.CrossFade("Nope", 0.2f) },
        { "layer 3", a => a.Play("Idle", 3) },
        { "bool parameter 'Missing'", a => a.SetBool("Missing", true) },
        { "bool parameter 'Go'", a => a.SetBool("Go", true) },
        { "trigger parameter 'Visible'", a => a.SetTrigger("Visible") },
        { "float parameter 'Missing'", a => a.GetFloat("Missing") },
        { "int parameter 'Missing'", a => a.SetInteger("Missing", 1) },
    };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void A_missing_name_is_logged_once_and_changes_nothing(string named, Action<Animator> call)
    {
        // The first step lets the animator settle in Idle, so that a state change caused by the
        // bad call would be seen.
        _rig.Step();

        call(_rig.Animator);
        // The same call again must not add a second error; Assert.Single below depends on it.
        call(_rig.Animator);
        _rig.Step();

        var error = Assert.Single(_rig.Errors);
        Assert.Contains(named, error.Message);
        Assert.Equal("Idle", _rig.Current());
        Assert.False(_rig.Animator.GetBool("Visible"));
    }

    [Fact]
    public void Without_a_controller_calls_are_logged_once_and_do_nothing()
    {
        _rig.Animator.RuntimeAnimatorController = null;

        _rig.Animator.Play("Idle");
        _rig.Animator.Play("Idle");
        _rig.Animator.SetTrigger("Go");
        _rig.Animator.Update(0f);
        _rig.Step();

        // The two Play calls share one error and SetTrigger adds another. Updating and stepping
        // without a controller add none.
        Assert.Equal(2, _rig.Errors.Count);
        Assert.False(_rig.Animator.IsInTransition(0));
        Assert.Equal(default, _rig.Animator.GetCurrentAnimatorStateInfo(0));
    }

    [Fact]
    public void A_curve_without_keys_or_without_a_target_is_reported_and_drives_nothing()
    {
        var clip = new AnimationClip("broken");
        // Four faults follow in turn: a curve without keys, a child that does not exist, a member
        // that does not exist, and Offset, a vector named without a channel such as Offset.y. The
        // fifth curve is sound.
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Alpha), new AnimationCurve());
        clip.SetCurve<AnimatedTarget>("Ghost", nameof(AnimatedTarget.Alpha), AnimationCurve.Constant(0f, 1f, 1f));
        clip.SetCurve<AnimatedTarget>("", "Missing", AnimationCurve.Constant(0f, 1f, 1f));
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Offset), AnimationCurve.Constant(0f, 1f, 1f));
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Count), AnimationCurve.Constant(0f, 1f, 4f));
        _rig.Target.Alpha = 0.4f;
        _rig.Base.AddState("Broken", clip);
        _rig.Animator.Play("Broken");

        // Three frames, so a warning repeated on each frame would push the count above four.
        _rig.Step(3);

        Assert.Equal(4, _rig.Warnings.Count);
        Assert.Empty(_rig.Errors);
        // Alpha keeps the value set by hand, because its curves are the broken ones, while the
        // sound curve in the same clip still drives Count.
        Assert.Equal(0.4f, _rig.Target.Alpha);
        Assert.Equal(4, _rig.Target.Count);
    }

    [Fact]
    public void An_event_without_a_receiver_is_logged_once()
    {
        var clip = AnimatorRig.AlphaClip("loop", 0f, 1f, length: 0.25f, loop: true);
        clip.AddEvent(0.125f, "NoSuchMethod");
        _rig.Base.AddState("Loop", clip);
        _rig.Animator.Play("Loop");

        // Eight frames of 0.125 s make 1 s, which is four passes of the 0.25 s loop. The event
        // comes up in each pass, yet only one error may be logged.
        _rig.Step(8);

        Assert.Single(_rig.Errors);
    }

    [Fact]
    public void A_transition_on_a_missing_parameter_is_logged_once_and_never_fires()
    {
        var idle = _rig.Controller.BaseLayer.FindState("Idle")!;
        // The condition names a parameter the controller does not have. It counts as not met, so
        // the animator stays in Idle through all five frames.
        idle.AddTransition(_rig.Base.AddState("Away")).AddCondition(AnimatorConditionMode.If, 0f, "Ghost");

        _rig.Step(5);

        Assert.Single(_rig.Errors);
        Assert.Equal("Idle", _rig.Current());
    }
}
