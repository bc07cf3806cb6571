using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap;

/// <summary>The framework's default start-up scene component: it only waits for start-up; the game's own scenario replaces it.</summary>
public class BootStrapScenario : Behaviour
{
    private IBootstrapService? _bootstrapService;

    [Inject]
    public void Construct(IBootstrapService bootstrapService) => _bootstrapService = bootstrapService;

    protected override void OnStart() => SceneObject.Promise(RunScenario, PromiseMode.Single);

    protected virtual async Promise RunScenario()
    {
        if (_bootstrapService is not null)
        {
            await _bootstrapService.WaitInitialize();
        }
    }
}
