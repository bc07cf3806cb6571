using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Joins a routine that returns <see cref="Promise"/> to its promise: the body runs at once on the
/// caller's stack up to its first await of something unfinished; every such await is linked so that
/// terminating the routine's promise terminates what it waits for; the body's end or exception ends
/// the promise. The call never throws the body's exception: it travels in the promise.
/// </summary>
public struct PromiseMethodBuilder
{
    private readonly Promise _promise;
    private IPromiseContinuation? _box;

    public PromiseMethodBuilder(Promise promise)
    {
        _promise = promise;
        _box = null;
    }

    /// <summary>The routine's promise.</summary>
    public readonly Promise Task => _promise;

    public static PromiseMethodBuilder Create() => new(new Promise());

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        PromiseBuilderCore.AwaitOnCompleted(_promise, ref _box, ref awaiter, ref stateMachine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        PromiseBuilderCore.AwaitUnsafeOnCompleted(_promise, ref _box, ref awaiter, ref stateMachine);

    /// <summary>Ends the routine's promise with success (ignored if it was terminated).</summary>
    public readonly void SetResult() => _promise.SetResult();

    /// <summary>Ends the routine's promise with the exception and its trace (ignored if it was terminated).</summary>
    public readonly void SetException(Exception exception) => _promise.SetException(exception);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }
}
