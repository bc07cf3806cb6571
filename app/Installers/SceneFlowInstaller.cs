using Galvor.Bootstrap;
using Galvor.Scenarios;
using Galvor.Scenarios.Installers;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.App.Installers;

/// <summary>
/// The app's scene frame: the curtains it loads, and no developer run services yet (the game's
/// scenes bring theirs).
/// </summary>
public sealed class SceneFlowInstaller : ScenariosInstaller
{
    /// <summary>Adds the start-up and scene-frame installers to the whole-run context, each on an object of its own.</summary>
    public static void AddTo(ProjectContext project, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(project);
        ArgumentNullException.ThrowIfNull(host);
        project.AddInstaller(host.CreateObject("BootstrapCore").AddComponent<BootstrapCoreInstaller>());
        var frame = host.CreateObject("SceneFlow").AddComponent<SceneFlowInstaller>();
        frame.TransitionsParent = frame.Transform;
        frame.DefaultTransition = TransitionCurtains.Default(host);
        frame.Transitions = [TransitionCurtains.LogoId, TransitionCurtains.SlideId];
        project.AddInstaller(frame);
    }

    protected override ScenarioRunService[] GetScenarios(IStringsDialog? stringDialog) => [];
}
