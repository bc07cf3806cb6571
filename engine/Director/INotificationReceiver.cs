namespace Tumbli.Engine.Director;

/// <summary>
/// Takes the notifications of a track's markers. A receiver is a component on the object bound to
/// the track (or on the director's own object when the track is bound to nothing), or the bound
/// object itself when it is a plain receiver.
/// </summary>
public interface INotificationReceiver
{
    /// <param name="origin">The director playing the timeline.</param>
    /// <param name="notification">The marker passed.</param>
    /// <param name="context">The track that holds the marker.</param>
    void OnNotify(PlayableDirector origin, INotification notification, object? context);
}
