using Galvor.Bootstrap;
using Galvor.Core.Config;
using Galvor.Scenarios;
using Galvor.Scenarios.Installers;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;

namespace Tumbli.App.Installers;

/// <summary>
/// The app's scene frame: the curtains it loads, and no developer run services yet (the game's
/// scenes bring theirs).
/// </summary>
public sealed class SceneFlowInstaller : ScenariosInstaller
{
    /// <summary>
    /// Adds the start-up and scene-frame installers to the whole-run context, each on an object of
    /// its own; start-up loads the core configuration shipped in <paramref name="configFolder"/>.
    /// Returns the scene frame, for the game's frame views to be handed to it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The core configuration file is missing or does not read.</exception>
    public static SceneFlowInstaller AddTo(ProjectContext project, EngineHost host, string configFolder, IStoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(project);
        ArgumentNullException.ThrowIfNull(host);
        var bootstrap = host.CreateObject("BootstrapCore").AddComponent<BootstrapCoreInstaller>();
        bootstrap.Config = CoreConfigFiles.Load(configFolder, settings);
        project.AddInstaller(bootstrap);
        var frame = host.CreateObject("SceneFlow").AddComponent<SceneFlowInstaller>();
        frame.TransitionsParent = frame.Transform;
        frame.DefaultTransition = TransitionCurtains.Default(host);
        frame.Transitions = [TransitionCurtains.LogoId, TransitionCurtains.SlideId];
        project.AddInstaller(frame);
        return frame;
    }

    protected override ScenarioRunService[] GetScenarios(IStringsDialog? stringDialog) => [];
}
