/*
 * Checks when, in what order and how often the engine calls a behaviour's life-cycle methods. The
 * tests build objects on a TestHost, step it, and compare the "name.Callback" lines that probe
 * components leave in Lines. xUnit makes a new instance of the class for each test, so every test
 * starts with its own host and Dispose ends it. Adding a component to an active object creates and
 * enables it at once, so tests that must set something up first deactivate the object before
 * adding to it.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_frame_runs_callbacks_in_life_cycle_order()
    {
        var obj = _t.Create("a");
        obj.AddComponent<TickingProbe>();
        // Equal to the step length used below, so a frame has room for one fixed step: frame 2
        // shows a single OnFixedUpdate, ahead of its OnUpdate.
        _t.Host.Time.FixedDeltaTime = 0.02f;

        _t.Step(0.02f);
        _t.Step(0.02f);

        Assert.Equal(
        [
            "a.OnCreated", "a.OnEnabled",
            // First frame: OnStart comes before any per-frame callback, so the fixed step of frame 1 is skipped.
            "a.OnStart", "a.OnUpdate", "a.OnLateUpdate", "a.OnBeforeRender",
            "a.OnFixedUpdate", "a.OnUpdate", "a.OnLateUpdate", "a.OnBeforeRender",
        ], _t.Lines);
    }

    [Fact]
    public void OnStart_runs_once_and_only_after_enable()
    {
        var obj = _t.Create("a");
        var probe = obj.AddComponent<TickingProbe>();
        // OnCreated and OnEnabled have already run by now, but OnStart waits for a frame, so
        // disabling here holds it back.
        probe.Enabled = false;
        _t.Step();
        Assert.Empty(_t.Journal.Of(".OnStart"));

        probe.Enabled = true;
        _t.Step();
        // Off and on again between frames must not bring a second OnStart.
        probe.Enabled = false;
        probe.Enabled = true;
        _t.Step();

        Assert.Single(_t.Journal.Of(".OnStart"));
        // Three steps were made and the probe was disabled in the first, which leaves two updates.
        Assert.Equal(2, _t.Journal.Of(".OnUpdate").Count);
    }

    [Fact]
    public void Inactive_object_gets_created_and_enabled_on_its_first_activation_only()
    {
        var obj = _t.Create("a");
        // Inactive before the component is added, so AddComponent itself raises nothing.
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        _t.Step();
        Assert.Empty(_t.Lines);

        // No step is needed for these callbacks. The first activation gives OnCreated and
        // OnEnabled, the second only OnEnabled.
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(["a.OnCreated", "a.OnEnabled", "a.OnDisabled", "a.OnEnabled"], _t.Lines);
    }

    [Fact]
    public void Activating_a_parent_enables_active_children_and_sees_final_state()
    {
        var parent = _t.Create("p");
        var child = _t.Create("c", parent);
        var off = _t.Create("off", parent);
        // Its own flag is off, so activating the parent later must leave it inactive and its probe
        // without even OnCreated.
        off.SetActive(false);
        parent.SetActive(false);
        parent.AddComponent<Probe>();
        var seer = parent.AddComponent<ChildSeer>();
        child.AddComponent<Probe>();
        off.AddComponent<Probe>();

        parent.SetActive(true);

        // The parent's callbacks come before the child's. ChildSeer writes no lines, so it does
        // not show up here.
        Assert.Equal(["p.OnCreated", "p.OnEnabled", "c.OnCreated", "c.OnEnabled"], _t.Lines);
        // The child already counts as active while the parent's OnEnabled runs, although the
        // child's own OnEnabled comes later: the state of the whole subtree is settled before
        // callbacks begin.
        Assert.Equal([true], seer.ChildActiveWhenEnabled);
        Assert.False(off.ActiveInHierarchy);

        _t.Lines.Clear();
        parent.SetActive(false);
        Assert.Equal(["p.OnDisabled", "c.OnDisabled"], _t.Lines);
        Assert.False(child.ActiveInHierarchy);
        // Deactivating a parent changes only the child's state in the hierarchy, not its own flag.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Enabled_toggles_raise_callbacks_only_on_an_active_object()
    {
        var obj = _t.Create("a");
        var probe = obj.AddComponent<Probe>();
        // Of the five changes from here on, two raise a callback: the first disable and the last
        // activation. The repeated disable changes nothing, deactivating finds the probe already
        // disabled, and enabling it on an inactive object only sets the flag.
        probe.Enabled = false;
        probe.Enabled = false;
        obj.SetActive(false);
        probe.Enabled = true;
        obj.SetActive(true);

        Assert.Equal(["a.OnCreated", "a.OnEnabled", "a.OnDisabled", "a.OnEnabled"], _t.Lines);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabled_behaviour_on_active_object_is_created_but_not_enabled()
    {
        var obj = _t.Create("a");
        obj.SetActive(false);
        var probe = obj.AddComponent<TickingProbe>();
        // Creation follows the object's activation, while enabling also needs this flag, so the
        // step afterwards brings neither OnStart nor an update.
        probe.Enabled = false;
        obj.SetActive(true);
        _t.Step();

        Assert.Equal(["a.OnCreated"], _t.Lines);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var badObject = _t.Create("bad");
        badObject.SetActive(false);
        var bad = badObject.AddComponent<TickingProbe>();
        // Set while the object is inactive, because OnCreated would otherwise have run inside
        // AddComponent, before it could be told to throw.
        bad.Throws.Add("OnUpdate");
        bad.Throws.Add("OnCreated");
        badObject.SetActive(true);
        _t.Create("good").AddComponent<TickingProbe>();
        var hookRan = false;
        _t.Host.AddFrameHook(FramePhase.LateUpdate, FrameHookOrder.Last, () => hookRan = true);

        _t.Step();

        Assert.Contains("good.OnUpdate", _t.Lines);
        Assert.Contains("bad.OnLateUpdate", _t.Lines);
        // A failed OnCreated does not hold back OnEnabled, just as the failed OnUpdate does not
        // hold back OnLateUpdate.
        Assert.Contains("bad.OnEnabled", _t.Lines);
        Assert.True(hookRan);
        Assert.Equal(1, _t.Host.Time.FrameCount);
        // Collection also fixes the count and the order: OnCreated fails in SetActive, before the
        // step, and OnUpdate fails in the step.
        Assert.Collection(
            _t.Errors,
            e => Assert.Contains("TickingProbe.OnCreated on 'bad'", e.Message, StringComparison.Ordinal),
            e => Assert.Contains("TickingProbe.OnUpdate on 'bad'", e.Message, StringComparison.Ordinal));
        Assert.All(_t.Errors, e => Assert.IsType<InvalidOperationException>(e.Exception));
    }

    [Fact]
    public void A_throwing_frame_hook_is_logged_and_later_hooks_run()
    {
        var order = new List<string>();
        // Both hooks have the same phase and order, so they run as added, and the throwing one
        // comes first.
        _t.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, () => throw new InvalidOperationException("hook"));
        _t.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, () => order.Add("second"));

        _t.Step();

        Assert.Equal(["second"], order);
        Assert.Contains("Update frame hook", Assert.Single(_t.Errors).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Behaviour_enabled_during_an_update_pass_ticks_from_the_next_frame_after_its_start()
    {
        var spawner = _t.Create("spawner").AddComponent<TickingProbe>();
        SceneObject? spawned = null;
        spawner.OnUpdateDo = () =>
        {
            // Guards against a new object in each frame, as this runs on every update of the
            // spawner.
            if (spawned is null)
            {
                spawned = _t.Create("late");
                spawned.AddComponent<TickingProbe>();
            }
        };

        _t.Step();
        // Lines keeps growing, so ToList takes a copy now. The later list holds the lines of both
        // frames.
        var firstFrame = _t.Lines.Where(l => l.StartsWith("late.", StringComparison.Ordinal)).ToList();
        _t.Step();
        var both = _t.Lines.Where(l => l.StartsWith("late.", StringComparison.Ordinal)).ToList();

        Assert.Equal(["late.OnCreated", "late.OnEnabled"], firstFrame);
        Assert.Equal(["late.OnCreated", "late.OnEnabled", "late.OnStart", "late.OnUpdate", "late.OnLateUpdate", "late.OnBeforeRender"], both);
    }

    [Fact]
    public void Behaviour_disabled_mid_pass_is_skipped_in_that_pass()
    {
        var first = _t.Create("first").AddComponent<TickingProbe>();
        var second = _t.Create("second").AddComponent<TickingProbe>();
        // Lets both probes get past OnStart first, so that only the disabling can explain a
        // missing update.
        _t.Step();
        // The first probe was added earlier and updates earlier, so it disables the second one
        // before that one's turn in the same pass.
        first.OnUpdateDo = () => second.Enabled = false;
        _t.Lines.Clear();

        _t.Step();

        Assert.DoesNotContain("second.OnUpdate", _t.Lines);
        Assert.Contains("second.OnDisabled", _t.Lines);
    }

    [Fact]
    public void Quit_and_focus_reach_enabled_behaviours_on_active_objects_only()
    {
        var on = _t.Create("on").AddComponent<AppListener>();
        var off = _t.Create("off").AddComponent<AppListener>();
        off.Enabled = false;

        _t.Host.SetFocus(false);
        // Focus is already lost and quitting already requested at the second calls, so each
        // message arrives once.
        _t.Host.SetFocus(false);
        _t.Host.Quit();
        _t.Host.Quit();

        Assert.Equal(["focus False", "quit"], on.Seen);
        Assert.Empty(off.Seen);
        Assert.True(_t.Host.QuitRequested);
    }

    /// <summary>
    /// Notes whether the first child is active at the moment its own object is enabled. The object
    /// must have a child by then, as GetChild(0) is read without a check.
    /// </summary>
    private sealed class ChildSeer : Behaviour
    {
        public List<bool> ChildActiveWhenEnabled { get; } = [];

        protected override void OnEnabled() => ChildActiveWhenEnabled.Add(Transform.GetChild(0).SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Reached through the two application interfaces rather than overrides, and keeps its own list
    /// because it does not write to the host's Lines.
    /// </summary>
    private sealed class AppListener : Behaviour, IApplicationFocus, IApplicationQuit
    {
        public List<string> Seen { get; } = [];

        public void OnApplicationFocus(bool hasFocus) => Seen.Add($"focus {hasFocus}");

        public void OnApplicationQuit() => Seen.Add("quit");
    }
}
