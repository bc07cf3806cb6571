/*
 * Covers how an Animator moves through its states over time: starting and blending them, speed and
 * time scale, layers, and being disabled, rebound, copied or given another controller. The tests
 * add states to the shared rig, call the animator, and step frames of 0.125 s. They then read the
 * state info for timing and the target's members for the written pose. The two are checked
 * separately because Play changes the state at once, while the pose is written only by an update.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Animation.Support;

namespace Tumbli.Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests : IDisposable
{
    private readonly AnimatorRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Play_with_layer_minus_one_finds_the_first_layer_that_has_the_state()
    {
        _rig.Base.AddState("Idle");
        _rig.Base.AddState("Shared");
        var face = _rig.Controller.AddLayer("Face");
        face.AddState("Blank");
        face.AddState("Smile");
        face.AddState("Shared");

        // No layer is given, so the search goes from layer 0 upwards: Smile exists only on Face,
        // and Shared is taken from the base layer although Face has it too. That is why Face still
        // shows Smile afterwards.
        _rig.Animator.Play("Smile");
        _rig.Animator.Play("Shared");

        Assert.Equal("Shared", _rig.Current(0));
        Assert.Equal("Smile", _rig.Current(1));
        // A state answers to its name with the layer in front as well as to its short name.
        // HasState takes the hash of the short name.
        Assert.True(_rig.Animator.GetCurrentAnimatorStateInfo(1).IsName("Face.Smile"));
        Assert.True(_rig.Animator.HasState(1, Animator.StringToHash("Smile")));
        Assert.False(_rig.Animator.HasState(0, Animator.StringToHash("Smile")));
    }

    [Fact]
    public void Play_starts_at_the_given_time_and_goes_on_when_the_state_is_already_current()
    {
        _rig.Base.AddState("Idle");
        _rig.Base.AddState("Walk", AnimatorRig.AlphaClip("walk", 0f, 1f, length: 1f, loop: true));

        _rig.Animator.Play("Walk", 0, 0.5f);
        Assert.Equal(0.5f, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        _rig.Step(2);
        // Played again without a time, the current state is not restarted: two frames have taken
        // it from 0.5 to 0.75 and it stays there.
        _rig.Animator.Play("Walk");
        Assert.Equal(0.75f, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // An explicit time of 0 does restart it. The target changes only with the update that
        // follows.
        _rig.Animator.Play("Walk", 0, 0f);
        Assert.Equal(0f, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        _rig.Animator.Update(0f);
        Assert.Equal(0f, _rig.Target.Alpha);
    }

    [Fact]
    public void Update_zero_writes_the_pose_of_a_state_just_played()
    {
        _rig.Base.AddState("Idle", AnimatorRig.AlphaClip("idle", 0f, 0f));
        _rig.Base.AddState("Shown", AnimatorRig.AlphaClip("shown", 1f, 1f));

        _rig.Animator.Play("Shown");
        // The state has changed but no update has run, so the target still has its old value.
        Assert.Equal(0f, _rig.Target.Alpha);
        // An update of zero seconds writes the pose without moving the state's time, so an object
        // can be shown in its new state within the same frame.
        _rig.Animator.Update(0f);

        Assert.Equal(1f, _rig.Target.Alpha);
        Assert.Equal(0f, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void CrossFade_blends_over_a_fraction_of_the_destination_length()
    {
        _rig.Base.AddState("Low", AnimatorRig.AlphaClip("low", 0f, 0f, length: 1f));
        _rig.Base.AddState("High", AnimatorRig.AlphaClip("high", 1f, 1f, length: 2f));
        _rig.Step();

        // A quarter of High's 2 s makes a fade of 0.5 s. Two frames are 0.25 s, half of it, so
        // Alpha is 0.5.
        _rig.Animator.CrossFade("High", 0.25f);
        _rig.Step(2);
        Assert.True(_rig.Animator.IsInTransition(0));
        Assert.Equal(0.5f, _rig.Target.Alpha, 4);
        Assert.True(_rig.Animator.GetNextAnimatorStateInfo(0).IsName("High"));

        // Asking again for the state already being faded to must not start the fade over. If it
        // did, two more frames would only reach the middle again and the transition would still be
        // running.
        _rig.Animator.CrossFade("High", 0.25f);
        _rig.Step(2);
        Assert.False(_rig.Animator.IsInTransition(0));
        Assert.Equal("High", _rig.Current());
        Assert.Equal(1f, _rig.Target.Alpha);
    }

    [Fact]
    public void Speed_and_a_speed_parameter_scale_the_state_time()
    {
        // The parameter multiplies the state's speed, so it needs a default of 1 for the first
        // half of the test to run at the animator's own speed.
        _rig.Controller.AddParameter("RunSpeed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        var run = _rig.Base.AddState("Run", AnimatorRig.AlphaClip("run", 0f, 1f, length: 1f, loop: true));
        run.SpeedParameter = "RunSpeed";

        _rig.Animator.Speed = 2f;
        // 0.25 s at speed 2 gives 0.5. After the parameter is set to 0.5 the two factors cancel
        // out, and another 0.25 s adds just 0.25.
        _rig.Step(2);
        Assert.Equal(0.5f, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);

        _rig.Animator.SetFloat("RunSpeed", 0.5f);
        _rig.Step(2);
        Assert.Equal(0.75f, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Unscaled_mode_runs_while_the_time_scale_is_zero(AnimatorUpdateMode mode, float expected)
    {
        _rig.Base.AddState("Pulse", AnimatorRig.AlphaClip("pulse", 0f, 1f, length: 1f));
        _rig.Animator.UpdateMode = mode;
        // With a time scale of 0 the scaled frame time is zero, so Normal stays at 0, while
        // UnscaledTime still gets four frames of 0.125 s, or 0.5.
        _rig.T.Host.Time.TimeScale = 0f;

        _rig.Step(4);

        Assert.Equal(expected, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        Assert.Equal(expected, _rig.Target.Alpha, 5);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_starts_over_unless_it_keeps_its_state()
    {
        _rig.Controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        var hidden = _rig.Base.AddState("Hidden");
        hidden.AddTransition(_rig.Base.AddState("Visible")).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
        _rig.Animator.SetBool("Visible", true);
        _rig.Step();
        Assert.Equal("Visible", _rig.Current());

        // The same switching off and on is done twice. With this flag set, the state survives it.
        _rig.Animator.KeepStateOnDisable = true;
        _rig.Animator.Enabled = false;
        _rig.Animator.Enabled = true;
        Assert.Equal("Visible", _rig.Current());

        _rig.Animator.KeepStateOnDisable = false;
        _rig.Animator.Enabled = false;
        // The time is noted while the animator is disabled and compared after three frames, which
        // must not have advanced it.
        var time = _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        _rig.Step(3);
        Assert.Equal(time, _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        _rig.Animator.Enabled = true;
        // Read without a step in between: enabling alone has to bring back the default state.
        Assert.Equal("Hidden", _rig.Current());
        // The parameters start over too. Were the bool still true, the next step would lead
        // straight back to Visible.
        Assert.False(_rig.Animator.GetBool("Visible"));
    }

    [Fact]
    public void Taking_the_controller_away_hands_the_members_over_and_giving_it_back_starts_over()
    {
        _rig.Base.AddState("Idle", AnimatorRig.AlphaClip("idle", 0.25f, 0.25f));
        _rig.Base.AddState("Wave", AnimatorRig.AlphaClip("wave", 1f, 1f));
        // Kept so that the same controller can be handed back below, which shows that the restart
        // comes from assigning it and not from a new controller.
        var controller = _rig.Animator.RuntimeAnimatorController;
        _rig.Animator.Play("Wave");
        _rig.Step();
        Assert.Equal(1f, _rig.Target.Alpha);

        _rig.Animator.RuntimeAnimatorController = null;
        // Written after the controller is gone. Two steps later it must still be there, so neither
        // a clip nor a restored value may overwrite it.
        _rig.Target.Alpha = 0.7f;
        _rig.Step(2);
        Assert.Equal(0.7f, _rig.Target.Alpha);
        Assert.Equal(default, _rig.Animator.GetCurrentAnimatorStateInfo(0));

        _rig.Animator.RuntimeAnimatorController = controller;
        _rig.Step();
        // Idle, not Wave: the state played before the controller was taken away is forgotten.
        Assert.Equal("Idle", _rig.Current());
        Assert.Equal(0.25f, _rig.Target.Alpha);
    }

    [Fact]
    public void A_later_layer_overrides_by_its_weight_only_what_it_drives()
    {
        var clip = new AnimationClip("body");
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Alpha), AnimationCurve.Constant(0f, 1f, 0.2f));
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Count), AnimationCurve.Constant(0f, 1f, 3f));
        _rig.Base.AddState("Body", clip);
        var over = _rig.Controller.AddLayer("Over");
        // At half weight the layer moves Alpha halfway from the base value to its own: 0.2 + (1 -
        // 0.2) * 0.5 = 0.6. It has no curve for Count, which stays at 3.
        over.Weight = 0.5f;
        over.AddState("Fade", AnimatorRig.AlphaClip("fade", 1f, 1f));

        _rig.Step();

        Assert.Equal(0.6f, _rig.Target.Alpha, 5);
        Assert.Equal(3, _rig.Target.Count);
    }

    [Fact]
    public void Rebind_starts_over_from_the_default_states_and_parameters()
    {
        _rig.Controller.AddParameter("Level", AnimatorControllerParameterType.Int).DefaultInt = 2;
        _rig.Base.AddState("Idle");
        _rig.Base.AddState("Other");
        _rig.Animator.Play("Other");
        _rig.Animator.SetInteger("Level", 5);

        // Takes effect at once, with no step before the checks, and brings back the parameter's
        // default 2 as well as the first state.
        _rig.Animator.Rebind();

        Assert.Equal("Idle", _rig.Current());
        Assert.Equal(2, _rig.Animator.GetInteger("Level"));
    }

    [Fact]
    public void A_copy_of_an_animated_object_plays_on_its_own()
    {
        _rig.Controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var idle = _rig.Base.AddState("Idle", AnimatorRig.AlphaClip("idle", 0f, 0f));
        idle.AddTransition(_rig.Base.AddState("Go", AnimatorRig.AlphaClip("go", 1f, 1f))).AddCondition(AnimatorConditionMode.If, 0f, "Go");
        _rig.Step();

        // Copied after a step, when the original is already playing. Only the copy's trigger is
        // set, so a trigger or state held in common would carry the original to Go as well.
        var copy = SceneObject.Instantiate(_rig.Hero);
        var copyAnimator = copy.GetComponent<Animator>()!;
        copyAnimator.SetTrigger("Go");
        _rig.Step();

        Assert.Equal("Idle", _rig.Current());
        Assert.Equal(0f, _rig.Target.Alpha);
        Assert.True(copyAnimator.GetCurrentAnimatorStateInfo(0).IsName("Go"));
        Assert.Equal(1f, copy.GetComponent<AnimatedTarget>()!.Alpha);
    }

    [Fact]
    public void Animators_that_come_and_go_during_a_frame_are_advanced_from_the_next_frame_on()
    {
        _rig.Base.AddState("Pulse", AnimatorRig.AlphaClip("pulse", 0f, 1f, length: 1f, loop: true));
        var late = _rig.T.Create("Late");
        late.AddComponent<AnimatedTarget>();
        var lateAnimator = late.AddComponent<Animator>();
        // Disabled before it gets the controller, so it does not start until the event handler
        // enables it.
        lateAnimator.Enabled = false;
        lateAnimator.RuntimeAnimatorController = _rig.Controller;
        var clip = new AnimationClip("switch") { Loop = true };
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Alpha), AnimationCurve.Constant(0f, 1f, 0f));
        clip.AddEvent(0.125f, nameof(AnimatedTarget.Ping));
        // Added last, so its constant 0 overrides the base layer's Alpha. It is there for the
        // event, which the first frame of 0.125 s reaches.
        var switcher = _rig.Controller.AddLayer("Switch");
        switcher.AddState("Switch", clip);

        // The hero's event, sent during the animation pass, enables the other animator and destroys the hero.
        _rig.Target.OnCall = _ =>
        {
            lateAnimator.Enabled = true;
            _rig.Hero.Destroy();
        };
        _rig.Step();
        // The animator was enabled during the pass of this frame but not advanced in it, so its
        // time is still 0.
        Assert.Equal(0f, lateAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        _rig.Step(2);
        // Two full frames since then give 0.25. If the frame that enabled it had counted, this
        // would be 0.375.
        Assert.Equal(0.25f, lateAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.True(_rig.Hero.IsDestroyed);
        Assert.Empty(_rig.Errors);
    }
}
