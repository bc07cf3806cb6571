using Galvor.Core.Asyncs;

namespace Galvor.Analytics;

/// <summary>
/// The one place the app reports usage events through. An event is queued when it is reported and
/// delivered, in report order, to every configured adapter in the facade's next per-frame pass.
/// </summary>
public interface IAnalyticsFacade
{
    /// <summary>A new event, already queued; the caller adds its parameters at once.</summary>
    IAnalyticsEvent Report(string eventName);

    /// <summary>The user id the adapter of that name knows, or the empty text.</summary>
    Promise<string> RequestUserIdByAdapter(string adapterName);

    /// <summary>The user id of every adapter that answered; none when the facade has no configuration.</summary>
    Promise<IUserIdResponse?> RequestUserId();
}
