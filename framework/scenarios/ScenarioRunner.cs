using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.ExitMenu;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>
/// Applies the scene contract to a freshly loaded scene: finds its scenario and hooks (roots in
/// scene order, active objects only), initialises and loads them, shows the exit menu while the
/// scenario runs and turns every outcome into a result object: <see cref="ScenarioFinishResult.Finished"/>
/// for a result, <see cref="ScenarioFinishResult.Cancelled"/> for none or an exit,
/// <see cref="ScenarioFinishResult.Failed"/> (logged) for an error. One runner serves one switch:
/// the constructor, then <see cref="LoadAsync"/>, then <see cref="RunAsync"/>, each once.
/// </summary>
/// <remarks>
/// A load or run cut off from outside (the switch that awaits it was cancelled by another) still
/// hides its exit menu and forgets the scenario's pause: otherwise the button of a scene that no
/// longer runs would stay on screen and could pause a scenario that is gone.
/// </remarks>
public class ScenarioRunner<TResult, TScenario, TArgs>
    where TResult : BaseScenarioResult, new()
    where TScenario : class, IScenarioRun<TResult, TArgs>
{
    private readonly TScenario? _scenario;
    private readonly IExitMenu? _exitMenu;
    private readonly List<ISceneInit> _inits = [];
    private readonly List<ISceneLoad> _loads = [];
    private readonly List<ISceneRun> _runs = [];
    private readonly List<ISceneInit<TArgs>> _initArgs = [];
    private readonly Action _onExit;
    private PromiseCancellationToken? _cancellation;
    private bool _exitMenuShown;
    private bool _pauseRegistered;

    public ScenarioRunner(Scene scene, IExitMenu? exitMenu)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _exitMenu = exitMenu;
        _onExit = OnExit;
        _scenario = SceneObjectLookup.FindComponent<TScenario>(scene);
        if (_exitMenu is not null && _scenario is IScenarioPause pause)
        {
            _exitMenu.SetScenarioPause(pause);
            _pauseRegistered = true;
        }

        SceneObjectLookup.FindComponents(scene, _inits);
        SceneObjectLookup.FindComponents(scene, _loads);
        SceneObjectLookup.FindComponents(scene, _runs);
        SceneObjectLookup.FindComponents(scene, _initArgs);
    }

    /// <summary>The scene's scenario, or none when the scene has none.</summary>
    public TScenario? Scenario => _scenario;

    /// <summary>Initialises every hook (with the arguments first, then without), then loads all load hooks at once.</summary>
    public Promise LoadAsync(TArgs args)
    {
        var load = LoadCore(args);
        if (!load.GetAwaiter().IsCompleted)
        {
            load.terminate += Abandon;
        }

        return load;
    }

    /// <summary>
    /// Runs the run hooks, then the scenario under the exit menu. An error of a run hook ends the
    /// promise with it; the scenario's own errors never do.
    /// </summary>
    public Promise<TResult> RunAsync(TArgs args)
    {
        var run = RunCore(args);
        if (!run.GetAwaiter().IsCompleted)
        {
            run.terminate += Abandon;
        }

        return run;
    }

    /// <summary>Terminates the running scenario exactly as a confirmed exit does.</summary>
    protected void Cancel() => _cancellation?.Cancel();

    private async Promise LoadCore(TArgs args)
    {
        foreach (var init in _initArgs)
        {
            try
            {
                init.Init(args);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        foreach (var init in _inits)
        {
            try
            {
                init.Init();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        await new LoadsRunner(_loads).Run();
    }

    private async Promise<TResult> RunCore(TArgs args)
    {
        foreach (var run in _runs)
        {
            run.Run();
        }

        var cancellation = new PromiseCancellationToken();
        _cancellation = cancellation;
        ShowExitMenu();
        var result = await RunScenarioGuarded(args, cancellation);
        HideExitMenu();
        return result;
    }

    private async Promise<TResult> RunScenarioGuarded(TArgs args, PromiseCancellationToken cancellation)
    {
        try
        {
            if (_scenario is null)
            {
                throw new InvalidOperationException($"The scene has no active scenario of type {typeof(TScenario).Name}.");
            }

            var result = await _scenario.RunAsync(args).WithToken(cancellation);
            if (result is null)
            {
                return new TResult { Result = ScenarioFinishResult.Cancelled };
            }

            result.Result = ScenarioFinishResult.Finished;
            return result;
        }
        catch (ScenarioSetUpException e)
        {
            Log.Error(e.Message);
            return new TResult { Result = ScenarioFinishResult.Failed };
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return new TResult { Result = ScenarioFinishResult.Failed };
        }
    }

    private void ShowExitMenu()
    {
        if (_exitMenu is null)
        {
            return;
        }

        _exitMenu.Exit += _onExit;
        _exitMenu.SetVisible(true);
        _exitMenuShown = true;
    }

    private void HideExitMenu()
    {
        if (_exitMenu is null || !_exitMenuShown)
        {
            return;
        }

        _exitMenuShown = false;
        _pauseRegistered = false;
        _exitMenu.ClearScenarioPause();
        _exitMenu.Exit -= _onExit;
        _exitMenu.SetVisible(false);
    }

    /// <summary>The switch was cut off: hide what this run showed and forget the pause it registered.</summary>
    private void Abandon()
    {
        if (_exitMenuShown)
        {
            HideExitMenu();
            return;
        }

        if (_pauseRegistered)
        {
            _pauseRegistered = false;
            _exitMenu?.ClearScenarioPause();
        }
    }

    private void OnExit() => _cancellation?.Cancel();
}
