/*
 * Checks how an EngineOperation becomes awaitable: as a plain promise, as a polling promise that
 * reports progress, and as a task with a listener. Real operations come from scene loads in the
 * test world, while ManualOperation lets a test choose progress and completion itself. The polling
 * forms look at the operation once per world step, so a test changes the operation first and steps
 * afterwards.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Engine operations (scene loads and the like) as promises and tasks.</summary>
public sealed class EngineOperationBridgeTests : IDisposable
{
    private readonly TestWorld _world = new();

    public EngineOperationBridgeTests()
    {
        // Only "Next" is registered, so a load of any other name, such as "Missing", fails.
        _world.Host.Scenes.Catalogue.Add("Next", _ => { });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void No_operation_gives_a_promise_that_has_ended()
    {
        EngineOperation? none = null;

        // ToPromise is an extension method, so it can be called on null and answers with an ended
        // promise.
        Assert.True(none.ToPromise().GetAwaiter().IsCompleted);
        Assert.True(none.ToPromise(0, null).GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_scene_load_ends_its_promise_inside_the_step_that_loads_it()
    {
        var load = _world.Host.Scenes.LoadScene("Next");
        var promise = load.ToPromise();
        Assert.False(promise.GetAwaiter().IsCompleted);

        _world.Step();

        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.Equal("Next", _world.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_load_that_failed_at_once_ends_at_once_and_the_outcome_is_read_from_the_operation()
    {
        var load = _world.Host.Scenes.LoadScene("Missing");
        var promise = load.ToPromise();

        // No step is needed, and the promise ends without carrying the failure; a caller has to
        // read Failed.
        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.True(load.Failed);
    }

    [Fact]
    public void An_operation_already_done_ends_the_polling_wait_at_once_without_a_report()
    {
        var operation = new ManualOperation();
        operation.Finish();
        var reports = new List<float>();

        // The list travels as the state argument and comes back as the callback's first parameter,
        // so the lambda captures nothing.
        var promise = operation.ToPromise(reports, (list, p) => list.Add(p));

        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.Empty(reports);
    }

    [Fact]
    public void The_polling_wait_reports_each_pass_and_checks_the_done_flag_after_the_report()
    {
        var operation = new ManualOperation();
        var reports = new List<string>();
        var promise = operation.ToPromise("load", (name, p) => reports.Add($"{name} {p}"));

        // The first pass reports 0.25 and finds the operation pending; the second reports 1 and
        // then finds it done. Checking the flag before reporting would lose "load 1".
        operation.Report(0.25f);
        _world.Step();
        operation.Finish();
        _world.Step();

        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.Equal(["load 0.25", "load 1"], reports);
    }

    [Fact]
    public void Terminating_the_polling_wait_ends_the_polling()
    {
        var operation = new ManualOperation();
        var reports = 0;
        var promise = operation.ToPromise(0, (_, _) => reports++);

        _world.Step();
        promise.Terminate();
        _world.Steps(3);

        Assert.Equal(1, reports);
    }

    [Fact]
    public void An_operation_as_a_task_ends_after_the_pass_that_finds_it_done_and_tells_a_listener_its_progress()
    {
        var operation = new ManualOperation();
        var listener = new Listener();
        var task = operation.ToTask(listener);

        operation.Report(0.5f);
        _world.Step();
        Assert.False(task.IsCompleted);

        operation.Finish();
        _world.Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal([0.5f, 1f], listener.Reports);
    }

    /// <summary>
    /// Changes only when a test calls Report or Finish, so the test decides which pass sees the
    /// change.
    /// </summary>
    private sealed class ManualOperation : EngineOperation
    {
        public void Report(float progress) => Progress = progress;

        public void Finish() => Complete(false);
    }

    private sealed class Listener : IAsyncOperationProgressListener
    {
        public List<float> Reports { get; } = [];

        public void Report(float progress) => Reports.Add(progress);
    }
}
