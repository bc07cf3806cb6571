using Galvor.Auth.Platform;

namespace Galvor.Auth.YandexId.Android;

/// <summary>The listener the plug-in calls back on a platform thread; it forwards to the events and logs nothing.</summary>
public sealed class SignInListener : PlatformProxy, ISignInErrorCallback
{
    private readonly YandexIdSignInEvents _yandexIdSignInEvents;

    public SignInListener(YandexIdSignInEvents yandexIdSignInEvents)
        : base(AndroidConstants.SignInListener)
    {
        ArgumentNullException.ThrowIfNull(yandexIdSignInEvents);
        _yandexIdSignInEvents = yandexIdSignInEvents;
    }

    public void SignInSuccess(string yandexIdToken) => _yandexIdSignInEvents.InvokeSignInSuccess(yandexIdToken);

    public void SignInError(string error) => _yandexIdSignInEvents.InvokeSignInError(error);
}
