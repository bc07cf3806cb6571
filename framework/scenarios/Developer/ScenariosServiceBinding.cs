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
/// <remarks>
/// The whole-run container may start before the engine has loaded any scene of the catalogue (the
/// app starts it while it is being put together); the decision then waits for the first scene
/// that loads, so the engine's empty starting scene is never taken for a scene started on its own.
/// </remarks>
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
        var scenes = _host.Scenes;
        if (scenes.Catalogue.Find(scenes.ActiveScene.Name) is null)
        {
            scenes.SceneLoaded += OnFirstSceneLoaded;
            return;
        }

        Decide(scenes.ActiveScene);
    }

    private void OnFirstSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        _host.Scenes.SceneLoaded -= OnFirstSceneLoaded;
        Decide(_host.Scenes.ActiveScene);
    }

    private void Decide(Scene active)
    {
        if (active.Name == _bootstrapSceneName)
        {
            return;
        }

        Service = new ScenariosService(active, _transitionService, _scenarios, _dialog, _finishScenario);
        Service.RunScenario().Forget();
    }
}
