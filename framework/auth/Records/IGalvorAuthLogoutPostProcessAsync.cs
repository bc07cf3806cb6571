using Galvor.Core.Asyncs;

namespace Galvor.Auth;

/// <summary>A hook run after every sign-out, with the (now empty) stored user.</summary>
public interface IGalvorAuthLogoutPostProcessAsync
{
    Promise PostProcessLogoutAsync(UserAuthInfo user);
}
