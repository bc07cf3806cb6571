using Galvor.Core.Asyncs.Internal;
using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The timeline's three queues: the per-frame queue ticked once a frame after the component updates,
/// the after-update queue ticked after the late updates, and the physics-step queue ticked on each
/// fixed step. Each tick advances by the engine's delta of that moment (1 frame, scaled and unscaled
/// seconds), never by the wall clock, so a time scale of 0 holds scaled delays only.
/// </summary>
public sealed class TimelineService : Behaviour
{
    // Made with the component, so they start at zero and empty; restarting them again when the
    // component is created would drop what was posted while its object was being built.
    private readonly TimelineInternal _timelineUpdate = new();
    private readonly TimelineInternal _timelineLateUpdate = new();
    private readonly TimelineInternal _timelineFixedUpdate = new();
    private readonly Action _tickUpdate;
    private readonly Action _tickLateUpdate;
    private readonly Action _tickFixedUpdate;
    private EngineHost? _hookedHost;

    public TimelineService()
    {
        _tickUpdate = () => Tick(_timelineUpdate);
        _tickLateUpdate = () => Tick(_timelineLateUpdate);
        _tickFixedUpdate = () => Tick(_timelineFixedUpdate);
    }

    /// <summary>The per-frame queue (frame skips and delays go here).</summary>
    public TimelineInternal UpdateQueue => _timelineUpdate;

    public TimelineInternal LateUpdateQueue => _timelineLateUpdate;

    public TimelineInternal FixedUpdateQueue => _timelineFixedUpdate;

    /// <summary>Runs the action at the next tick of the queue chosen by <paramref name="mode"/>.</summary>
    public ActionToken Post(TimeLineUpdateMode mode, Action action) => QueueOf(mode).Post(0, action);

    public ActionToken Post<T>(TimeLineUpdateMode mode, Action<T> action, T args) => QueueOf(mode).Post(0, action, args);

    /// <summary>Runs the action at the <paramref name="frames"/>-th tick of the per-frame queue (0 and 1: the next tick).</summary>
    public ActionToken Post(int frames, Action action) => _timelineUpdate.Post(frames, action);

    public ActionToken Post<T>(int frames, Action<T> action, T args) => _timelineUpdate.Post(frames, action, args);

    /// <summary>Runs the action on the per-frame queue once <paramref name="delay"/> seconds of scaled (or unscaled) time have passed.</summary>
    public ActionToken Post(float delay, Action action, bool unscaled = false) => _timelineUpdate.Post(delay, action, unscaled);

    public ActionToken Post<T>(float delay, Action<T> action, T args, bool unscaled = false) => _timelineUpdate.Post(delay, action, args, unscaled);

    internal TimelineInternal QueueOf(TimeLineUpdateMode mode) => mode switch
    {
        TimeLineUpdateMode.Default => _timelineUpdate,
        TimeLineUpdateMode.Fixed => _timelineFixedUpdate,
        TimeLineUpdateMode.Late => _timelineLateUpdate,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "The timeline has no such queue."),
    };

    protected override void OnCreated()
    {
        var host = Host;
        _timelineUpdate.Log = host.Log;
        _timelineLateUpdate.Log = host.Log;
        _timelineFixedUpdate.Log = host.Log;
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Timeline, _tickUpdate);
        host.AddFrameHook(FramePhase.LateUpdate, FrameHookOrder.Timeline, _tickLateUpdate);
        host.AddFrameHook(FramePhase.FixedStep, FrameHookOrder.Timeline, _tickFixedUpdate);
        _hookedHost = host;
    }

    protected override void OnDestroyed()
    {
        if (_hookedHost is not { } host)
        {
            return;
        }

        host.RemoveFrameHook(FramePhase.Update, _tickUpdate);
        host.RemoveFrameHook(FramePhase.LateUpdate, _tickLateUpdate);
        host.RemoveFrameHook(FramePhase.FixedStep, _tickFixedUpdate);
        _hookedHost = null;
    }

    private void Tick(TimelineInternal queue)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var time = Host.Time;
        queue.Update(new CurrentTime(CurrentTime.FromSeconds(time.DeltaTime), CurrentTime.FromSeconds(time.UnscaledDeltaTime), 1));
    }
}
