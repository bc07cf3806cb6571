using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace Tumbli.Engine.Tests.Director.Support;

/// <summary>A receiver of markers that notes their ids and the director's time.</summary>
public sealed class Listener : Behaviour, INotificationReceiver
{
    public List<string> Heard { get; } = [];

    public Action<PlayableDirector>? OnHeard { get; set; }

    public void OnNotify(PlayableDirector origin, INotification notification, object? context)
    {
        Heard.Add($"{notification.Id}@{origin.Time:0.###}");
        OnHeard?.Invoke(origin);
    }
}
