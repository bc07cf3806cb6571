namespace Galvor.Core.Asyncs;

/// <summary>An awaiter that can take an <see cref="IPromiseContinuation"/> directly.</summary>
internal interface IPromiseContinuationSink
{
    void OnCompleted(IPromiseContinuation continuation);
}
