using System.Globalization;
using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// One-shot waits keyed by a text id (or an engine object). <see cref="Invoke(string)"/> completes
/// every wait queued under the id, first queued first; the routines resume on the next pass, so
/// waits queued later wait for the next invoke. Queues are kept once made.
/// </summary>
public sealed class EventAwaiters
{
    private Dictionary<string, Queue<EventAwaiter>>? _awaiters;

    public Dictionary<string, Queue<EventAwaiter>> GetAwaiters() => _awaiters ??= new Dictionary<string, Queue<EventAwaiter>>(StringComparer.Ordinal);

    public EventAwaiter Enqueue(string eventId)
    {
        var map = GetAwaiters();
        if (!map.TryGetValue(eventId, out var queue))
        {
            queue = new Queue<EventAwaiter>();
            map.Add(eventId, queue);
        }

        var awaiter = new EventAwaiter();
        queue.Enqueue(awaiter);
        return awaiter;
    }

    public EventAwaiter Enqueue(EngineObject target) => Enqueue(IdOf(target));

    public void Invoke(string eventId)
    {
        if (_awaiters is null || !_awaiters.TryGetValue(eventId, out var queue))
        {
            return;
        }

        while (queue.Count > 0)
        {
            queue.Dequeue().Invoke();
        }
    }

    public void Invoke(EngineObject target) => Invoke(IdOf(target));

    private static string IdOf(EngineObject target) => InstanceIds.Of(target).ToString(CultureInfo.InvariantCulture);
}
