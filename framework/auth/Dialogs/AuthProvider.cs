namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>The sign-in provider a sign-in dialog answers.</summary>
public enum AuthProvider
{
    None = 0,
    Zelvane = 1,
    Google = 2,
    Yandex = 3,
}
