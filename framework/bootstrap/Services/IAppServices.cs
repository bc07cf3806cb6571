using Galvor.Bootstrap.Dialogs;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>The shell's services for the parents' area.</summary>
public interface IAppServices
{
    /// <summary>The hidden access code was typed into the feedback form.</summary>
    event Action UnlockDebug;

    bool IsAuthorized { get; }

    string LoggedInEmail { get; }

    Promise Logout();

    Promise<ParentalUnLock> UnlockParental();

    Promise<FeedbackStatus> FeedbackAsync();

    /// <summary>Opens an http or https address behind the parental gate; returns at once.</summary>
    void OpenURL(string url);
}
