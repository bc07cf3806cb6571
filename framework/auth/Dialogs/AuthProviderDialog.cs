using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>The provider choice: each provider button answers its provider; the close button and a dismissal answer none. The first answer counts.</summary>
public sealed class AuthProviderDialog : Behaviour, IDialogEntered<AuthDialogPayload>, IDialogResult<AuthDialogResult>, IDisposable
{
    private readonly List<AuthProviderButton> _providerButtons = [];
    private DialogAnswer<AuthDialogResult>? _answer;

    public DialogButton? CloseButton { get; set; }

    public IReadOnlyList<AuthProviderButton> ProviderButtons => _providerButtons;

    public void Entered(AuthDialogPayload payload)
    {
    }

    public async Promise<AuthDialogResult> WaitResult() => await Answer.Promise;

    public void Cancel() => Complete(AuthProvider.None);

    public void Dispose()
    {
        foreach (var button in _providerButtons)
        {
            button.Click -= OnProviderClick;
        }

        if (CloseButton is not null)
        {
            CloseButton.Click -= Cancel;
        }
    }

    // Made per copy: a field set on the template would be shared by every dialog made from it.
    private DialogAnswer<AuthDialogResult> Answer => _answer ??= new DialogAnswer<AuthDialogResult>();

    protected override void OnCreated()
    {
        _answer = new DialogAnswer<AuthDialogResult>();
        GetComponentsInChildren(_providerButtons);
        foreach (var button in _providerButtons)
        {
            button.Click += OnProviderClick;
        }

        if (CloseButton is not null)
        {
            CloseButton.Click += Cancel;
        }
    }

    private void OnProviderClick(AuthProviderButton button) => Complete(button.AuthProvider);

    private void Complete(AuthProvider provider) => Answer.Give(new AuthDialogResult(provider, null));
}
