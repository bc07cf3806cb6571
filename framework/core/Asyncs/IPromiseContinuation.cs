namespace Galvor.Core.Asyncs;

/// <summary>
/// A resumption that a promise's awaiter runs without a delegate: the boxed state of a suspended
/// routine, or one of the framework's own small waiters. Saves an allocation per suspended routine.
/// </summary>
internal interface IPromiseContinuation
{
    void Invoke();
}
