namespace Galvor.Auth.Platform;

/// <summary>The error callback every sign-in listener has, so a plug-in can refuse a sign-in whatever the provider.</summary>
public interface ISignInErrorCallback
{
    void SignInError(string error);
}
