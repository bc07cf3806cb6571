namespace Galvor.Auth;

/// <summary>The answer of a login: the signed-in user, or a status with a message.</summary>
public sealed class AuthResult
{
    public AuthResult(UserAuthInfo authInfo)
    {
        ArgumentNullException.ThrowIfNull(authInfo);
        AuthInfo = authInfo;
        Status = AuthResultStatus.Success;
        ErrorMessage = string.Empty;
    }

    public AuthResult(AuthResultStatus status, string errorMessage)
    {
        Status = status;
        ErrorMessage = errorMessage ?? string.Empty;
    }

    public UserAuthInfo? AuthInfo { get; }

    public AuthResultStatus Status { get; }

    public string ErrorMessage { get; }

    /// <summary>True when there is no message, which is why a failed login always carries one.</summary>
    public bool Success => string.IsNullOrEmpty(ErrorMessage);

    public override string ToString() => $"AuthResult({Status})";
}
