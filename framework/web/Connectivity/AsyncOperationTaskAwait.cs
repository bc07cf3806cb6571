using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>An engine operation as a task that completes (with 0) when the operation does.</summary>
public sealed class AsyncOperationTaskAwait
{
    private readonly EngineOperation _async;
    private TaskCompletionSource<int>? _completionSource = new();
    private readonly Task<int> _task;

    public AsyncOperationTaskAwait(EngineOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        _async = operation;
        _task = _completionSource.Task;
        _async.Completed += OnCompleted;
    }

    public Task<int> task => _task;

    /// <summary>Stops listening; the task then never completes.</summary>
    public void Cancel()
    {
        _async.Completed -= OnCompleted;
        _completionSource = null;
    }

    private void OnCompleted(EngineOperation operation) => _completionSource?.TrySetResult(0);
}
