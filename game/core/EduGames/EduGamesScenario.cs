using System.Runtime.ExceptionServices;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.Core;

/// <summary>
/// The scenario of every mini-game scene. A round is a race between the game's own routine
/// (<see cref="OnRunAsync"/>) and a skip from the debug menu; whichever ends first ends the round
/// as completed. Games override only <see cref="OnInit"/>, <see cref="OnLoadAsync"/> and
/// <see cref="OnRunAsync"/>; the scene is loaded anew for each round, so each round starts fresh.
/// </summary>
/// <remarks>
/// An error of the game's routine ends the round as failed rather than leaving the child in a
/// round that can no longer end. So does an error of the round's set-up (<see cref="OnInit"/>): it is
/// kept and the round ends failed with it as soon as it runs, logged once by the runner, instead of
/// playing on without what the set-up should have made. A round cut off by a confirmed exit stops the game's routine at
/// its wait and takes its entries out of the debug menu at once, so they cannot reach a scene
/// that is being left.
/// </remarks>
public abstract class EduGamesScenario : Behaviour, IScenarioRun<EduGameResult, EduGameArgs>, ISceneInit<EduGameArgs>, ISceneLoad, IDebugPassScenario, IPictureFaultReporter
{
    private readonly PromiseCompletionSource _skipScenarioCompletionSource = new();
    private readonly EduGameResult _gameResult = new();
    private IDebugMenuController? _debugMenuController;
    private EduGameArgs? _args;
    private ExceptionDispatchInfo? _runError;
    private ExceptionDispatchInfo? _setUpFault;
    private IDebugMenuCreator? _registeredCreator;

    /// <summary>Until the round's load has ended, the scene's pictures that do not load are said in its one line.</summary>
    public bool TakesPictureFaults { get; private set; } = true;

    /// <summary>The scene's tutorial hands, when it has any.</summary>
    public TutorialController? SceneTutorial { get; set; }

    /// <summary>The arguments of this round, as the runner gave them to <see cref="Init"/>.</summary>
    public EduGameArgs Args => _args ?? throw new InvalidOperationException($"The mini-game scenario '{Name}' was not initialised with its round arguments.");

    /// <summary>Whether the round's set-up failed; the round then ends failed when it runs.</summary>
    protected bool IsSetUpFaulted => _setUpFault is not null;

    protected IDebugMenuController DebugMenuController =>
        _debugMenuController ?? throw new InvalidOperationException($"The mini-game scenario '{Name}' was not injected with the debug menu controller.");

    [Inject]
    public void Inject(IDebugMenuController debugMenuController) => _debugMenuController = debugMenuController;

    /// <summary>Plays the round. The argument is not read: the round plays with the arguments given to <see cref="Init"/>.</summary>
    public virtual Promise<EduGameResult> RunAsync(EduGameArgs args)
    {
        if (IsDestroyed)
        {
            // The scene was left while it loaded: the switch that asked for it has been overtaken by
            // the next one, so the round never runs and never ends.
            return new Promise<EduGameResult>();
        }

        var run = RunRound();
        if (!run.GetAwaiter().IsCompleted)
        {
            run.terminate += OnRoundCancelled;
        }

        return run;
    }

    public virtual void Init(EduGameArgs args)
    {
        _args = args ?? throw new ArgumentNullException(nameof(args));
        SceneTutorial?.SetTutorialEnabled(args.RunTutorial);
        if (args.GameRunIndex < 1)
        {
            // The runs of a game count from 1; the games that read no task line pick their variant
            // by the run, and would play some variant of a run that is none.
            SetUpFault(new ArgumentOutOfRangeException(nameof(args), args.GameRunIndex, $"The mini-game '{Name}' was given run {args.GameRunIndex}; a game's runs count from 1."));
            return;
        }

        try
        {
            OnInit();
        }
        catch (Exception e)
        {
            SetUpFault(e);
        }
    }

