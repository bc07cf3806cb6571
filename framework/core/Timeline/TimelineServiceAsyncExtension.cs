using Galvor.Core.Asyncs.Internal;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Waits on the per-frame queue as promises. The entry's token is not kept, so terminating such a
/// promise leaves the entry queued; when it comes due it runs and the ending is ignored.
/// </summary>
public static class TimelineServiceAsyncExtension
{
    private static readonly Action<PromiseCompletionSource> s_delayedAction = DelayedAction;

    public static Promise Delay(this TimelineService timelineService, float time, bool unscaled)
    {
        ArgumentNullException.ThrowIfNull(timelineService);
        var source = new PromiseCompletionSource();
        timelineService.UpdateQueue.PostTime(time, unscaled, new TimelineEntryArgs<PromiseCompletionSource>(s_delayedAction, source));
        return source.promise;
    }

    public static Promise SkipFrames(this TimelineService timelineService, int frames)
    {
        ArgumentNullException.ThrowIfNull(timelineService);
        var source = new PromiseCompletionSource();
        timelineService.UpdateQueue.PostFrames(frames, new TimelineEntryArgs<PromiseCompletionSource>(s_delayedAction, source));
        return source.promise;
    }

    /// <summary>Ends the source's promise; the awaiting routine resumes inside the tick.</summary>
    public static void DelayedAction(PromiseCompletionSource completionSource) => completionSource.SetResult();
}
