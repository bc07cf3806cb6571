using Galvor.Content;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Scenarios;

/// <summary>
/// The one way between scenes. A switch: raise <see cref="BeforeSwitchScene"/>; fade the music out
/// unless the track stays; cover the screen with the transition; skip frames; release the waiters
/// of <see cref="WaitNextTransitionScenarioRun"/>; load the scene in single mode; build a scenario
/// runner over the active scene; initialise and load it; when the host asks, give memory back and
/// wait for it (<see cref="ProcessMemory.GiveBackAfterFrame(EngineHost)"/>); start the scene's music; skip frames;
/// uncover the screen; run the scenario and hand back its result. From the switch's start until the
/// screen is uncovered the pointer input is held (<see cref="EventSystem.HoldInput"/>): a tap under
/// the curtain reaches neither the scene going nor the one coming, and is not kept for it; a second
/// tap cannot ask for a second scene while the first comes. Where the loader lets idle
/// pictures go, the frames are skipped before the give-back instead, and the pictures they did not
/// draw let their pixels go for it to take.
/// </summary>
/// <remarks>
/// The fire-and-forget entries run on the invoker object in single mode, keyed on their routine and
/// type arguments: a repeat with the same types cuts off the switch still in progress at its current
/// await. Awaited switches are owned by their callers and run side by side.
/// </remarks>
public sealed class ScenesSwitcher : IScenesSwitcher
{
    /// <summary>Begins the line said after a load when the host gives memory back after loads (<see cref="ApplicationSettings.GivesMemoryBackAfterLoads"/>).</summary>
    public const string MemoryGivenBackLine = "Scene switch: memory given back after the load of";

    private readonly List<PromiseCompletionSource> _runPromises = [];
    private readonly int _skipFrames;
    private readonly IScenesTransitionService _transitionService;
    private readonly IScenesMusicService _musicService;
    private readonly SceneObject _invoker;
    private IDisposable? _inputHold;
    private int _switches;

    public ScenesSwitcher(SceneObject invoker, int skipFrames, IScenesTransitionService transitionService, IScenesMusicService musicService)
    {
        ArgumentNullException.ThrowIfNull(invoker);
        ArgumentNullException.ThrowIfNull(transitionService);
        ArgumentNullException.ThrowIfNull(musicService);
        _invoker = invoker;
        _skipFrames = skipFrames;
        _transitionService = transitionService;
        _musicService = musicService;
    }

    public event Action<string?>? BeforeSwitchScene;

    /// <summary>Waiters queued for the next switch's covered point.</summary>
    public int WaitingCount => _runPromises.Count;

    public void RunSceneScenario<TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TScenario : class, IScenarioRun<BaseScenarioResult, TArgs> =>
        _invoker.Promise(RunSceneScenarioRoutine<TScenario, TArgs>, args, PromiseMode.Single);

    public void RunScene<TArgs>(RunSceneArgs<TArgs> args) =>
        _invoker.Promise(RunSceneRoutine<TArgs>, args, PromiseMode.Single);

    public Promise<TResult> RunSceneAsync<TResult, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new() =>
        RunSceneScenarioAsync<TResult, IScenarioRun<TResult, TArgs>, TArgs>(args);

    public async Promise<TResult> RunSceneScenarioAsync<TResult, TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new()
        where TScenario : class, IScenarioRun<TResult, TArgs>
    {
        ArgumentNullException.ThrowIfNull(args);

        // One hold for all the switches under way, given back by the latest once its scene is
        // uncovered: a switch cut off at an await by a repeat never comes back to give it back.
        var switchNumber = ++_switches;
        _inputHold ??= EventSystem.HoldInput(_invoker.Host);
        ScenarioRunner<TResult, TScenario, TArgs> runner;
        try
        {
            runner = await LoadUnderCurtain<TResult, TScenario, TArgs>(args);
        }
        finally
        {
            if (switchNumber == _switches)
            {
                _inputHold?.Dispose();
                _inputHold = null;
            }
        }

        return await runner.RunAsync(args.Args);
    }

