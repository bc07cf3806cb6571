/*
 * Turns an engine operation into a Task with a step that posts itself again. The ToTask overloads
 * reduce their progress argument to one optional delegate, and Poll starts an OperationPoll only
 * for an unfinished operation. That task ends only inside Step, with success or with an exception
 * thrown while progress is read or reported.
 */
using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Engine operations as platform tasks: the done flag is polled once per main-loop pass, on the main
/// thread, and the progress reported after each pass while waiting.
/// </summary>
public static class AsyncOperationExtension
{
    public static Task ToTask(this EngineOperation asyncOperation) => Poll(asyncOperation, null);

    public static Task ToTask(this EngineOperation asyncOperation, Action<float>? progress) => Poll(asyncOperation, progress);

    public static Task ToTask(this EngineOperation asyncOperation, IAsyncOperationProgressListener? listener) =>
        Poll(asyncOperation, listener is null ? null : listener.Report);

    private static Task Poll(EngineOperation asyncOperation, Action<float>? report)
    {
        ArgumentNullException.ThrowIfNull(asyncOperation);
        // A finished operation posts nothing and reports no progress, not even a final value.
        if (asyncOperation.IsDone)
        {
            return Task.CompletedTask;
        }

        var poll = new OperationPoll(asyncOperation, report, PromiseSynchronizationContext.MainThreadContext);
        poll.Next();
        return poll.Task;
    }

    private sealed class OperationPoll
    {
        private static readonly SendOrPostCallback s_step = static state => ((OperationPoll)state!).Step();

        private readonly EngineOperation _operation;
        private readonly Action<float>? _report;
        private readonly SynchronizationContext _context;
        /// <summary>
        /// Created without RunContinuationsAsynchronously, so code awaiting the task can run inside
        /// TrySetResult or TrySetException.
        /// </summary>
        private readonly TaskCompletionSource _source = new();

        public OperationPoll(EngineOperation operation, Action<float>? report, SynchronizationContext context)
        {
            _operation = operation;
            _report = report;
            _context = context;
        }

        public Task Task => _source.Task;

        public void Next() => _context.Post(s_step, this);

        private void Step()
        {
            try
            {
                // Reporting precedes the done check, so an operation found done on the third step
                // has reported three times.
                _report?.Invoke(_operation.Progress);
            }
            catch (Exception e)
            {
                // Returning without Next ends the polling; the operation itself is not stopped.
                _source.TrySetException(e);
                return;
            }

            if (_operation.IsDone)
            {
                _source.TrySetResult();
            }
            else
            {
                Next();
            }
        }
    }
}
