using Galvor.Core.Config;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>What a sign-in dialog opens with: the form's prefill, the sign-in section of the core configuration and an error text (empty for none).</summary>
public sealed class AuthDialogPayload
{
    public AuthDialogPayload(ZelvaneUserAuthData userAuthData, CoreConfigData.AuthData authData, string authError)
    {
        ArgumentNullException.ThrowIfNull(userAuthData);
        ArgumentNullException.ThrowIfNull(authData);
        UserAuthData = userAuthData;
        AuthData = authData;
        AuthError = authError ?? string.Empty;
    }

    public ZelvaneUserAuthData UserAuthData { get; }

    public CoreConfigData.AuthData AuthData { get; }

    public string AuthError { get; }
}
