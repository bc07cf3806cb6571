namespace Tumbli.Engine.Director;

/// <summary>
/// A point on a track. During playback, when the time passes it, it is sent once per pass (again after
/// a loop, not when the time is set or evaluated by hand) to the receivers of the track's binding.
/// Derive from it to carry data.
/// </summary>
public abstract class Marker : INotification
{
    /// <summary>Seconds from the start of the timeline.</summary>
    public double Time { get; set; }

    public virtual string Id => "";
}
