using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The bath's bindings: the shared choice, the camera, the raycaster whose switch gates every touch,
/// the stages' timing and a bus of the scene's own. The bath speaks no task, so the task speaker is
/// not given lines of its own here (it has none to give).
/// </summary>
public sealed class BathScenarioInstaller(AnimalConfig animalConfig, Camera mainCamera, PhysicsRaycaster2D raycaster, StageConfig stageConfig) : Installer
{
    public override void InstallBindings()
    {
        MissingSymbolBindings.Bind(Container, animalConfig, mainCamera);
        Container.BindInstance(raycaster);
        Container.BindInstance(stageConfig);
    }
}
