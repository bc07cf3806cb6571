using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>One run of the component-keyed runner.</summary>
public readonly record struct PromiseRunnerInfo(Component Component, Promise Promise, Func<Promise> Func, PromiseCancellationToken CancellationToken);
