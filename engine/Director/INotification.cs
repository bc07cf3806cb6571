namespace Tumbli.Engine.Director;

/// <summary>Something a timeline tells the object bound to a track when playback passes it.</summary>
public interface INotification
{
    /// <summary>What kind of notification this is; "" unless a marker says otherwise.</summary>
    string Id { get; }
}