    /// <summary>
    /// Loads what the round needs behind the transition: the game's own loads, then every picture
    /// the scene was built with. A picture that did not load is a fault of the round's set-up: a
    /// scene that cannot draw what its round needs ends failed instead of playing without it, and
    /// its pictures that did not load are said in one line.
    /// </summary>
    public virtual async Promise LoadAsync()
    {
        try
        {
            await OnLoadAsync();
            var pictures = ScenePictures();
            while (pictures.Any(p => p.IsLoading))
            {
                await Timeline.SkipFrame();
            }

            var missing = pictures.Where(p => p.Failed).Select(p => p.Address).Distinct(StringComparer.Ordinal).ToList();
            if (missing.Count > 0)
            {
                // Expected of broken content: one line that names them all, no stack.
                SetUpFault(new ScenarioSetUpException($"The game's scene \"{SceneObject.Scene.Name}\" cannot start: {missing.Count} of its pictures did not load: {string.Join(", ", missing)}."));
            }
        }
        finally
        {
            TakesPictureFaults = false;
        }
    }

    /// <summary>Ends the running round as completed.</summary>
    public virtual void PassScenario() => _skipScenarioCompletionSource.SetResult();

    /// <summary>Ends the running round and tells the runner to count the whole game as won.</summary>
    public virtual void PassGame()
    {
        _gameResult.DebugCompleteGame = true;
        _skipScenarioCompletionSource.SetResult();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual Promise OnLoadAsync()
    {
        var loaded = new Promise();
        loaded.SetResult();
        return loaded;
    }

    /// <summary>
    /// The round's set-up in steps, each in a frame of its own after the one running now, behind the
    /// curtain, so that no frame does all of it. True when every step ran; false when the set-up had
    /// failed already or a step fails, whose fault is then kept for the round to end with.
    /// </summary>
    protected async Promise<bool> SetUpFramesApart(params Action[] steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (IsSetUpFaulted)
        {
            return false;
        }

        try
        {
            foreach (var step in steps)
            {
                await FrameSteps.NextFrame(Host);
                step();
            }

            return true;
        }
        catch (Exception e)
        {
            SetUpFault(e);
            return false;
        }
    }

    /// <summary>Keeps the first fault of the round's set-up for the round to end with.</summary>
    protected void SetUpFault(Exception fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        _setUpFault ??= ExceptionDispatchInfo.Capture(fault);
    }

    /// <summary>The game itself: the round ends when this ends. Not called when the set-up failed.</summary>
    protected abstract Promise OnRunAsync();

    /// <summary>Registers this round's debug entries with the debug menu.</summary>
    protected virtual void CreateDebugMenuController() => Register(new EduGamesDebugMenuCreator(this));

    /// <summary>Registers a creator of debug entries, to be taken out again when the round ends.</summary>
    protected void Register(IDebugMenuCreator creator)
    {
        _registeredCreator = creator;
        DebugMenuController.SetDebugMenuCreator(creator);
    }

    /// <summary>The pictures of every object of the scene, shown or not, that have asked for their load.</summary>
    private List<ContentSprite> ScenePictures()
    {
        // The lookup adds each root's pictures to the one list.
        var found = new List<ContentSprite>();
        var roots = new List<SceneObject>();
        SceneObject.Scene.GetRootObjects(roots);
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
        }

        return [.. found.Where(p => p.IsLoading || p.Failed)];
    }

    private async Promise<EduGameResult> RunRound()
    {
        _runError = null;
        CreateDebugMenuController();
        await SceneObject.PromiseAny(PromiseMode.Single, RunGame, WaitSkipScenario);
        ClearDebugMenu();
        _runError?.Throw();
        _gameResult.Completed = true;
        return _gameResult;
    }

    /// <summary>The game's routine; an error is kept for the round to end with instead of winning the race as a finish.</summary>
    private async Promise RunGame()
    {
        if (_setUpFault is not null)
        {
            _runError = _setUpFault;
            return;
        }

        try
        {
            await OnRunAsync();
        }
        catch (Exception e)
        {
            _runError = ExceptionDispatchInfo.Capture(e);
        }
    }

    private Promise WaitSkipScenario() => _skipScenarioCompletionSource.promise;

    private void OnRoundCancelled()
    {
        if (IsDestroyed)
        {
            return;
        }

        SceneObject.CancelPromise(RunGame);
        SceneObject.CancelPromise(WaitSkipScenario);
        ClearDebugMenu();
    }

    private void ClearDebugMenu()
    {
        if (_registeredCreator is null)
        {
            return;
        }

        _registeredCreator = null;
        DebugMenuController.ClearDebugMenuCreator();
    }
}
