using System.Globalization;
using Galvor.Auth.YandexId.Api;
using Galvor.Core.Asyncs;

namespace Galvor.Auth.YandexId;

/// <summary>
/// Signs a parent in with a Yandex ID account: the plug-in gets a token, then the identity service
/// says whose it is. A refused or unreachable identity request is a failure whose message is the
/// response code. Neither the token nor the identity answer is ever logged.
/// </summary>
public sealed class YandexIdAuthProvider : IAuthProvider
{
    public const float DefaultSignInTimeout = 120f;

    private readonly int _requestTimeout;
    private readonly bool _iosLogoutBeforeSignIn;
    private readonly string _infoUrlPattern;

    /// <param name="requestTimeout">Seconds of the identity request.</param>
    /// <param name="iosLogoutBeforeSignIn">Read by an iOS build only.</param>
    /// <param name="infoUrlPattern">The identity request's address with "{0}" for the token; the identity service's by default.</param>
    /// <param name="signInTimeout">Unscaled seconds the plug-in has to answer.</param>
    public YandexIdAuthProvider(int requestTimeout, bool iosLogoutBeforeSignIn, string? infoUrlPattern = null, float signInTimeout = DefaultSignInTimeout)
    {
        _requestTimeout = requestTimeout;
        _iosLogoutBeforeSignIn = iosLogoutBeforeSignIn;
        _infoUrlPattern = infoUrlPattern ?? YandexIdApiUrls.GetInfoUrl;
        SignInTimeout = signInTimeout;
    }

    public int RequestTimeout => _requestTimeout;

    public bool IosLogoutBeforeSignIn => _iosLogoutBeforeSignIn;

    public float SignInTimeout { get; }

    public async Promise<AuthenticationResponse> Authenticate()
    {
        var result = await CreateRunner().Run();
        if (result.IsFailure)
        {
            return Failed(result.Error ?? string.Empty);
        }

        var token = result.Token ?? string.Empty;
        var answer = await YandexIdAsyncApi.GetInfo(token, _requestTimeout, _infoUrlPattern);
        if (!answer.Network.CheckCorrectResponse() || answer.ResponseData is null)
        {
            return Failed(answer.Network.ResponseCode.ToString(CultureInfo.InvariantCulture));
        }

        return new AuthenticationResponse
        {
            status = AuthStatus.Succeeded,
            errorMessage = string.Empty,
            authInfo = new UserAuthInfo(YandexIdAuthConfig.YandexIdProviderName, answer.ResponseData.id ?? string.Empty, token, answer.ResponseData.default_email ?? string.Empty),
        };
    }

    public YandexIdAuthAsyncRunner CreateRunner() => new YandexIdAuthAndroidAsyncRunner(SignInTimeout);

    private static AuthenticationResponse Failed(string message) =>
        new() { status = AuthStatus.Failed, errorMessage = message, authInfo = UserAuthInfo.Empty };
}
