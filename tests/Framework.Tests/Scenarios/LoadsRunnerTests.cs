/*
 * Checks that LoadsRunner starts its hooks together and that the run completes once each hook has
 * loaded, failed or lost its object. The tests make TraceHooks through Hook, whose gate keeps a
 * load pending until the test sets its result, and step the stage before the runner is built.
 * Assertions read the run's completion state, the stage's trace and its logged errors.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

public sealed class LoadsRunnerTests : IDisposable
{
    private readonly SceneStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A gate per hook lets a test choose when, and in which order, the loads end. With `on` the
    /// hook joins an existing object; without it a new object named after the label is made.
    /// </summary>
    private (TraceHooks Hook, PromiseCompletionSource Gate) Hook(string label, SceneObject? on = null)
    {
        var hook = (on ?? _stage.World.Create(label)).AddComponent<TraceHooks>();
        hook.Trace = _stage.Trace;
        hook.Label = label;
        hook.LoadGate = new PromiseCompletionSource();
        return (hook, hook.LoadGate);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 0 })]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 0, 1 })]
    public void Every_hook_starts_at_once_and_the_run_ends_when_the_last_reports(int[] order)
    {
        var hooks = new[] { Hook("one"), Hook("two"), Hook("three") };
        _stage.Step();

        var run = new LoadsRunner(hooks.Select(h => (ISceneLoad)h.Hook)).Run();
        // No gate is open yet, so three entries here mean that no load waited for the one before
        // it.
        Assert.Equal(["one load", "two load", "three load"], _stage.Trace.Events);

        for (var i = 0; i < order.Length; i++)
        {
            // With order 1, 2, 0 the run must still be pending after hooks two and three have
            // reported, and complete only when hook one does.
            Assert.False(run.GetAwaiter().IsCompleted);
            hooks[order[i]].Gate.SetResult();
        }

        Assert.True(run.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_hook_that_fails_at_once_is_logged_and_counts_as_finished()
    {
        var failing = Hook("bad");
        failing.Hook.ThrowOnLoad = true;
        var good = Hook("good");
        _stage.Step();

        var run = new LoadsRunner([failing.Hook, good.Hook]).Run();
        // The failure alone must not end the run: the good hook's gate still holds it.
        Assert.False(run.GetAwaiter().IsCompleted);
        good.Gate.SetResult();

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.Contains(_stage.Errors(), e => e.Contains("bad load failed"));
    }

    [Fact]
    public void Two_hooks_on_one_object_do_not_cancel_each_other()
    {
        var shared = _stage.World.Create("Shared");
        var first = Hook("first", shared);
        var second = Hook("second", shared);
        _stage.Step();

        var run = new LoadsRunner([first.Hook, second.Hook]).Run();
        first.Gate.SetResult();
        second.Gate.SetResult();

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.Equal(["first load", "second load", "first loaded", "second loaded"], _stage.Trace.Events);
    }

    [Fact]
    public void A_hook_whose_object_is_destroyed_while_loading_counts_as_finished()
    {
        var doomed = Hook("doomed");
        var other = Hook("other");
        _stage.Step();
        var run = new LoadsRunner([doomed.Hook, other.Hook]).Run();
        other.Gate.SetResult();

        // The doomed gate is never opened, so only the destruction can end that load.
        doomed.Hook.SceneObject.Destroy();
        _stage.Step();

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.DoesNotContain("doomed loaded", _stage.Trace.Events);
    }

    [Fact]
    public void A_hook_that_is_not_a_scene_component_is_refused()
    {
        // The constructor itself refuses the hook; Run is not reached.
        Assert.Throws<ArgumentException>(() => new LoadsRunner([new LooseLoad()]));
    }

    private sealed class LooseLoad : ISceneLoad
    {
        public Promise LoadAsync() => Promise.Yield();
    }
}
