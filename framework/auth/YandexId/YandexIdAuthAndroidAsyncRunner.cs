using Galvor.Auth.Platform;
using Galvor.Auth.YandexId.Android;
using Galvor.Core.Asyncs;

namespace Galvor.Auth.YandexId;

/// <summary>One sign-in through the plug-in: a fresh listener, then its one callback or the time-out.</summary>
public sealed class YandexIdAuthAndroidAsyncRunner : YandexIdAuthAsyncRunner
{
    private readonly YandexIdSignInEvents _events = new();
    private readonly SignInWait<YandexIdAuthResult> _completion;

    public YandexIdAuthAndroidAsyncRunner(float timeoutSeconds)
    {
        _completion = new SignInWait<YandexIdAuthResult>(timeoutSeconds);
        _events.SignInSuccess += OnSignInSuccess;
        _events.SignInError += OnSignInError;
    }

    public override async Promise<YandexIdAuthResult> Run()
    {
        YandexIdAuth.SignIn(_events);
        return await _completion.Wait(static () => new YandexIdAuthResult(null, SignInWait<YandexIdAuthResult>.TimeoutError));
    }

    public void OnSignInSuccess(string? yandexIdToken) => _completion.Complete(new YandexIdAuthResult(yandexIdToken, null));

    public void OnSignInError(string? error) => _completion.Complete(new YandexIdAuthResult(null, error ?? string.Empty));
}
