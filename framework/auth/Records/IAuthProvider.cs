using Galvor.Core.Asyncs;

namespace Galvor.Auth;

/// <summary>One sign-in provider: runs a sign-in and answers how it went.</summary>
public interface IAuthProvider
{
    Promise<AuthenticationResponse> Authenticate();
}
