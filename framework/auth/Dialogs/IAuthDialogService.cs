using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>The sign-in dialogs of the typed dialog facade; both are dismissed by a tap beside them, answering provider none.</summary>
public interface IAuthDialogService
{
    /// <summary>The login form (<see cref="AuthDialog"/>).</summary>
    Promise<AuthDialogResult> ShowAuthDialog(AuthDialogPayload payload);

    /// <summary>The provider choice (<see cref="AuthProviderDialog"/>).</summary>
    Promise<AuthDialogResult> ShowAuthProviderDialog(AuthDialogPayload payload);
}
