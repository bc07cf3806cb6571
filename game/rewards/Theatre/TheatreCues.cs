using Tumbli.Engine.Director;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>The play's cues: a signal of the timeline by its id runs what the scene set for it (a costume put on, the wind dropping).</summary>
public sealed class TheatreCues : Behaviour, INotificationReceiver
{
    private readonly Dictionary<string, Action> _cues = new(StringComparer.Ordinal);

    public void Set(string id, Action cue) => _cues[id] = cue;

    public void OnNotify(PlayableDirector origin, INotification notification, object? context)
    {
        if (notification is SignalMarker signal && _cues.TryGetValue(signal.Id, out var cue))
        {
            cue();
        }
    }
}
