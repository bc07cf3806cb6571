/*
 * Runs one timeline for one director. The constructor has each track make its player; Evaluate
 * moves the players to the new time, then SendMarkers gathers the markers crossed and passes them
 * one by one to Notify, which calls the receivers found through the track's binding. Code called
 * on the way may end the play, so the loops in Evaluate and SendMarkers check IsDestroyed before
 * each step.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>One play of a timeline by a director: the players of its tracks, and the delivery of its markers.</summary>
internal sealed class TimelineGraph
{
    private readonly TimelineAsset _asset;
    private readonly PlayableDirector _director;
    /// <summary>
    /// Filled once, in track order: a track added to the asset later gets no player here, yet it
    /// still counts in the asset's duration, which Evaluate reads afresh.
    /// </summary>
    private readonly TrackPlayer[] _players;
    private readonly List<(Marker Marker, TrackAsset Track)> _passed = [];
    private readonly List<INotificationReceiver> _receivers = [];

    public TimelineGraph(TimelineAsset asset, PlayableDirector director)
    {
        _asset = asset;
        _director = director;
        _players = new TrackPlayer[asset.Tracks.Count];
        for (var i = 0; i < _players.Length; i++)
        {
            _players[i] = asset.Tracks[i].CreatePlayer(director);
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Brings every track to <paramref name="to"/>, then, in playback going forward, sends the markers
    /// passed since <paramref name="from"/> (a marker at <paramref name="from"/> itself only with
    /// <paramref name="includeStart"/>) in time order.
    /// </summary>
    public void Evaluate(double from, double to, FrameEvaluation mode, bool includeStart)
    {
        var duration = _asset.Duration;
        foreach (var player in _players)
        {
            if (IsDestroyed)
            {
                return;
            }

            if (!player.Track.Muted)
            {
                player.Evaluate(from, to, duration, mode);
            }
        }

        // A step back in time sends nothing; a step of no length sends only markers at that very
        // time, and only with includeStart.
        if (mode == FrameEvaluation.Playback && to >= from && !IsDestroyed)
        {
            SendMarkers(from, to, includeStart);
        }
    }

    public void Hold(bool held)
    {
        foreach (var player in _players)
        {
            player.Hold(held);
        }
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Set before the players are destroyed, so a call back into Destroy returns at once and a
        // running loop stops.
        IsDestroyed = true;
        foreach (var player in _players)
        {
            try
            {
                player.Destroy();
            }
            catch (Exception e)
            {
                _director.Host.Log.Exception(e, $"ending track '{player.Track.Name}' of '{_director.SceneObject.Name}'");
            }
        }
    }

    private void SendMarkers(double from, double to, bool includeStart)
    {
        _passed.Clear();
        foreach (var player in _players)
        {
            var track = player.Track;
            if (track.Muted)
            {
                continue;
            }

            // By index: the markers are a read-only list, whose enumerator would be a box every frame.
            var markers = track.Markers;
            for (var i = 0; i < markers.Count; i++)
            {
                var marker = markers[i];
                // The window leaves out its start and takes in its end, so steps that join send a
                // marker once: with steps 1 to 1.5 and 1.5 to 2, a marker at 1.5 goes out in the
                // first only.
                if ((marker.Time > from || (includeStart && marker.Time == from)) && marker.Time <= to)
                {
                    _passed.Add((marker, track));
                }
            }
        }

        if (_passed.Count == 0)
        {
            return;
        }

        // Stable, so markers at one time go in track order.
        var ordered = _passed.OrderBy(p => p.Marker.Time).ToArray();
        // Walks a copy, because a receiver that evaluates the graph again would clear and refill
        // the shared list.
        foreach (var (marker, track) in ordered)
        {
            if (IsDestroyed)
            {
                return;
            }

            Notify(marker, track);
        }
    }

    private void Notify(Marker marker, TrackAsset track)
    {
        var binding = _director.GetGenericBinding(track);
        _receivers.Clear();
        // An unbound track notifies the director's own object, and a bound component stands for
        // its whole object, so receivers beside it are told too.
        var sceneObject = binding switch
        {
            null => _director.SceneObject,
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => null,
        };

        if (sceneObject is { IsDestroyed: false })
        {
            sceneObject.GetComponents(_receivers);
        }
        else if (binding is INotificationReceiver plain and not EngineObject)
        {
            _receivers.Add(plain);
        }

        // Copied for the same reason as the markers; the catch inside lets the remaining receivers
        // run after one throws.
        foreach (var receiver in _receivers.ToArray())
        {
            try
            {
                receiver.OnNotify(_director, marker, track);
            }
            catch (Exception e)
            {
                _director.Host.Log.Exception(e, $"marker on track '{track.Name}' of '{_director.SceneObject.Name}'");
            }
        }
    }
}
