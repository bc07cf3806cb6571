namespace Galvor.Auth;

/// <summary>A provider's answer to one sign-in.</summary>
public sealed class AuthenticationResponse
{
    public AuthStatus status;
    public string errorMessage = string.Empty;
    public UserAuthInfo authInfo = UserAuthInfo.Empty;

    public override string ToString() => $"AuthenticationResponse({status})";
}
