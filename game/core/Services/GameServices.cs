using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.Services;

/// <summary>
/// Forwards to the app services, and the sign-in to the sign-in service when the run has one; a
/// run without it (the tests' stand-in world) signs nobody in.
/// </summary>
public sealed class GameServices : IGameServices
{
    private readonly IAppServices _appServices;
    private readonly IInternalAuthService? _authService;

    public GameServices(IAppServices appServices, [Inject(Optional = true)] IInternalAuthService? authService)
    {
        _appServices = appServices ?? throw new ArgumentNullException(nameof(appServices));
        _authService = authService;
    }

    public async Promise Login()
    {
        if (_authService is not null)
        {
            await _authService.Login();
        }
    }

    public Promise Logout() => _appServices.Logout();

    public bool TryGetAuthInfo(out UserAuthInfo info)
    {
        info = _authService?.GetLoggedInUser() ?? UserAuthInfo.Empty;
        return _appServices.IsAuthorized;
    }

    public Promise<FeedbackStatus> Feedback() => _appServices.FeedbackAsync();
}
