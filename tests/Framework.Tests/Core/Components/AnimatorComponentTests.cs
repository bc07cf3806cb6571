/*
 * Drives the animator components against a real state graph held by an AnimatorStage. Each test
 * adds the parameters and transitions it needs, attaches a component to an object and steps the
 * stage, then compares the playing state, the parameters and the raised events. A parameter
 * changes as soon as a component writes it, but the playing state follows through transitions in
 * later steps unless an immediate setter is used. The nested types supply a sample enumerated
 * state and a scripted random source.
 */
using Galvor.Core;
using Tumbli.Engine.Animation;

namespace Galvor.Framework.Tests.Core.Components;

/// <summary>The components that put an animator behind a bool, a trigger or an enumerated state.</summary>
public sealed class AnimatorComponentTests : IDisposable
{
    private readonly AnimatorStage _stage = new();

    /// <summary>
    /// The random source is static, and one test replaces it with a queue that throws when it runs
    /// dry, so it must be restored here for whatever runs next.
    /// </summary>
    public void Dispose()
    {
        EngineRandom.Source = new Random();
        _stage.Dispose();
    }

    [Fact]
    public void A_bool_animator_waits_for_the_end_state_when_awaited_and_jumps_there_when_immediate()
    {
        var hidden = _stage.Base.AddState("Hidden");
        var visible = _stage.Base.AddState("Visible");
        _stage.Base.DefaultState = hidden;
        _stage.Controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        hidden.AddTransition(visible).AddCondition(AnimatorConditionMode.If, 0f, "Visible").WithDuration(0.25f);
        visible.AddTransition(hidden).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible").WithDuration(0.25f);
        // Rebind restarts the animator on the changed graph, so that it begins in Hidden, the new
        // default state.
        _stage.Animator.Rebind();
        var bools = _stage.Hero.AddComponent<BoolAnimator>();
        _stage.Step();

        // The parameter is true at once, while the animator needs steps to follow; the awaited
        // ending is tied to the state, not to the parameter.
        var show = bools.SetValueAsync(true);
        Assert.True(bools.boolValue);
        Assert.Equal("Hidden", _stage.Current);

        // A quarter-second fade: the animator stays in Hidden while it blends.
        Assert.Equal(3, _stage.StepsUntil(show));
        Assert.Equal("Visible", _stage.Current);

        var again = bools.SetValueAsync(true);
        // Already in the end state, the wait still takes one step: it is not over at the call.
        Assert.Equal(1, _stage.StepsUntil(again));

        // No step follows before the checks, so the jump skips the quarter-second fade of the
        // transition back.
        bools.SetValueImmediately(false);
        Assert.False(bools.boolValue);
        Assert.Equal("Hidden", _stage.Current);
    }

    [Fact]
    public void A_trigger_animator_ends_its_run_once_the_named_state_was_entered_and_left()
    {
        _stage.Controller.AddParameter("Run", AnimatorControllerParameterType.Trigger);
        _stage.Idle.AddTransition(_stage.Run).AddCondition(AnimatorConditionMode.If, 0f, "Run").WithDuration(0.125f);
        _stage.Run.AddTransition(_stage.Idle).WithExitTime(1f);
        var trigger = _stage.Hero.AddComponent<TriggerAnimator>();
        _stage.Step();

        // No name is given to the component, so its own defaults must match the graph: both the
        // trigger parameter and the state it watches are called Run.
        var run = trigger.RunAsync();
        var states = new List<string>();
        // The cap of 30 turns a run that does not end into a failed comparison instead of an
        // endless loop.
        while (!AnimatorStage.Ended(run) && states.Count < 30)
        {
            _stage.Step();
            states.Add(_stage.Current);
        }

        // Pending through the blend out of Idle and the whole of Run; ended at the first pass back in Idle.
        Assert.Equal(["Idle", .. Enumerable.Repeat("Run", 7), "Idle"], states);
    }

    [Fact]
    public void A_trigger_animator_whose_trigger_leads_elsewhere_never_ends()
    {
        _stage.Controller.AddParameter("Run", AnimatorControllerParameterType.Trigger);
        // The trigger fires as usual, but the animator goes through Jump and back to Idle. Since
        // Run is not entered, the wait has nothing to see leave; StepsUntil reports -1 at its
        // limit.
        _stage.Idle.AddTransition(_stage.Jump).AddCondition(AnimatorConditionMode.If, 0f, "Run");
        _stage.Jump.AddTransition(_stage.Idle).WithExitTime(1f);
        var trigger = _stage.Hero.AddComponent<TriggerAnimator>();

        Assert.Equal(-1, _stage.StepsUntil(trigger.RunAsync(), limit: 30));
    }

    [Fact]
    public void Components_without_an_animator_name_the_fault()
    {
        var bare = _stage.World.Create("Bare").AddComponent<BoolAnimator>();

        var error = Assert.Throws<InvalidOperationException>(() => bare.SetValue(true));
        Assert.Contains("'Bare'", error.Message);
        // The lambda spans both the call and the reading of its result, so the error counts
        // whether it is thrown at the start or carried by the promise.
        Assert.Throws<InvalidOperationException>(() => bare.SetValueAsync(true).GetAwaiter().GetResult());
    }

