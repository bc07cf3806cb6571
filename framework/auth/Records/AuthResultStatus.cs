namespace Galvor.Auth;

public enum AuthResultStatus
{
    None = 0,
    Success = 1,
    Failed = 2,
    UserCanceled = 3,
}
