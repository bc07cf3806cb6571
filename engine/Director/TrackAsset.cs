namespace Tumbli.Engine.Director;

/// <summary>
/// A row of a timeline: clips and markers that drive the one object bound to it. Its
/// <see cref="Name"/> is the stream name that bindings look for.
/// </summary>
public abstract class TrackAsset
{
    private readonly List<TimelineClip> _clips = [];
    private readonly List<Marker> _markers = [];

    public string Name { get; set; } = "";

    /// <summary>A muted track plays nothing and sends no markers.</summary>
    public bool Muted { get; set; }

    public IReadOnlyList<TimelineClip> Clips => _clips;

    /// <summary>Markers in time order.</summary>
    public IReadOnlyList<Marker> Markers => _markers;

    /// <summary>The type of object the track drives (what <see cref="PlayableBinding.OutputTargetType"/> reports).</summary>
    public abstract Type BindingType { get; }

    /// <summary>The end of the last clip or marker.</summary>
    public double End
    {
        get
        {
            var end = 0d;
            foreach (var clip in _clips)
            {
                end = Math.Max(end, clip.End);
            }

            foreach (var marker in _markers)
            {
                end = Math.Max(end, marker.Time);
            }

            return end;
        }
    }

    public T AddMarker<T>(T marker)
        where T : Marker
    {
        ArgumentNullException.ThrowIfNull(marker);
        var index = _markers.Count;
        while (index > 0 && _markers[index - 1].Time > marker.Time)
        {
            index--;
        }

        _markers.Insert(index, marker);
        return marker;
    }

    public bool RemoveMarker(Marker marker) => _markers.Remove(marker);

    internal abstract TrackPlayer CreatePlayer(PlayableDirector director);

    /// <summary>Adds a clip made by a derived track's own clip factory.</summary>
    protected TimelineClip AddClip(object? asset, double start, double duration)
    {
        var clip = new TimelineClip(this, asset, start, duration);
        _clips.Add(clip);
        OnCreateClip(clip);
        return clip;
    }

    /// <summary>Lets a track set up each new clip (its display name, say).</summary>
    protected virtual void OnCreateClip(TimelineClip clip)
    {
    }
}
