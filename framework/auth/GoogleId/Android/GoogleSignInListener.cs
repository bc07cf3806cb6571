using System.Text.Json;
using Galvor.Auth.Platform;
using Galvor.Storage.Json;

namespace Galvor.Auth.GoogleId.Android;

/// <summary>
/// The listener the plug-in calls back on a platform thread. It touches nothing but the events,
/// which post to the main thread, and it writes nothing it receives to the log.
/// </summary>
public sealed class GoogleSignInListener : PlatformProxy, ISignInErrorCallback
{
    private readonly GoogleIdSignInEvents _googleIdSignInEvents;

    public GoogleSignInListener(GoogleIdSignInEvents googleIdSignInEvents)
        : base(AndroidConstants.GoogleSignInListener)
    {
        ArgumentNullException.ThrowIfNull(googleIdSignInEvents);
        _googleIdSignInEvents = googleIdSignInEvents;
    }

    /// <summary>The user information as JSON; a text that does not read is an error answer, so the sign-in still ends.</summary>
    public void SignInSuccess(string userInfoJson)
    {
        GoogleUserInfoJson info;
        try
        {
            info = RecordJson.FromJson<GoogleUserInfoJson>(userInfoJson ?? string.Empty);
        }
        catch (JsonException)
        {
            _googleIdSignInEvents.InvokeSignInError("Unreadable sign-in answer");
            return;
        }

        _googleIdSignInEvents.InvokeSignInSuccess(info.id, info.email, info.token);
    }

    /// <summary>The three-value form; its token object is not read, so the token stays empty.</summary>
    public void SignInSuccess(string id, string email, object? token) =>
        _googleIdSignInEvents.InvokeSignInSuccess(id, email, string.Empty);

    public void SignInError(string error) => _googleIdSignInEvents.InvokeSignInError(error);
}
