namespace Tumbli.Engine.Director;

/// <summary>A cut-scene built in code: tracks of clips and markers, played by a <see cref="PlayableDirector"/>.</summary>
public sealed class TimelineAsset
{
    private readonly List<TrackAsset> _tracks = [];

    public TimelineAsset(string name = "Timeline")
    {
        Name = name;
    }

    public string Name { get; set; }

    public IReadOnlyList<TrackAsset> Tracks => _tracks;

    /// <summary>When set, the duration; otherwise the end of the last clip or marker.</summary>
    public double? FixedDuration { get; set; }

    public double Duration
    {
        get
        {
            if (FixedDuration is { } fixedDuration)
            {
                return Math.Max(0d, fixedDuration);
            }

            var end = 0d;
            foreach (var track in _tracks)
            {
                end = Math.Max(end, track.End);
            }

            return end;
        }
    }

    /// <summary>One output per track, in track order.</summary>
    public IEnumerable<PlayableBinding> Outputs
    {
        get
        {
            foreach (var track in _tracks)
            {
                yield return new PlayableBinding(track.Name, track, track.BindingType);
            }
        }
    }

    public T CreateTrack<T>(string name)
        where T : TrackAsset, new()
    {
        var track = new T { Name = name ?? "" };
        _tracks.Add(track);
        return track;
    }

    public T AddTrack<T>(T track)
        where T : TrackAsset
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return track;
    }
}
