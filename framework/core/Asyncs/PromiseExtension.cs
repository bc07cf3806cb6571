using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Starts promise operations as fire-and-forget runs bound to a scene object (terminated when the
/// object is destroyed, cancellable by operation or all at once, restarted instead of duplicated in
/// <see cref="PromiseMode.Single"/>), and waits for all or the first of several runs.
/// A run's error goes to the engine log; it never reaches the starter.
/// </summary>
public static class PromiseExtension
{
    public static void Promise(this SceneObject owner, Func<Promise> promise, PromiseMode mode = PromiseMode.Single) =>
        Runner(owner).Promise(promise, mode);

    public static void Promise<T>(this SceneObject owner, Func<T, Promise> promise, T args, PromiseMode mode = PromiseMode.Single) =>
        Runner(owner).Promise(promise, args, mode);

    public static void Promise<T1, T2>(this SceneObject owner, Func<T1, T2, Promise> promise, T1 args1, T2 args2, PromiseMode mode = PromiseMode.Single) =>
        Runner(owner).Promise(promise, args1, args2, mode);

    public static void Promise<T1, T2, T3>(this SceneObject owner, Func<T1, T2, T3, Promise> promise, T1 args1, T2 args2, T3 args3, PromiseMode mode = PromiseMode.Single) =>
        Runner(owner).Promise(promise, args1, args2, args3, mode);

    public static void Promise<T1, T2, T3, T4>(this SceneObject owner, Func<T1, T2, T3, T4, Promise> promise, T1 args1, T2 args2, T3 args3, T4 args4, PromiseMode mode = PromiseMode.Single) =>
        Runner(owner).Promise(promise, args1, args2, args3, args4, mode);

    /// <summary>Terminates the pending runs of the operation on the object, in start order.</summary>
    public static void CancelPromise(this SceneObject owner, Func<Promise> promise) => Runner(owner).CancelPromise(promise);

    public static void CancelPromise<T>(this SceneObject owner, Func<T, Promise> promise) => Runner(owner).CancelPromise(promise);

    public static void CancelPromise<T1, T2>(this SceneObject owner, Func<T1, T2, Promise> promise) => Runner(owner).CancelPromise(promise);

    public static void CancelPromise<T1, T2, T3>(this SceneObject owner, Func<T1, T2, T3, Promise> promise) => Runner(owner).CancelPromise(promise);

    public static void CancelPromise<T1, T2, T3, T4>(this SceneObject owner, Func<T1, T2, T3, T4, Promise> promise) => Runner(owner).CancelPromise(promise);

    /// <summary>Terminates every pending run on the object; later runs are not affected.</summary>
    public static void CancelAllPromises(this SceneObject owner) => Runner(owner).CancelAllPromises();

    /// <summary>Runs the operation on the component-keyed runner of the component's object, for that component.</summary>
    public static void Promise(this Component component, Func<Promise> promise) =>
        component.GetOrAddComponent<PromiseRunnerComponentProxy>().RunPromise(component, promise);

    public static void CancelPromise(this Component component, Func<Promise> promise) =>
        component.GetOrAddComponent<PromiseRunnerComponentProxy>().CancelPromise(component, promise);

    public static void CancelAllPromises(this Component component) =>
        component.GetOrAddComponent<PromiseRunnerComponentProxy>().CancelAllPromises(component);

    /// <summary>Awaits a promise nobody else awaits; an error it ends with goes to the engine log as unhandled.</summary>
    public static void Forget(this Promise promise)
    {
        ArgumentNullException.ThrowIfNull(promise);
        PromiseRunEnd.Await(promise, null, null, static e => Log.Unhandled(e), false);
    }

    /// <summary>Attaches a fresh token, hands it out and returns the same promise.</summary>
    public static Promise WithToken(this Promise promise, out PromiseCancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(promise);
        token = new PromiseCancellationToken();
        return promise.WithToken(token);
    }

    /// <summary>
    /// Starts every operation on the object in <see cref="PromiseMode.Single"/> and ends when each has
    /// finished, been terminated or failed (a failure is logged and counts as that run's end).
    /// With no operations it has already ended.
    /// </summary>
    public static Promise PromiseAll(this SceneObject owner, params Func<Promise>[] promises) => PromiseAll(owner, PromiseMode.Single, promises);

    public static Promise PromiseAll(this SceneObject owner, PromiseMode mode, params Func<Promise>[] promises)
    {
        ArgumentNullException.ThrowIfNull(promises);
        var runner = Runner(owner);
        var handler = new PromiseAllHandler(promises);
        handler.CompleteIfEmpty();
        Action<Func<Promise>> complete = handler.Complete;
        foreach (var operation in promises)
        {
            runner.Run(operation, mode, null, complete, failureEnds: true);
        }

        return handler.WaitComplete();
    }

    /// <summary>
    /// Starts every operation on the object in <see cref="PromiseMode.Single"/> and resolves with the
    /// first to finish (a run terminated from outside or a failed one counts), after cancelling the others.
    /// </summary>
    public static Promise<Func<Promise>> PromiseAny(this SceneObject owner, params Func<Promise>[] promises) => PromiseAny(owner, PromiseMode.Single, promises);

    public static Promise<Func<Promise>> PromiseAny(this SceneObject owner, PromiseMode mode, params Func<Promise>[] promises)
    {
        ArgumentNullException.ThrowIfNull(promises);
        var runner = Runner(owner);
        var handler = new PromiseAnyHandler(promises);
        handler.CompleteIfEmpty();
        Action<Func<Promise>> complete = handler.Complete;
        foreach (var item in handler.Promises)
        {
            runner.Run(item.Promise, mode, item.Cancellation, complete, failureEnds: true);
        }

        return handler.WaitComplete();
    }

    public static Promise<Func<Promise>> PromiseAnyWithCancelOthers(this SceneObject owner, params Func<Promise>[] promises) => PromiseAny(owner, PromiseMode.Single, promises);

    public static Promise<Func<Promise>> PromiseAnyWithCancelOthers(this SceneObject owner, PromiseMode mode, params Func<Promise>[] promises) => PromiseAny(owner, mode, promises);

    private static PromiseRunnerComponent Runner(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.GetOrAddComponent<PromiseRunnerComponent>();
    }
}
