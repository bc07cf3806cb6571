using Galvor.Auth.GoogleId.Android;
using Galvor.Auth.Platform;
using Galvor.Core.Asyncs;

namespace Galvor.Auth.GoogleId;

/// <summary>
/// One sign-in through the plug-in: hands it a fresh listener and waits for its one callback, or for
/// the time-out, after which the sign-in is a failure with <see cref="SignInWait{T}.TimeoutError"/>.
/// </summary>
public sealed class GoogleIdAuthAndroidAsyncRunner : GoogleIdAuthAsyncRunner
{
    private readonly GoogleIdSignInEvents _events = new();
    private readonly SignInWait<GoogleIdAuthResult> _completion;

    public GoogleIdAuthAndroidAsyncRunner(float timeoutSeconds)
    {
        _completion = new SignInWait<GoogleIdAuthResult>(timeoutSeconds);
        _events.SignInSuccess += OnSignInSuccess;
        _events.SignInError += OnSignInError;
    }

    public override async Promise<GoogleIdAuthResult> Run()
    {
        GoogleIdAuth.SignIn(_events);
        return await _completion.Wait(static () => new GoogleIdAuthResult(null, null, null, SignInWait<GoogleIdAuthResult>.TimeoutError));
    }

    public void OnSignInSuccess(string? id, string? email, string? token) =>
        _completion.Complete(new GoogleIdAuthResult(id, email, token, null));

    public void OnSignInError(string? error) =>
        _completion.Complete(new GoogleIdAuthResult(null, null, null, error ?? string.Empty));
}
