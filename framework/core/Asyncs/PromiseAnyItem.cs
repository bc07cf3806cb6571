namespace Galvor.Core.Asyncs;

/// <summary>One branch of a race: the operation and the token that cancels it alone.</summary>
public readonly record struct PromiseAnyItem(Func<Promise> Promise, PromiseCancellationToken Cancellation);
