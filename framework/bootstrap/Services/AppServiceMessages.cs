namespace Galvor.Bootstrap;

/// <summary>The message keys of the app services; each is a translation term "AppServiceMessages/{name}".</summary>
public enum AppServiceMessages
{
    None = 0,
    ReallyLogOut = 3,
    AuthorizationLogoutSuccess = 4,
    FeedbackIncorrect = 5,
}
