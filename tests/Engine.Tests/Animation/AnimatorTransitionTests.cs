/*
 * Checks when an animator layer leaves one state for another: on bools, triggers, ints, floats and
 * exit times, and from any state. Each test fills the rig's controller, which is already attached
 * to the animator, with parameters, states and transitions before the first step. It then sets
 * parameters, steps frames and compares the name of the current state. Frames last 0.125 s, so the
 * expected frame follows exactly from clip lengths, fades and exit times. The first state added is
 * the one the layer starts in.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Animation.Support;

namespace Tumbli.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests : IDisposable
{
    private readonly AnimatorRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A fade of 0.25 s takes two frames after the one that starts it. The source stays the current
    /// state until the fade ends, so the name changes on the third step after the flag is set.
    /// </summary>
    [Fact]
    public void A_bool_drives_Visible_and_Hidden_and_a_flip_during_the_fade_retargets()
    {
        var c = _rig.Controller;
        c.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        var hidden = _rig.Base.AddState("Hidden", AnimatorRig.AlphaClip("hide", 0f, 0f));
        var visible = _rig.Base.AddState("Visible", AnimatorRig.AlphaClip("show", 1f, 1f));
        hidden.AddTransition(visible).AddCondition(AnimatorConditionMode.If, 0f, "Visible").WithDuration(0.25f);
        visible.AddTransition(hidden).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible").WithDuration(0.25f);

        _rig.Step();
        Assert.Equal("Hidden", _rig.Current());
        Assert.Equal(0f, _rig.Target.Alpha);

        _rig.Animator.SetBool("Visible", true);
        _rig.Step();
        Assert.True(_rig.Animator.IsInTransition(0));
        Assert.Equal("Hidden", _rig.Current());
        _rig.Step(2);
        Assert.Equal("Visible", _rig.Current());
        Assert.Equal(1f, _rig.Target.Alpha);

        // The first step starts the fade to Hidden, and the flag is flipped back while it runs.
        // Two more steps finish it, so Hidden becomes current although the flag already asks for
        // Visible.
        _rig.Animator.SetBool("Visible", false);
        _rig.Step();
        _rig.Animator.SetBool("Visible", true);
        _rig.Step(2);
        Assert.Equal("Hidden", _rig.Current());

        // The fade already under way ends first; the flag flipped back then takes it to Visible again.
        _rig.Step(3);
        Assert.Equal("Visible", _rig.Current());
        Assert.True(_rig.Animator.GetBool("Visible"));
    }

    /// <summary>
    /// Run is entered on frame 1 at time 0, stands at 0.125 s on frame 2 and reaches its length of
    /// 0.25 s on frame 3, where exit time 1 sends it back to Idle. Idle holds for the remaining
    /// frames only if the trigger was cleared when it fired.
    /// </summary>
    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_fires_once()
    {
        _rig.Controller.AddParameter("Run", AnimatorControllerParameterType.Trigger);
        var idle = _rig.Base.AddState("Idle");
        var run = _rig.Base.AddState("Run", AnimatorRig.AlphaClip("run", 0f, 1f, length: 0.25f));
        idle.AddTransition(run).AddCondition(AnimatorConditionMode.If, 0f, "Run");
        run.AddTransition(idle).WithExitTime(1f);
        var seen = new List<string>();

        // Setting a trigger twice before a step leaves one pending request; a counted trigger
        // would bring Run back after frame 3.
        _rig.Animator.SetTrigger("Run");
        _rig.Animator.SetTrigger("Run");
        for (var i = 0; i < 8; i++)
        {
            _rig.Step();
            seen.Add(_rig.Current());
        }

        Assert.Equal(["Run", "Run", "Idle", "Idle", "Idle", "Idle", "Idle", "Idle"], seen);
    }

    [Fact]
    public void A_trigger_reset_before_the_frame_fires_nothing()
    {
        _rig.Controller.AddParameter("Run", AnimatorControllerParameterType.Trigger);
        var idle = _rig.Base.AddState("Idle");
        idle.AddTransition(_rig.Base.AddState("Run")).AddCondition(AnimatorConditionMode.If, 0f, "Run");

        _rig.Animator.SetTrigger("Run");
        _rig.Animator.ResetTrigger("Run");
        _rig.Step(3);

        Assert.Equal("Idle", _rig.Current());
    }

    /// <summary>
    /// Exit time counts in passes of the clip, 1 s long here, so a frame adds 0.125: exit time 0.5
    /// is met on frame 4, and 1.5 on frame 12, halfway through the second pass. A condition has to
    /// hold in a frame where the exit time is met too. For 0.25, looping, with the condition set at
    /// frame 4, the point at frame 2 goes by unused and the next one, 1.25, falls on frame 10.
    /// </summary>
    [Theory]
    // exit time, source loops, frame (of 0.125 s) at which the condition is set (-1: no condition), frame the destination is current
    [InlineData(0.5f, false, -1, 4)]
    [InlineData(1f, false, -1, 8)]
    [InlineData(0.5f, false, 6, 6)] // a state that holds its end stays past its exit time
    [InlineData(0.25f, true, 4, 10)] // a looping state reaches its exit time again one pass later
    [InlineData(0f, true, 1, 1)] // an exit time of 0 is reached on entering the state
    [InlineData(0f, true, 3, 8)] // … and again at the start of each later pass
    [InlineData(1.5f, true, -1, 12)]
    public void Exit_time_lets_a_transition_fire_at_a_point_of_the_state(float exitTime, bool loops, int conditionFrame, int expectedFrame)
    {
        _rig.Controller.AddParameter("Go", AnimatorControllerParameterType.Bool);
        var a = _rig.Base.AddState("A", AnimatorRig.AlphaClip("a", 0f, 1f, length: 1f, loop: loops));
        var b = _rig.Base.AddState("B");
        var transition = a.AddTransition(b).WithExitTime(exitTime);
        if (conditionFrame >= 0)
        {
            transition.AddCondition(AnimatorConditionMode.If, 0f, "Go");
        }

        // Stays -1 if B is not reached within 20 frames; no row expects that value, so the
        // comparison fails.
        var reached = -1;
        for (var frame = 1; frame <= 20 && reached < 0; frame++)
        {
            if (frame == conditionFrame)
            {
                _rig.Animator.SetBool("Go", true);
            }

            _rig.Step();
            if (_rig.Current() == "B")
            {
                reached = frame;
            }
        }

        Assert.Equal(expectedFrame, reached);
    }

    [Fact]
    public void A_transition_without_conditions_or_exit_time_never_fires()
    {
        _rig.Base.AddState("A").AddTransition(_rig.Base.AddState("B"));

        _rig.Step(5);

        Assert.Equal("A", _rig.Current());
    }

    /// <summary>
    /// Both parameters are set before the first step, so Idle's own transition to Walk and the
    /// any-state one to Hurt hold in the same frame; Hurt being current shows which is taken first.
    /// </summary>
    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_own_destination()
    {
        _rig.Controller.AddParameter("Hurt", AnimatorControllerParameterType.Trigger);
        _rig.Controller.AddParameter("Walk", AnimatorControllerParameterType.Bool);
        var idle = _rig.Base.AddState("Idle");
        var walk = _rig.Base.AddState("Walk");
        var hurt = _rig.Base.AddState("Hurt", AnimatorRig.AlphaClip("hurt", 0f, 1f, length: 1f));
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.If, 0f, "Walk");
        _rig.Base.AddAnyStateTransition(hurt).AddCondition(AnimatorConditionMode.If, 0f, "Hurt");

        _rig.Animator.SetBool("Walk", true);
        _rig.Animator.SetTrigger("Hurt");
        _rig.Step();
        Assert.Equal("Hurt", _rig.Current());

        // Two steps bring Hurt to a normalized time of 0.25. A restart would drop it below that
        // value, while a state that goes on reaches 0.375.
        _rig.Step(2);
        var before = _rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        _rig.Animator.SetTrigger("Hurt");
        _rig.Step();
        Assert.Equal("Hurt", _rig.Current());
        Assert.True(_rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > before, "the state went on, not started again");
    }

    /// <summary>
    /// Index 7 matches no condition, so the layer stays in Idle. Index 0 matches the transition to
    /// Idle while Idle is already current and leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(0, "Idle")]
    [InlineData(1, "Paint")]
    [InlineData(2, "Done")]
    [InlineData(7, "Idle")]
    public void An_integer_selects_a_state(int index, string expected)
    {
        _rig.Controller.AddParameter("StateIndex", AnimatorControllerParameterType.Int);
        var idle = _rig.Base.AddState("Idle");
        var paint = _rig.Base.AddState("Paint");
        var done = _rig.Base.AddState("Done");
        _rig.Base.AddAnyStateTransition(idle).AddCondition(AnimatorConditionMode.Equals, 0f, "StateIndex");
        _rig.Base.AddAnyStateTransition(paint).AddCondition(AnimatorConditionMode.Equals, 1f, "StateIndex");
        _rig.Base.AddAnyStateTransition(done).AddCondition(AnimatorConditionMode.Equals, 2f, "StateIndex");

        _rig.Animator.SetInteger("StateIndex", index);
        _rig.Step(2);

        Assert.Equal(expected, _rig.Current());
        Assert.Equal(index, _rig.Animator.GetInteger("StateIndex"));
    }

    /// <summary>
    /// Conditions chained on one transition must all hold. Speed 0.5 fails Run's bound of 1 and
    /// passes both of Walk's, 2 passes Run's, and 0.05 is under both lower bounds, so Idle stays.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Walk")]
    [InlineData(2f, "Run")]
    [InlineData(0.05f, "Idle")]
    public void Float_thresholds_pick_the_first_transition_that_holds(float speed, string expected)
    {
        _rig.Controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var idle = _rig.Base.AddState("Idle");
        var walk = _rig.Base.AddState("Walk");
        var run = _rig.Base.AddState("Run");
        idle.AddTransition(run).AddCondition(AnimatorConditionMode.Greater, 1f, "Speed");
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Greater, 0.1f, "Speed").AddCondition(AnimatorConditionMode.Less, 1f, "Speed");

        _rig.Animator.SetFloat("Speed", speed);
        _rig.Step();

        Assert.Equal(expected, _rig.Current());
    }

    /// <summary>
    /// In a frame, component updates come first, then animators, then late updates. A trigger set
    /// inside OnUpdate is therefore acted on in the same frame: the update still reads Idle, the
    /// late update reads Run.
    /// </summary>
    [Fact]
    public void A_late_callback_sees_the_state_reached_in_its_frame()
    {
        _rig.Controller.AddParameter("Run", AnimatorControllerParameterType.Trigger);
        var idle = _rig.Base.AddState("Idle");
        idle.AddTransition(_rig.Base.AddState("Run")).AddCondition(AnimatorConditionMode.If, 0f, "Run");
        var watcher = _rig.Hero.AddComponent<StateWatcher>();
        watcher.Animator = _rig.Animator;
        _rig.Step();

        watcher.BeforeUpdate = () => _rig.Animator.SetTrigger("Run");
        _rig.Step();

        Assert.Equal(["Idle/Idle", "Idle/Run"], watcher.Seen);
    }

    /// <summary>Reads the state in the update (before animators) and after all updates.</summary>
    private sealed class StateWatcher : Behaviour, IUpdate, ILateUpdate
    {
        /// <summary>
        /// Carries the label from OnUpdate to OnLateUpdate, so each entry in Seen is a pair taken
        /// within one frame.
        /// </summary>
        private string _inUpdate = "";

        public Animator? Animator { get; set; }

        public Action? BeforeUpdate { get; set; }

        public List<string> Seen { get; } = [];

        public void OnUpdate()
        {
            BeforeUpdate?.Invoke();
            _inUpdate = Label(Animator!.GetCurrentAnimatorStateInfo(0));
        }

        public void OnLateUpdate() => Seen.Add(_inUpdate + "/" + Label(Animator!.GetCurrentAnimatorStateInfo(0)));

        private static string Label(AnimatorStateInfo info) => info.IsName("Run") ? "Run" : info.IsName("Idle") ? "Idle" : "?";
    }
}
