namespace Galvor.Core.Asyncs;

/// <summary>
/// Turns platform tasks into promises and back. A task that has already ended converts at once;
/// otherwise the promise ends on the main thread, through the dispatcher captured at the call, after
/// the task ends. A failed task fails the promise with its error; a cancelled task terminates it.
/// A failed promise faults the task with its error; a terminated one ends the task with success.
/// Terminating a converted promise does not stop the task.
/// </summary>
public static class TaskExtension
{
    public static Promise ToPromise(this Task task)
    {
        var source = new PromiseCompletionSource();
        TaskToPromise(task, source);
        return source.promise;
    }

    public static Promise<T> ToPromise<T>(this Task<T> task)
    {
        var source = new PromiseCompletionSource<T>();
        TaskToPromise(task, source);
        return source.promise;
    }

    public static void TaskToPromise(Task task, PromiseCompletionSource promiseCompletionSource)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(promiseCompletionSource);
        if (task.IsCompleted)
        {
            Settle(task, promiseCompletionSource.promise);
            return;
        }

        var context = PromiseSynchronizationContext.MainThreadContext;
        task.ContinueWith(
            static (ended, state) =>
            {
                var (context, promise) = ((SynchronizationContext, Promise))state!;
                context.Post(static s => { var (t, p) = ((Task, Promise))s!; Settle(t, p); }, (ended, promise));
            },
            (context, promiseCompletionSource.promise),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public static void TaskToPromise<T>(Task<T> task, PromiseCompletionSource<T> promiseCompletionSource)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(promiseCompletionSource);
        if (task.IsCompleted)
        {
            Settle(task, promiseCompletionSource.promise);
            return;
        }

        var context = PromiseSynchronizationContext.MainThreadContext;
        task.ContinueWith(
            static (ended, state) =>
            {
                var (context, promise) = ((SynchronizationContext, Promise<T>))state!;
                context.Post(static s => { var (t, p) = ((Task<T>, Promise<T>))s!; Settle(t, p); }, (ended, promise));
            },
            (context, promiseCompletionSource.promise),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>A task of <see cref="VoidType"/> that ends with success when the promise ends with success or by termination.</summary>
    public static Task<VoidType> ToTask(this Promise promise)
    {
        var source = new TaskCompletionSource<VoidType>();
        PromiseToTask(promise, source);
        return source.Task;
    }

    /// <summary>A task that ends with the promise's value (the default value after termination).</summary>
    public static Task<T> ToTask<T>(this Promise<T> promise)
    {
        var source = new TaskCompletionSource<T>();
        PromiseToTask(promise, source);
        return source.Task;
    }

    public static void PromiseToTask(Promise promise, TaskCompletionSource<VoidType> taskCompletionSource)
    {
        ArgumentNullException.ThrowIfNull(promise);
        ArgumentNullException.ThrowIfNull(taskCompletionSource);

        // Awaited through its awaiter alone, so the promise is not linked for termination.
        var awaiter = promise.GetAwaiter();
        if (awaiter.IsCompleted)
        {
            Settle(awaiter, taskCompletionSource);
            return;
        }

        awaiter.OnCompleted(() => Settle(awaiter, taskCompletionSource));
    }

    public static void PromiseToTask<T>(Promise<T> promise, TaskCompletionSource<T> taskCompletionSource)
    {
        ArgumentNullException.ThrowIfNull(promise);
        ArgumentNullException.ThrowIfNull(taskCompletionSource);
        var awaiter = promise.GetAwaiter();
        if (awaiter.IsCompleted)
        {
            Settle(awaiter, taskCompletionSource);
            return;
        }

        awaiter.OnCompleted(() => Settle(awaiter, taskCompletionSource));
    }

    private static void Settle(Task task, Promise promise)
    {
        if (task.IsCompletedSuccessfully)
        {
            promise.SetResult();
        }
        else if (task.IsCanceled)
        {
            promise.Terminate();
        }
        else
        {
            promise.SetException(Unwrap(task.Exception!));
        }
    }

    private static void Settle<T>(Task<T> task, Promise<T> promise)
    {
        if (task.IsCompletedSuccessfully)
        {
#pragma warning disable RS0030 // The task has ended (checked above): its result is read, not waited for.
            promise.SetResult(task.Result);
#pragma warning restore RS0030
        }
        else if (task.IsCanceled)
        {
            promise.Terminate();
        }
        else
        {
            promise.SetException(Unwrap(task.Exception!));
        }
    }

    private static void Settle(PromiseAwaiter awaiter, TaskCompletionSource<VoidType> source)
    {
        try
        {
            awaiter.GetResult();
        }
        catch (Exception e)
        {
            source.TrySetException(e);
            return;
        }

        source.TrySetResult(VoidType.empty);
    }

    private static void Settle<T>(PromiseAwaiter<T> awaiter, TaskCompletionSource<T> source)
    {
        T result;
        try
        {
            result = awaiter.GetResult();
        }
        catch (Exception e)
        {
            source.TrySetException(e);
            return;
        }

        source.TrySetResult(result);
    }

    private static Exception Unwrap(AggregateException error) => error.InnerExceptions.Count == 1 ? error.InnerExceptions[0] : error;
}
