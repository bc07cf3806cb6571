using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>The await step shared by both promise method builders.</summary>
internal static class PromiseBuilderCore
{
    /// <summary>
    /// Links an await of something unfinished: prunes the listeners of earlier awaits that have
    /// ended, makes the awaited awaiter a terminate listener of the routine's promise, then registers
    /// the routine's resumption with the awaiter.
    /// </summary>
    public static void AwaitOnCompleted<TAwaiter, TStateMachine>(IRoutinePromise promise, ref IPromiseContinuation? boxField, ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        Link(promise, awaiter);
        var box = GetBox(ref boxField, ref stateMachine);
        if (awaiter is IPromiseContinuationSink sink)
        {
            sink.OnCompleted(box);
        }
        else
        {
            awaiter.OnCompleted(box.MoveNextAction);
        }
    }

    public static void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(IRoutinePromise promise, ref IPromiseContinuation? boxField, ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        Link(promise, awaiter);
        var box = GetBox(ref boxField, ref stateMachine);
        if (awaiter is IPromiseContinuationSink sink)
        {
            sink.OnCompleted(box);
        }
        else
        {
            awaiter.UnsafeOnCompleted(box.MoveNextAction);
        }
    }

    private static void Link<TAwaiter>(IRoutinePromise promise, TAwaiter awaiter)
    {
        promise.RemoveCompleteListeners();
        if (awaiter is ITerminatePromiseListener listener)
        {
            promise.AddTerminateListener(listener);
        }
    }

    private static PromiseStateMachineBox<TStateMachine> GetBox<TStateMachine>(ref IPromiseContinuation? boxField, ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        if (boxField is PromiseStateMachineBox<TStateMachine> existing)
        {
            return existing;
        }

        // The builder lives inside the state machine: store the box in it before copying the state
        // machine into the box, so the copy that runs from now on knows its box.
        var box = new PromiseStateMachineBox<TStateMachine>();
        boxField = box;
        box.StateMachine = stateMachine;
        return box;
    }
}
