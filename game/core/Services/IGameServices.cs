using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Core.Asyncs;

namespace EduTumbli.GameCore.Services;

/// <summary>The game's one way to the parents' app services: signing in and out, who is signed in, and the feedback flow.</summary>
public interface IGameServices
{
    Promise Login();

    Promise Logout();

    /// <summary>True when a parent is signed in; <paramref name="info"/> is the stored account either way.</summary>
    bool TryGetAuthInfo(out UserAuthInfo info);

    /// <summary>The app services' feedback flow, with its own gate, dialog, checks and messages.</summary>
    Promise<FeedbackStatus> Feedback();
}
