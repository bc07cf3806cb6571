namespace Galvor.Core.Asyncs;

/// <summary>
/// The continuations waiting on one promise, in the order they began to wait. The first is kept
/// inline because nearly every promise has exactly one awaiting routine.
/// </summary>
internal struct ContinuationList
{
    // Each entry is an Action or an IPromiseContinuation.
    private object? _first;
    private List<object>? _rest;

    public readonly bool IsEmpty => _first is null;

    public void Add(object continuation)
    {
        if (_first is null)
        {
            _first = continuation;
        }
        else
        {
            (_rest ??= []).Add(continuation);
        }
    }

    /// <summary>Empties the list and runs what it held, first to last.</summary>
    /// <remarks>
    /// The list is emptied before anything runs, so an ending raised again from inside a
    /// continuation cannot resume the same routine twice.
    /// </remarks>
    public void TakeAndRun()
    {
        var first = _first;
        var rest = _rest;
        _first = null;
        _rest = null;
        if (first is null)
        {
            return;
        }

        Run(first);
        if (rest is null)
        {
            return;
        }

        for (var i = 0; i < rest.Count; i++)
        {
            Run(rest[i]);
        }
    }

    /// <summary>Runs what the list holds without emptying it.</summary>
    public readonly void RunAll()
    {
        if (_first is null)
        {
            return;
        }

        Run(_first);
        if (_rest is null)
        {
            return;
        }

        for (var i = 0; i < _rest.Count; i++)
        {
            Run(_rest[i]);
        }
    }

    public static void Run(object continuation)
    {
        if (continuation is IPromiseContinuation resumable)
        {
            resumable.Invoke();
        }
        else
        {
            ((Action)continuation)();
        }
    }
}