    /// <summary>Everything of the switch up to the uncovered screen: its scenario prepared and ready to run.</summary>
    private async Promise<ScenarioRunner<TResult, TScenario, TArgs>> LoadUnderCurtain<TResult, TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new()
        where TScenario : class, IScenarioRun<TResult, TArgs>
    {
        BeforeSwitchScene?.Invoke(args.Scene);
        _musicService.StopIfTrackIsDifferent(args.MusicTrack);
        var transition = _transitionService.GetTransition(args.TransitionId);
        await transition.SetValueAsync(true);
        await Timeline.SkipFrames(_skipFrames);
        CompleteWaiters();
        await LoadScene(args);
        var runner = new ScenarioRunner<TResult, TScenario, TArgs>(_invoker.Host.Scenes.ActiveScene, args.ExitMenu);
        await runner.LoadAsync(args.Args);
        // The frames drawn behind the curtain before it lifts; where pictures not drawn in them are let go, before the give-back.
        var givesBack = _invoker.Host.Application.GivesMemoryBackAfterLoads;
        var lettingGo = givesBack && ContentLoader.Of(_invoker.Host) is { LetsIdlePicturesGo: true } content ? content : null;
        if (givesBack)
        {
            var notDrawn = lettingGo is null ? 0 : await LetPicturesNotDrawnGo(lettingGo);

            // Started at the frame's end, so that it runs while the frame is presented, not on top of the load's last work.
            var giveBack = ProcessMemory.GiveBackAfterFrame(_invoker.Host);
            while (!giveBack.IsDone)
            {
                await Promise.Yield();
            }

            _invoker.Host.Log.Info($"{MemoryGivenBackLine} {_invoker.Host.Scenes.ActiveScene.Name}: {giveBack.Took.TotalMilliseconds:0.0} ms, {giveBack.CommittedBytes / 1e6:0.0} MB committed{(notDrawn > 0 ? $", pixels of pictures not drawn let go: {notDrawn / 1e6:0.0} MB" : "")}");
        }

        _musicService.Play(args.MusicTrack);
        if (lettingGo is null)
        {
            await Timeline.SkipFrames(_skipFrames);
        }

        await transition.SetValueAsync(false);
        return runner;
    }

    public Promise WaitNextTransitionScenarioRun()
    {
        var source = new PromiseCompletionSource();
        _runPromises.Add(source);
        return source.promise;
    }

    private async Promise RunSceneRoutine<TArgs>(RunSceneArgs<TArgs> args) =>
        await RunSceneScenarioAsync<BaseScenarioResult, IScenarioRun<BaseScenarioResult, TArgs>, TArgs>(args);

    private async Promise RunSceneScenarioRoutine<TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TScenario : class, IScenarioRun<BaseScenarioResult, TArgs> =>
        await RunSceneScenarioAsync<BaseScenarioResult, TScenario, TArgs>(args);

    /// <summary>
    /// The pictures the scene loaded that its frames behind the curtain neither drew nor read (a
    /// screen under the one shown, a dialog's panel, a hidden button) let their pixels go before the
    /// give-back instead of some seconds after it, so that it takes them too: a look, the frames, a
    /// second look (see <see cref="ContentLoader.LookForIdlePictures"/>). Gives the bytes let go.
    /// </summary>
    private async Promise<long> LetPicturesNotDrawnGo(ContentLoader content)
    {
        content.LookForIdlePictures();
        await Timeline.SkipFrames(_skipFrames);
        return content.LookForIdlePictures();
    }

    private void CompleteWaiters()
    {
        var waiters = _runPromises.ToArray();
        _runPromises.Clear();
        foreach (var waiter in waiters)
        {
            waiter.SetResult();
        }
    }

    private async Promise LoadScene<TArgs>(RunSceneArgs<TArgs> args)
    {
        var scenes = _invoker.Host.Scenes;
        if (args.SceneReference is { } reference)
        {
            // The outcome is not inspected: a failed load leaves the runner over whatever scene is active.
            var byAddress = scenes.LoadScene(reference.Address);
            while (!byAddress.IsDone)
            {
                await Promise.Yield();
            }

            return;
        }

        await scenes.LoadScene(args.Scene!).ToPromise();
    }
}
