namespace Tumbli.Engine.Director;

/// <summary>
/// A span of a track, from <see cref="Start"/> for <see cref="Duration"/> seconds, holding what it
/// plays (<see cref="Asset"/>). A clip is active from its start up to, not including, its end, except
/// that a clip ending with the timeline is active on the timeline's last frame.
/// </summary>
public sealed class TimelineClip
{
    internal TimelineClip(TrackAsset track, object? asset, double start, double duration)
    {
        Track = track;
        Asset = asset;
        Start = Math.Max(0d, start);
        Duration = Math.Max(0d, duration);
    }

    public TrackAsset Track { get; }

    /// <summary>What the clip plays: an animation clip, an audio clip, a custom clip's template; none for activation.</summary>
    public object? Asset { get; }

    public string DisplayName { get; set; } = "";

    public double Start { get; set; }

    public double Duration { get; set; }

    public double End => Start + Duration;

    /// <summary>Seconds into the asset at which the clip begins.</summary>
    public double ClipIn { get; set; }

    /// <summary>Seconds over which the weight rises from 0 to 1 after the start.</summary>
    public double EaseInDuration { get; set; }

    /// <summary>Seconds over which the weight falls from 1 to 0 before the end.</summary>
    public double EaseOutDuration { get; set; }

    internal bool IsActiveAt(double time, double timelineDuration) =>
        (time >= Start && time < End) || (time == End && End >= timelineDuration);

    internal float WeightAt(double localTime)
    {
        var weight = 1d;
        if (EaseInDuration > 0d)
        {
            weight = Math.Min(weight, localTime / EaseInDuration);
        }

        if (EaseOutDuration > 0d)
        {
            weight = Math.Min(weight, (Duration - localTime) / EaseOutDuration);
        }

        return (float)Math.Clamp(weight, 0d, 1d);
    }
}
