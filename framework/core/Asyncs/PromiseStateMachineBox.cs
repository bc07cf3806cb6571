using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The routine's own state (its locals and the position of its await), moved to the heap at its
/// first suspension. It lives as long as something can still resume it; a routine left on a
/// cut-off promise is reclaimed with that promise.
/// </summary>
internal sealed class PromiseStateMachineBox<TStateMachine> : IPromiseContinuation
    where TStateMachine : IAsyncStateMachine
{
    // A field, not a property: MoveNext must run on the boxed copy itself.
#pragma warning disable CA1051
    public TStateMachine StateMachine = default!;
#pragma warning restore CA1051

    private Action? _moveNext;

    /// <summary>A delegate for awaiters outside the framework; made on first request.</summary>
    public Action MoveNextAction => _moveNext ??= Invoke;

    public void Invoke() => StateMachine.MoveNext();
}
