using System.Runtime.CompilerServices;
using Galvor.Core.Asyncs.Internal;
using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The entry point of every wait for time or frames. On first use it makes the object
/// "GlobalTimeline", which survives scene loads and carries the <see cref="TimelineService"/>;
/// there is one per engine host (the one current on the calling thread). Its posts return nothing,
/// so they cannot be cancelled.
/// </summary>
/// <remarks>
/// Its calls take no host, so it finds the host through <see cref="EngineHost.Current"/>; the
/// service it makes is kept with that host, for this class alone.
/// </remarks>
public static class Timeline
{
    public const string TimelineObjectName = "GlobalTimeline";

    private static readonly ConditionalWeakTable<EngineHost, TimelineService> s_services = new();

    [ThreadStatic]
    private static TimelineService? _timelineService;

    private static TimelineService Service
    {
        get
        {
            var service = _timelineService;
            if (service is not null && !service.IsDestroyed && ReferenceEquals(service.SceneObject.Host, EngineHost.Current))
            {
                return service;
            }

            service = TimelineServiceConstructor();
            _timelineService = service;
            return service;
        }
    }

    /// <summary>Ends at the next tick of the per-frame queue.</summary>
    public static Promise SkipFrame() => SkipFrames(1);

    /// <summary>Ends at the <paramref name="frames"/>-th tick of the per-frame queue after the call (0 and 1: the next tick).</summary>
    /// <remarks>
    /// The waits hand out the service's own promise rather than one of an async wrapper around it:
    /// a routine that waits a frame at a time would otherwise make a wrapper's state machine and
    /// promise every frame. Without a current host they fail the promise, as a wrapper did.
    /// </remarks>
    public static Promise SkipFrames(int frames) => TryService(out var service, out var failed) ? service.SkipFrames(frames) : failed;

    /// <summary>Ends once <paramref name="seconds"/> of scaled time have passed; never inside the call.</summary>
    public static Promise Delay(float seconds) => Delay(seconds, false);

    public static Promise Delay(float seconds, bool unscaled) => TryService(out var service, out var failed) ? service.Delay(seconds, unscaled) : failed;

    /// <summary>Runs the action at the next tick of the chosen queue; a mode outside the three fails and queues nothing.</summary>
    public static void Post(TimeLineUpdateMode mode, Action action) => Service.Post(mode, action);

    public static void Post<T>(TimeLineUpdateMode mode, Action<T> action, T args) => Service.Post(mode, action, args);

    public static void PostDelayed<T>(int frames, Action<T> action, T args) => Service.UpdateQueue.PostFrames(frames, new TimelineEntryArgs<T>(action, args));

    public static void PostDelayed<T>(float seconds, Action<T> action, T args, bool unscaled) =>
        Service.UpdateQueue.PostTime(seconds, unscaled, new TimelineEntryArgs<T>(action, args));

    private static bool TryService(out TimelineService service, out Promise failed)
    {
        try
        {
            service = Service;
            failed = null!;
            return true;
        }
        catch (InvalidOperationException e)
        {
            service = null!;
            failed = new Promise();
            failed.SetException(e);
            return false;
        }
    }

    /// <summary>The current host's timeline service, made with its "GlobalTimeline" object on first use.</summary>
    public static TimelineService TimelineServiceConstructor()
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("The timeline needs an engine host; none is current on this thread.");
        if (s_services.TryGetValue(host, out var existing) && !existing.IsDestroyed && !existing.IsDestroying)
        {
            return existing;
        }

        var owner = host.CreateObject(TimelineObjectName);
        owner.SurviveSceneLoads();
        var service = owner.AddComponent<TimelineService>();
        s_services.AddOrUpdate(host, service);
        return service;
    }
}
