/*
 * Takes a scene started without a switch from a covered screen to a covered screen. RunScenario
 * pairs the scenarios in the active scene with run services, settles on one pair and leaves the
 * work to its service. That service keeps the scenario and arguments between calls, so
 * ChooseScenarioArgs has to come before RunInit and RunScenario.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>
/// Runs a scene that was started on its own: behind the default transition it finds the scene's
/// scenarios, lets the developer choose one and its arguments, runs its hooks and the scenario, then
/// the finish step, and covers the screen again.
/// </summary>
public sealed class ScenariosService
{
    /// <summary>
    /// Waited after the load hooks end and before the screen is uncovered.
    /// </summary>
    public const float RunDelay = 0.5f;

    private readonly Scene _activeScene;
    private readonly IScenesTransitionService _transitionService;
    private readonly IReadOnlyList<ScenarioRunService> _services;
    private readonly IStringsDialog? _dialog;
    private readonly IFinishScenario? _finishScenario;

    public ScenariosService(Scene activeScene, IScenesTransitionService transitionService, IReadOnlyList<ScenarioRunService> services, IStringsDialog? dialog, IFinishScenario? finishScenario)
    {
        ArgumentNullException.ThrowIfNull(activeScene);
        ArgumentNullException.ThrowIfNull(transitionService);
        ArgumentNullException.ThrowIfNull(services);
        _activeScene = activeScene;
        _transitionService = transitionService;
        _services = services;
        _dialog = dialog;
        _finishScenario = finishScenario;
    }

    public async Promise RunScenario()
    {
        var transition = _transitionService.GetDefaultTransition();
        transition.SetValueImmediately(true);
        var pairs = FindScenarios();
        var chosen = await Choose(pairs);
        if (chosen is null)
        {
            // With no scenario found, or none chosen, the scene is uncovered and left as it is: no
            // hooks, dialog notices or finish step.
            transition.SetValue(false);
            return;
        }

        var service = chosen.Service
            ?? throw new InvalidOperationException($"No scenario run service can run {chosen.Scenario.GetType().FullName}.");
        await service.ChooseScenarioArgs(_activeScene.Name, chosen.Scenario);
        _dialog?.OnScenarioStart();
        service.RunInit(_activeScene);
        await service.RunLoad(_activeScene);
        await Timeline.Delay(RunDelay);
        // Awaited, so the scenario starts only once the uncovering has completed.
        await transition.SetValueAsync(false);
        await service.RunScenario();
        if (_finishScenario is not null)
        {
            await _finishScenario.Finish();
        }

        _dialog?.OnScenarioFinish();
        transition.SetValue(true);
    }

    private List<ScenariosWithService> FindScenarios()
    {
        var scenarios = new List<IScenario>();
        SceneObjectLookup.FindComponents(_activeScene, scenarios);
        // The first matching service wins, so list order matters. A scenario without a service
        // stays in the list with null, and RunScenario throws only if it is the one chosen.
        return scenarios.Select(s => new ScenariosWithService(s, _services.FirstOrDefault(service => service.CanRunScenario(s)))).ToList();
    }

    /// <summary>
    /// Asks only when there are several pairs and a dialog; otherwise the first pair is taken. Of
    /// three pairs, answers 0 to 2 pick one and −1 gives null.
    /// </summary>
    private async Promise<ScenariosWithService?> Choose(List<ScenariosWithService> pairs)
    {
        if (pairs.Count <= 1 || _dialog is null)
        {
            return pairs.Count == 0 ? null : pairs[0];
        }

        var index = await _dialog.RunDialog("Choose args", pairs.Select(p => p.Scenario.GetType().FullName ?? p.Scenario.GetType().Name).ToList());
        return index >= 0 && index < pairs.Count ? pairs[index] : null;
    }
}
