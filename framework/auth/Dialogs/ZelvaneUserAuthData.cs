namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>The user name and password typed into the login form; the password never appears in <see cref="ToString"/>.</summary>
public sealed class ZelvaneUserAuthData
{
    public ZelvaneUserAuthData(string userName, string password)
    {
        UserName = userName ?? string.Empty;
        Password = password ?? string.Empty;
    }

    public string UserName { get; }

    public string Password { get; }

    public override string ToString() => "ZelvaneUserAuthData";
}
