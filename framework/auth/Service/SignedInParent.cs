using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>The app services' view of the sign-in service: the stored parent's e-mail address, read anew each time, and the sign-out.</summary>
public sealed class SignedInParent : ISignedInParent
{
    private readonly IInternalAuthService _authService;

    public SignedInParent(IInternalAuthService authService)
    {
        ArgumentNullException.ThrowIfNull(authService);
        _authService = authService;
    }

    public string Email => _authService.GetLoggedInUser().Email;

    public Promise Logout() => _authService.Logout();
}
