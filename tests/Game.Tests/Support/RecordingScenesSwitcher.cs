using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Galvor.Scenarios.ExitMenu;

namespace Tumbli.Game.Tests.Support;

/// <summary>
/// A scenes switcher that loads nothing: it keeps every switch asked of it, in order, and leaves an
/// awaited switch running until the test ends it with the scene's result.
/// </summary>
public sealed class RecordingScenesSwitcher : IScenesSwitcher
{
    private readonly List<string> _journal;

    public RecordingScenesSwitcher(List<string>? journal = null)
    {
        _journal = journal ?? [];
    }

    public event Action<string?>? BeforeSwitchScene;

    public List<SceneSwitch> Switches { get; } = [];

    /// <summary>The awaited switches: the scenes a run played.</summary>
    public IEnumerable<SceneSwitch> Runs => Switches.Where(s => s.Awaited);

    /// <summary>The switches started and not awaited: the returns to a menu.</summary>
    public IEnumerable<SceneSwitch> Returns => Switches.Where(s => !s.Awaited);

    /// <summary>The awaited switch still running, if any.</summary>
    public SceneSwitch? Running => Switches.LastOrDefault(s => s.Awaited && !s.Ended);

    /// <summary>Ends the running switch with the scene scenario's result.</summary>
    public void End(BaseScenarioResult? result)
    {
        var running = Running ?? throw new InvalidOperationException("No scene is running; the switches were " + string.Join(", ", Switches));
        running.Finish(result);
    }

    public void RunSceneScenario<TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TScenario : class, IScenarioRun<BaseScenarioResult, TArgs> => Record(args, awaited: false);

    public void RunScene<TArgs>(RunSceneArgs<TArgs> args) => Record(args, awaited: false);

    public Promise<TResult> RunSceneAsync<TResult, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new() => RunSceneScenarioAsync<TResult, IScenarioRun<TResult, TArgs>, TArgs>(args);

    public Promise<TResult> RunSceneScenarioAsync<TResult, TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new()
        where TScenario : class, IScenarioRun<TResult, TArgs>
    {
        var source = new PromiseCompletionSource<TResult>();
        Record(args, awaited: true).Completion = result => source.SetResult((TResult)result!);
        return source.promise;
    }

    public Promise WaitNextTransitionScenarioRun() => new PromiseCompletionSource().promise;

    private SceneSwitch Record<TArgs>(RunSceneArgs<TArgs> args, bool awaited)
    {
        BeforeSwitchScene?.Invoke(args.Scene);
        var record = new SceneSwitch(args.Scene ?? string.Empty, args.TransitionId, args.MusicTrack, args.ExitMenu, args.Args, awaited);
        Switches.Add(record);
        _journal.Add($"switch {record.Scene} via {record.Transition}");
        return record;
    }

    public sealed record SceneSwitch(string Scene, string? Transition, string? Music, IExitMenu? ExitMenu, object? Args, bool Awaited)
    {
        internal Action<BaseScenarioResult?>? Completion { get; set; }

        public bool Ended { get; private set; }

        public T ArgsAs<T>() => Args is T typed ? typed : throw new InvalidOperationException($"{Scene} was given {Args?.GetType().Name ?? "no arguments"}, not {typeof(T).Name}");

        internal void Finish(BaseScenarioResult? result)
        {
            Ended = true;
            Completion?.Invoke(result);
        }
    }
}
