using Galvor.Bootstrap;
using Galvor.Core.App;
using Galvor.Core.Config;
using Galvor.Scenarios.Installers;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;
using Tumbli.MetaGame.Bootstrap;

namespace Tumbli.App.Installers;

/// <summary>The framework's start-up and the game's scenes frame, with the app's curtains.</summary>
public static class SceneFlowInstaller
{
    /// <summary>
    /// Adds the start-up and scene-frame installers to the whole-run context, each on an object of
    /// its own; start-up loads the core configuration shipped in <paramref name="configFolder"/>
    /// and knows the build as <paramref name="buildInfo"/>. Returns the scene frame, for the game's
    /// frame views to be handed to it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The core configuration file is missing or does not read.</exception>
    public static ScenariosInstaller AddTo(ProjectContext project, EngineHost host, string configFolder, IStoredSettings settings, BuildInfo buildInfo)
    {
        ArgumentNullException.ThrowIfNull(project);
        ArgumentNullException.ThrowIfNull(host);
        var bootstrap = host.CreateObject("BootstrapCore").AddComponent<BootstrapCoreInstaller>();
        bootstrap.Config = CoreConfigFiles.Load(configFolder, settings);
        bootstrap.BuildInfo = buildInfo;
        project.AddInstaller(bootstrap);
        var frame = host.CreateObject("SceneFlow").AddComponent<TumbliScenariosInstaller>();
        frame.TransitionsParent = frame.Transform;
        frame.DefaultTransition = TransitionCurtains.Default(host);
        frame.Transitions = [TransitionCurtains.LogoId, TransitionCurtains.SlideId];
        project.AddInstaller(frame);
        return frame;
    }
}
