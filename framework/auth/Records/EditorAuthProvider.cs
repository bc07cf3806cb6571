using Galvor.Core.Asyncs;

namespace Galvor.Auth;

/// <summary>A development provider: after half a second of unscaled time it signs the given user in.</summary>
public sealed class EditorAuthProvider : IAuthProvider
{
    private readonly UserAuthInfo _authInfo;

    public EditorAuthProvider(UserAuthInfo authInfo)
    {
        ArgumentNullException.ThrowIfNull(authInfo);
        _authInfo = authInfo;
    }

    public async Promise<AuthenticationResponse> Authenticate()
    {
        await Timeline.Delay(0.5f, unscaled: true);
        return new AuthenticationResponse { status = AuthStatus.Succeeded, errorMessage = string.Empty, authInfo = _authInfo };
    }
}
