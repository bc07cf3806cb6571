namespace Galvor.Auth;

/// <summary>The status of a provider's answer.</summary>
public enum AuthStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
