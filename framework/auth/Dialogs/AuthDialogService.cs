using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>Opens the sign-in dialogs through the dialog service, each closable by a tap on its dimming layer.</summary>
public sealed class AuthDialogService : IAuthDialogService
{
    private readonly IDialogsService _dialogsService;

    public AuthDialogService(IDialogsService dialogsService)
    {
        ArgumentNullException.ThrowIfNull(dialogsService);
        _dialogsService = dialogsService;
    }

    public async Promise<AuthDialogResult> ShowAuthDialog(AuthDialogPayload payload) =>
        await _dialogsService.ShowDialog<AuthDialog, AuthDialogPayload, AuthDialogResult>(payload, true);

    public async Promise<AuthDialogResult> ShowAuthProviderDialog(AuthDialogPayload payload) =>
        await _dialogsService.ShowDialog<AuthProviderDialog, AuthDialogPayload, AuthDialogResult>(payload, true);
}
