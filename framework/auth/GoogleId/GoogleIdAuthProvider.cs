using Galvor.Core.Asyncs;

namespace Galvor.Auth.GoogleId;

/// <summary>Signs a parent in with a Google account through the app's own plug-in.</summary>
public sealed class GoogleIdAuthProvider : IAuthProvider
{
    /// <summary>How long a sign-in waits for the plug-in, in unscaled seconds: long enough to pick an account on the device.</summary>
    public const float DefaultSignInTimeout = 120f;

    public GoogleIdAuthProvider(float signInTimeout = DefaultSignInTimeout)
    {
        SignInTimeout = signInTimeout;
    }

    public float SignInTimeout { get; }

    public async Promise<AuthenticationResponse> Authenticate()
    {
        var result = await CreateRunner().Run();
        if (result.IsFailure)
        {
            return new AuthenticationResponse { status = AuthStatus.Failed, errorMessage = result.Error ?? string.Empty, authInfo = UserAuthInfo.Empty };
        }

        return new AuthenticationResponse
        {
            status = AuthStatus.Succeeded,
            errorMessage = string.Empty,
            authInfo = new UserAuthInfo(GoogleIdAuthConfig.GoogleIdProviderName, result.Id ?? string.Empty, result.Token ?? string.Empty, result.Email ?? string.Empty),
        };
    }

    /// <summary>Each sign-in gets a fresh runner, so callbacks of an earlier one never reach a later one.</summary>
    public GoogleIdAuthAsyncRunner CreateRunner() => new GoogleIdAuthAndroidAsyncRunner(SignInTimeout);
}
