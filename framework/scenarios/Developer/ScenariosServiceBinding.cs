using Galvor.Core.Asyncs;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios;

/// <summary>
/// The start-up step of the developer path: when the container starts in a scene other than the
/// bootstrap scene, that scene was started on its own, so its scenario is run here; in the
/// bootstrap scene it does nothing.
/// </summary>
public sealed class ScenariosServiceBinding : IInitializable
{
    private readonly EngineHost _host;
    private readonly IReadOnlyList<ScenarioRunService> _scenarios;
    private readonly IStringsDialog? _dialog;
    private readonly IScenesTransitionService _transitionService;
    private readonly IFinishScenario? _finishScenario;
    private readonly string _bootstrapSceneName;

    public ScenariosServiceBinding(EngineHost host, IReadOnlyList<ScenarioRunService> scenarios, IStringsDialog? dialog, IScenesTransitionService transitionService, IFinishScenario? finishScenario, string bootstrapSceneName)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scenarios);
        ArgumentNullException.ThrowIfNull(transitionService);
        ArgumentNullException.ThrowIfNull(bootstrapSceneName);
        _host = host;
        _scenarios = scenarios;
        _dialog = dialog;
        _transitionService = transitionService;
        _finishScenario = finishScenario;
        _bootstrapSceneName = bootstrapSceneName;
    }

    /// <summary>The service of a scene started on its own; none in the bootstrap scene.</summary>
    public ScenariosService? Service { get; private set; }

    public void Initialize()
    {
        var active = _host.Scenes.ActiveScene;
        if (active.Name == _bootstrapSceneName)
        {
            return;
        }

        Service = new ScenariosService(active, _transitionService, _scenarios, _dialog, _finishScenario);
        Service.RunScenario().Forget();
    }
}
