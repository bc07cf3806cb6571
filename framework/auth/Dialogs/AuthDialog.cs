/*
 * Turns the clicks of the login form into one AuthDialogResult. OnCreated subscribes the handlers,
 * Entered fills the fields and keeps the two link addresses, and WaitResult awaits the answer.
 * Login, provider and close clicks all reach Complete, which gives that answer, while the two link
 * clicks leave the wait pending. The controls must be assigned before OnCreated runs, because it
 * subscribes only to those it finds.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.Asyncs;
using Galvor.Links;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>
/// The login form of the maker's own account: user name, password with a visibility toggle, the
/// login button, links to registration and password reset (opened in the browser, the form stays),
/// and the provider buttons. The form does not check what was typed. The first answer counts.
/// </summary>
public sealed class AuthDialog : Behaviour, IDialogEntered<AuthDialogPayload>, IDialogResult<AuthDialogResult>
{
    /// <summary>
    /// Filled once in OnCreated and kept, so that OnDestroyed unsubscribes from exactly the buttons
    /// that were subscribed.
    /// </summary>
    private readonly List<AuthProviderButton> _providerButtons = [];
    private DialogAnswer<AuthDialogResult>? _answer;
    private string _registrationUrl = string.Empty;
    private string _resetPasswordUrl = string.Empty;

    public DialogInputField? LoginInput { get; set; }

    public DialogInputField? PasswordInput { get; set; }

    public AuthPasswordVisibleToggle? PasswordVisibleToggle { get; set; }

    public DialogButton? CloseButton { get; set; }

    public DialogButton? LoginButton { get; set; }

    public DialogButton? ResetPasswordButton { get; set; }

    public DialogButton? RegisterPasswordButton { get; set; }

    public TextRenderer? ErrorText { get; set; }

    /// <summary>Opens the two links; without one bound the links stay closed.</summary>
    [Inject(Optional = true)]
    public IUrlOpener? UrlOpener { get; set; }

    public IReadOnlyList<AuthProviderButton> ProviderButtons => _providerButtons;

    public string RegistrationUrl => _registrationUrl;

    public string ResetPasswordUrl => _resetPasswordUrl;

    public void Entered(AuthDialogPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (LoginInput is not null)
        {
            LoginInput.Text = payload.UserAuthData.UserName;
        }

        if (PasswordInput is not null)
        {
            PasswordInput.Text = payload.UserAuthData.Password;
        }

        if (ErrorText is not null)
        {
            // The payload turns a null error into an empty string, so opening without an error
            // clears the line.
            ErrorText.Text = payload.AuthError;
        }

        // A missing address becomes an empty string, so the link handlers never pass null on.
        _registrationUrl = payload.AuthData.registrationUrl ?? string.Empty;
        _resetPasswordUrl = payload.AuthData.resetPasswordUrl ?? string.Empty;
    }

    public async Promise<AuthDialogResult> WaitResult() => await Answer.Promise;

    /// <summary>
    /// Provider None is what makes IsCanceled true. The close button uses this method as its click
    /// handler.
    /// </summary>
    public void Cancel() => Complete(new AuthDialogResult(AuthProvider.None, null));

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

        CloseButton?.Click += Cancel;
        LoginButton?.Click += OnLoginClick;
        ResetPasswordButton?.Click += OnResetPasswordClick;
        RegisterPasswordButton?.Click += OnRegisterClick;
        if (PasswordVisibleToggle is not null)
        {
            PasswordVisibleToggle.ValueChange += OnPasswordVisibleChange;
            // Applied once by hand, so that the field's masking agrees with the toggle before the
            // first click on it.
            OnPasswordVisibleChange(PasswordVisibleToggle.Value);
        }
    }

    /// <summary>
    /// Mirrors OnCreated: a handler added there must also be removed here.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var button in _providerButtons)
        {
            button.Click -= OnProviderClick;
        }

        CloseButton?.Click -= Cancel;
        LoginButton?.Click -= OnLoginClick;
        ResetPasswordButton?.Click -= OnResetPasswordClick;
        RegisterPasswordButton?.Click -= OnRegisterClick;
        if (PasswordVisibleToggle is not null)
        {
            PasswordVisibleToggle.ValueChange -= OnPasswordVisibleChange;
        }
    }

    private void OnPasswordVisibleChange(bool visible)
    {
        if (PasswordInput is not null)
        {
            PasswordInput.IsPassword = !visible;
            // The text stays the same, but its setter runs again after the mode has changed.
            PasswordInput.Text = PasswordInput.Text;
        }
    }

    /// <summary>
    /// The only answer that carries typed data. A missing field counts as an empty string, and the
    /// text is passed on exactly as typed.
    /// </summary>
    private void OnLoginClick() =>
        Complete(new AuthDialogResult(AuthProvider.Zelvane, new ZelvaneUserAuthData(LoginInput?.Text ?? string.Empty, PasswordInput?.Text ?? string.Empty)));

    /// <summary>
    /// Whatever was typed is dropped, and the answer holds only the button's provider. A button
    /// left at None would therefore count as a cancel.
    /// </summary>
    private void OnProviderClick(AuthProviderButton button) => Complete(new AuthDialogResult(button.AuthProvider, null));

    private void OnResetPasswordClick() => ExternalUrl.Open(UrlOpener, _resetPasswordUrl);

    private void OnRegisterClick() => ExternalUrl.Open(UrlOpener, _registrationUrl);

    private void Complete(AuthDialogResult result) => Answer.Give(result);
}