    [Fact]
    public void A_state_animator_reports_changes_against_the_parameter_read_before_the_write()
    {
        _stage.Controller.AddParameter("StateIndex", AnimatorControllerParameterType.Int);
        var states = _stage.Hero.AddComponent<FaceAnimator>();
        // Sad and Sleepy share state Jump and index 2 on purpose: the index alone cannot tell them
        // apart when it is read back.
        states.StateInfos = [new FaceInfo(Face.Calm, "Idle", 0), new FaceInfo(Face.Happy, "Run", 1), new FaceInfo(Face.Sad, "Jump", 2), new FaceInfo(Face.Sleepy, "Jump", 2)];
        var changes = new List<Face>();
        states.stateChanged += (sender, args) => changes.Add(args.state);
        _stage.Step();

        // The parameter starts at 0, which reads as Calm, so the first call is a change. The
        // second reads Happy before writing Happy and raises nothing. Unlisted has no entry, so it
        // raises nothing and leaves the index at 1.
        states.SetState(Face.Happy);
        states.SetState(Face.Happy);
        states.SetState(Face.Unlisted);
        Assert.Equal([Face.Happy], changes);
        Assert.Equal(Face.Happy, states.GetState());

        states.SetStateImmediately(Face.Sleepy);
        Assert.Equal("Jump", _stage.Current);
        // Index 2 reads back as the first entry that has it, Sad, although the event named the
        // Sleepy that was asked for.
        Assert.Equal(Face.Sad, states.GetState());
        Assert.Equal([Face.Happy, Face.Sleepy], changes);

        _stage.Animator.SetInteger("StateIndex", 7);
        // No entry has index 7, and the answer is Calm, both the enum's zero value and the first
        // entry.
        Assert.Equal(Face.Calm, states.GetState());
        Assert.Equal("Run", states.GetStateInfo(Face.Happy)!.stateName);
        // The lookup by state name is case-sensitive: "jump" does not find "Jump".
        Assert.Null(states.FindStateInfo("jump"));
    }

    [Fact]
    public void A_state_index_animator_raises_only_for_a_new_value()
    {
        _stage.Controller.AddParameter("StateIndex", AnimatorControllerParameterType.Int);
        var index = _stage.Hero.AddComponent<StateIndexAnimator>();
        var seen = new List<int>();
        index.stateIndexChanged += (sender, args) => seen.Add(args.stateIndex);
        _stage.Step();

        // A new Int parameter is 0, so setting 0 is no change. Of the two calls with 3 the second
        // raises nothing, though it may still move the playing state.
        index.SetStateIndex(0);
        index.SetStateIndex(3);
        index.SetStateImmediately(3, "Run");
        index.SetStateImmediately(1, "Jump");

        Assert.Equal([3, 1], seen);
        Assert.Equal(1, index.GetStateIndex());
        Assert.Equal("Jump", _stage.Current);
    }

    [Fact]
    public void Enable_triggers_mirror_their_own_state_onto_the_animator_and_the_bool_animator()
    {
        _stage.Controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        var obj = _stage.World.Create("Panel");
        // Built while inactive, so that the animator, its controller and the bool animator are in
        // place before the triggers are first enabled.
        obj.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = _stage.Controller;
        obj.AddComponent<BoolAnimator>();
        var visibility = obj.AddComponent<BoolAnimatorTrigger>();
        var running = obj.AddComponent<AnimatorEnableTrigger>();
        obj.SetActive(true);
        Assert.True(animator.GetBool("Visible"));

        visibility.Enabled = false;
        running.Enabled = false;

        Assert.False(animator.GetBool("Visible"));
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void Idle_offsets_and_speeds_are_set_once_with_a_draw_of_their_own_per_animator()
    {
        _stage.Controller.AddParameter("IdleCycleOffset", AnimatorControllerParameterType.Float);
        var second = _stage.World.Create("Second").AddComponent<Animator>();
        second.RuntimeAnimatorController = _stage.Controller;
        // One draw for each animator, in array order. The queue holds just these two, so a third
        // draw would throw.
        var draws = new Queue<float>([0.25f, 0.75f]);
        EngineRandom.Source = new FixedDraws(draws);
        var offsets = _stage.World.Create("Offsets").AddComponent<AnimatorsRandomIdleOffset>();
        offsets.Animators = [_stage.Animator, second];
        var speedy = _stage.World.Create("Speedy");
        speedy.SetActive(false);
        var speedyAnimator = speedy.AddComponent<Animator>();
        speedy.AddComponent<AnimatorSpeed>().Speed = 2f;
        speedy.SetActive(true);
        _stage.Step();

        Assert.Equal(0.25f, _stage.Animator.GetFloat("IdleCycleOffset"));
        Assert.Equal(0.75f, second.GetFloat("IdleCycleOffset"));
        Assert.Equal(2f, speedyAnimator.Speed);
    }

    private enum Face
    {
        /// <summary>
        /// Calm must stay first: its value 0 is what an untouched index parameter corresponds to.
        /// </summary>
        Calm,
        Happy,
        Sad,
        Sleepy,
        Unlisted,
    }

    private sealed class FaceInfo(Face state, string stateName, int stateIndex) : StateAnimatorInfo<Face>(state, stateName, stateIndex);

    private sealed class FaceAnimator : StateAnimator<Face, FaceInfo>;

    /// <summary>Gives the listed values in turn as the engine random's unit draws.</summary>
    private sealed class FixedDraws(Queue<float> values) : Random
    {
        /// <summary>
        /// Scales a unit value onto integers whose top is maxValue - 1: with a maxValue of 101,
        /// 0.25 gives 25. The minimum is left out of the sum, so this fits ranges that start at 0.
        /// </summary>
        public override int Next(int minValue, int maxValue) => (int)(values.Dequeue() * (maxValue - 1));
    }
}
