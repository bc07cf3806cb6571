using Galvor.Bootstrap;
using Galvor.Core.App;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>
/// When the debug menu may open: from the start in a debug build, and once the hidden access code
/// has been typed into the feedback form (the app services count the code in a debug build only,
/// so in a release build typing it does nothing). It is kept in memory only. It also switches the menu's screen on
/// once everything on it has been injected.
/// </summary>
public sealed class DebugMenuFeatureSwitch : IInitializable, IDisposable
{
    private readonly IDebugMenuController _controller;
    private readonly SceneObject? _screen;
    private readonly BuildInfo? _buildInfo;
    private readonly IAppServices? _appServices;

    public DebugMenuFeatureSwitch(
        IDebugMenuController controller,
        SceneObject? screen,
        [Inject(Optional = true)] BuildInfo? buildInfo,
        [Inject(Optional = true)] IAppServices? appServices)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _screen = screen;
        _buildInfo = buildInfo;
        _appServices = appServices;
    }

    public void Initialize()
    {
        _screen?.SetActive(true);
        _controller.SetFeatureState(_buildInfo?.buildType == BuildType.Debug);
        if (_appServices is not null)
        {
            _appServices.UnlockDebug += Unlock;
        }
    }

    public void Dispose()
    {
        if (_appServices is not null)
        {
            _appServices.UnlockDebug -= Unlock;
        }
    }

    private void Unlock() => _controller.SetFeatureState(true);
}
