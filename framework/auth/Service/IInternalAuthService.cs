using Galvor.Auth;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>Signs a parent in and out and says who is signed in. Hooks can be added, never removed.</summary>
public interface IInternalAuthService
{
    Promise<AuthResult> Login();

    /// <summary>The stored user, read anew every time; <see cref="UserAuthInfo.Empty"/> when none is stored.</summary>
    UserAuthInfo GetLoggedInUser();

    Promise Logout();

    void AddLoginPostProcess(IGalvorAuthLoginPostProcessAsync hook);

    void AddLogoutPostProcess(IGalvorAuthLogoutPostProcessAsync hook);
}
