namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>A sign-in dialog's answer: the chosen provider and, from the login form's button only, what was typed.</summary>
public sealed class AuthDialogResult
{
    public AuthDialogResult(AuthProvider authProvider, ZelvaneUserAuthData? userAuthData)
    {
        AuthProvider = authProvider;
        UserAuthData = userAuthData;
    }

    public AuthProvider AuthProvider { get; }

    public ZelvaneUserAuthData? UserAuthData { get; }

    public bool IsCanceled => AuthProvider == AuthProvider.None;

    public override string ToString() => $"AuthDialogResult({AuthProvider})";
}
