/*
 * Exercises the runner that AdditionalScenarioInstaller binds, with a string argument whose words
 * each become one step. The constructor puts the log list into the container, so the steps made by
 * StepsFactory write to the very list that the tests compare. A step of kind "loading" or
 * "waiting" stops on a gate kept in Step.Gates, and the test completes that gate to let the runner
 * go on. Init has to come before Load or Run.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios.AdditionalScenarios;
using Galvor.Scenarios.Installers;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Scenarios.AdditionalScenarios;

public sealed class AdditionalScenarioRunnerTests
{
    private readonly List<string> _log = [];
    private readonly IAdditionalScenarioRunner<string> _runner;

    public AdditionalScenarioRunnerTests()
    {
        var container = new Container();
        container.BindInstance(_log);
        container.Install(new AdditionalScenarioInstaller<string, StepsFactory>());
        _runner = container.Resolve<IAdditionalScenarioRunner<string>>();
    }

    private static bool Done(Promise promise) => promise.GetAwaiter().IsCompleted;

    [Fact]
    public void Steps_load_and_run_one_after_another_in_list_order_and_plain_steps_are_not_loaded()
    {
        _runner.Init("loading plain waiting");
        var load = _runner.Load();
        // The loading step logs and opens its gate before its first await, so both are in place as
        // soon as Load returns its promise.
        Assert.Equal(["load loading"], _log);
        Step.Gates["loading"].SetResult();
        Assert.True(Done(load));

        var run = _runner.Run();
        // Kind "loading" matches no case in Step.Run, so that step ends at once and the runner
        // gets as far as "waiting" within the same call.
        Assert.Equal(["load loading", "run loading", "run plain", "run waiting"], _log);
        Assert.False(Done(run));
        Step.Gates["waiting"].SetResult();
        Assert.True(Done(run));
    }

    [Fact]
    public void A_step_that_never_ends_holds_back_the_later_ones()
    {
        _runner.Init("waiting plain");

        var run = _runner.Run();

        Assert.Equal(["run waiting"], _log);
        Assert.False(Done(run));
    }

    [Fact]
    public void A_failing_step_ends_the_call_with_its_error_and_the_later_steps_are_not_run()
    {
        _runner.Init("failing plain");

        var run = _runner.Run();

        Assert.Throws<InvalidOperationException>(() => run.GetAwaiter().GetResult());
        Assert.Equal(["run failing"], _log);
    }

    [Fact]
    public void An_empty_list_ends_at_once_and_a_call_before_init_fails()
    {
        Assert.Throws<InvalidOperationException>(() => _runner.Run().GetAwaiter().GetResult());

        _runner.Init("");
        Assert.True(Done(_runner.Load()));
        Assert.True(Done(_runner.Run()));
    }

    [Fact]
    public void A_later_init_replaces_the_list()
    {
        _runner.Init("plain");
        _runner.Init("failing");

        Assert.Throws<InvalidOperationException>(() => _runner.Run().GetAwaiter().GetResult());
        Assert.Equal(["run failing"], _log);
    }

    /// <summary>One step per word of the arguments, made through the container.</summary>
    private sealed class StepsFactory(Container container) : AdditionalScenarioCustomFactory<string>(container)
    {
        /// <summary>
        /// Empty entries are dropped, so "" gives an empty list, while "loading plain waiting"
        /// gives three steps in that order. The word is passed as the extra constructor argument
        /// for kind; the log comes from the container.
        /// </summary>
        protected override List<IAdditionalScenario> CreateImplementation(string args) =>
            args.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(kind => (IAdditionalScenario)(kind == "loading" ? Container.Instantiate<LoadingStep>(kind) : Container.Instantiate<Step>(kind)))
                .ToList();
    }

    private class Step(List<string> log, string kind) : IAdditionalScenario
    {
        /// <summary>
        /// One dictionary per thread keeps tests that run in parallel from replacing each other's
        /// gates of the same kind. It is created in Gates because an initializer on a thread-static
        /// field runs for one thread only.
        /// </summary>
        [ThreadStatic]
        private static Dictionary<string, PromiseCompletionSource>? t_gates;

        public static Dictionary<string, PromiseCompletionSource> Gates => t_gates ??= [];

        protected List<string> Log => log;

        protected string Kind => kind;

        public async Promise Run()
        {
            log.Add("run " + kind);
            switch (kind)
            {
                case "failing":
                    throw new InvalidOperationException("step failed");
                case "waiting":
                    await Gate(kind).promise;
                    break;
            }
        }

        protected static PromiseCompletionSource Gate(string kind)
        {
            // A new gate replaces the one of the same kind, so read Gates after the step has
            // started; earlier, the key is missing or holds a gate left by a previous test on this
            // thread.
            var gate = new PromiseCompletionSource();
            Gates[kind] = gate;
            return gate;
        }
    }

    private sealed class LoadingStep(List<string> log, string kind) : Step(log, kind), IAdditionalScenarioLoad
    {
        public async Promise Load()
        {
            Log.Add("load " + Kind);
            await Gate(Kind).promise;
        }
    }
}
