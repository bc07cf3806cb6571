namespace Galvor.Core.Asyncs;

/// <summary>The end of one fire-and-forget run: an error goes to the log, otherwise the complete callback is called.</summary>
internal sealed class PromiseRunEnd : IPromiseContinuation
{
    private readonly PromiseAwaiter _awaiter;
    private readonly Func<Promise>? _operation;
    private readonly Action<Func<Promise>>? _completeCallback;
    private readonly Action<Exception> _report;
    private readonly bool _failureEnds;

    private PromiseRunEnd(PromiseAwaiter awaiter, Func<Promise>? operation, Action<Func<Promise>>? completeCallback, Action<Exception> report, bool failureEnds)
    {
        _awaiter = awaiter;
        _operation = operation;
        _completeCallback = completeCallback;
        _report = report;
        _failureEnds = failureEnds;
    }

    /// <summary>
    /// Ends the run now when its promise has ended, else when it ends. With <paramref name="failureEnds"/>
    /// a failure also counts as the run's end for the callback (after it is logged).
    /// </summary>
    public static void Await(Promise promise, Func<Promise>? operation, Action<Func<Promise>>? completeCallback, Action<Exception> report, bool failureEnds)
    {
        var awaiter = promise.GetAwaiter();
        if (awaiter.IsCompleted)
        {
            End(awaiter, operation, completeCallback, report, failureEnds);
            return;
        }

        ((IPromiseContinuationSink)awaiter).OnCompleted(new PromiseRunEnd(awaiter, operation, completeCallback, report, failureEnds));
    }

    public void Invoke() => End(_awaiter, _operation, _completeCallback, _report, _failureEnds);

    private static void End(PromiseAwaiter awaiter, Func<Promise>? operation, Action<Func<Promise>>? completeCallback, Action<Exception> report, bool failureEnds)
    {
        try
        {
            awaiter.GetResult();
        }
        catch (Exception e)
        {
            report(e);
            if (!failureEnds)
            {
                return;
            }
        }

        if (operation is not null)
        {
            completeCallback?.Invoke(operation);
        }
    }
}
