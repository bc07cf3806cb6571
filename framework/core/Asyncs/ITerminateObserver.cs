namespace Galvor.Core.Asyncs;

/// <summary>
/// The completion source behind a promise, told of each termination before the promise's own
/// <c>terminate</c> handlers (it would be the first subscriber anyway); spares a delegate per source.
/// </summary>
internal interface ITerminateObserver
{
    void OnPromiseTerminated();
}
