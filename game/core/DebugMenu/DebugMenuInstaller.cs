using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>Builds the debug menu's screen for the whole run and binds its controller; the menu opens only as <see cref="DebugMenuFeatureSwitch"/> allows.</summary>
public sealed class DebugMenuInstaller : SceneInstaller
{
    private DebugMenuCanvas? _canvas;

    /// <summary>Builds the screen on the host and adds its installer to the whole-run context.</summary>
    public static DebugMenuCanvas AddTo(ProjectContext project, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(project);
        var canvas = DebugMenuCanvas.Create(host);
        var installer = canvas.SceneObject.AddComponent<DebugMenuInstaller>();
        installer._canvas = canvas;
        project.AddInstaller(installer);
        return canvas;
    }

    public override void InstallBindings()
    {
        var canvas = _canvas ?? throw new InvalidOperationException($"The debug menu installer on '{Name}' has no screen; add it with {nameof(AddTo)}.");
        Container.Bind<IDebugMenuController, DebugMenuController>().FromInstance(canvas.Controller);
        Container.Bind<IInitializable, IDisposable>().To<DebugMenuFeatureSwitch>().AsSingle().WithArguments(canvas.SceneObject);
    }
}
