using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Runs promise operations bound to its object's lifetime and owns their tokens: one per operation
/// (the operation delegate is the key: the same method on the same target is one key, a closure
/// made anew at each start a new one) and one for the whole object. Destroying it terminates
/// every pending run. Deactivating or disabling it does not touch runs.
/// </summary>
public sealed class PromiseRunnerComponent : Behaviour
{
    private readonly Dictionary<object, PromiseCancellationToken> _tokens = [];
    private readonly Dictionary<Component, PromiseCancellationToken> _componentsTokens = [];
    private readonly PromiseCancellationToken _token = new();
    private readonly Action<Exception> _report;
    private readonly DestroyWatch _destroyWatch;
    private bool _created;

    public PromiseRunnerComponent()
    {
        _report = Report;
        _destroyWatch = new DestroyWatch(this, _token.Cancel);
    }

    /// <summary>
    /// Starts a run: in <see cref="PromiseMode.Single"/> first terminates the pending runs of the
    /// operation (they resume and call their own callbacks inside this call); then invokes the
    /// operation, attaches the object's token, the operation's token and <paramref name="customToken"/>,
    /// and calls <paramref name="completeCallback"/> when the run ends or is terminated. An error
    /// goes to the engine log as unhandled and suppresses the callback.
    /// </summary>
    public void Promise(Func<Promise> promise, PromiseMode mode = PromiseMode.Single, PromiseCancellationToken? customToken = null, Action<Func<Promise>>? completeCallback = null) =>
        Run(promise, mode, customToken, completeCallback, failureEnds: false);

    public void Promise<T>(Func<T, Promise> promise, T args, PromiseMode mode = PromiseMode.Single)
    {
        ArgumentNullException.ThrowIfNull(promise);
        PrepareStart(promise, mode);
        Promise? started;
        try
        {
            started = promise(args);
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }

        Track(promise, null, started, null, null, false);
    }

    public void Promise<T1, T2>(Func<T1, T2, Promise> promise, T1 args1, T2 args2, PromiseMode mode = PromiseMode.Single)
    {
        ArgumentNullException.ThrowIfNull(promise);
        PrepareStart(promise, mode);
        Promise? started;
        try
        {
            started = promise(args1, args2);
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }

        Track(promise, null, started, null, null, false);
    }

    public void Promise<T1, T2, T3>(Func<T1, T2, T3, Promise> promise, T1 args1, T2 args2, T3 args3, PromiseMode mode = PromiseMode.Single)
    {
        ArgumentNullException.ThrowIfNull(promise);
        PrepareStart(promise, mode);
        Promise? started;
        try
        {
            started = promise(args1, args2, args3);
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }

        Track(promise, null, started, null, null, false);
    }

    public void Promise<T1, T2, T3, T4>(Func<T1, T2, T3, T4, Promise> promise, T1 args1, T2 args2, T3 args3, T4 args4, PromiseMode mode = PromiseMode.Single)
    {
        ArgumentNullException.ThrowIfNull(promise);
        PrepareStart(promise, mode);
        Promise? started;
        try
        {
            started = promise(args1, args2, args3, args4);
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }

        Track(promise, null, started, null, null, false);
    }

    /// <summary>The token kept under the key, made on first request; entries live as long as the component.</summary>
    public PromiseCancellationToken AddToken(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_tokens.TryGetValue(key, out var token))
        {
            token = new PromiseCancellationToken();
            _tokens.Add(key, token);
        }

        return token;
    }

    /// <summary>The token kept for a component, made on first request.</summary>
    public PromiseCancellationToken AddComponent(Component key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_componentsTokens.TryGetValue(key, out var token))
        {
            token = new PromiseCancellationToken();
            _componentsTokens.Add(key, token);
        }

        return token;
    }

    /// <summary>Fires the key's token (made first if missing, which then has no effect).</summary>
    public void CancelToken(object key) => AddToken(key).Cancel();

    public void CancelPromise(Func<Promise> promise) => CancelToken(promise);

    public void CancelPromise<T>(Func<T, Promise> promise) => CancelToken(promise);

    public void CancelPromise<T1, T2>(Func<T1, T2, Promise> promise) => CancelToken(promise);

    public void CancelPromise<T1, T2, T3>(Func<T1, T2, T3, Promise> promise) => CancelToken(promise);

    public void CancelPromise<T1, T2, T3, T4>(Func<T1, T2, T3, T4, Promise> promise) => CancelToken(promise);

    /// <summary>Terminates every pending run on the object, in start order; later runs are not affected.</summary>
    public void CancelAllPromises() => _token.Cancel();

    /// <summary>As <see cref="Promise(Func{Promise}, PromiseMode, PromiseCancellationToken?, Action{Func{Promise}}?)"/>; with <paramref name="failureEnds"/> a failed run also calls the callback, after its error is logged.</summary>
    internal void Run(Func<Promise> promise, PromiseMode mode, PromiseCancellationToken? customToken, Action<Func<Promise>>? completeCallback, bool failureEnds)
    {
        ArgumentNullException.ThrowIfNull(promise);
        PrepareStart(promise, mode);
        Promise? started;
        try
        {
            started = promise();
        }
        catch (Exception e)
        {
            Report(e);
            if (failureEnds)
            {
                completeCallback?.Invoke(promise);
            }

            return;
        }

        Track(promise, promise, started, customToken, completeCallback, failureEnds);
    }

    protected override void OnCreated()
    {
        _created = true;
        _destroyWatch.Stop();
    }

    protected override void OnDestroyed() => _token.Cancel();

    /// <summary>Watches for a destruction the engine would not report, then does the single-mode restart.</summary>
    private void PrepareStart(object key, PromiseMode mode)
    {
        if (!_created)
        {
            _destroyWatch.Start();
        }

        if (mode == PromiseMode.Single)
        {
            CancelToken(key);
        }
    }

    private void Track(object key, Func<Promise>? operation, Promise? started, PromiseCancellationToken? customToken, Action<Func<Promise>>? completeCallback, bool failureEnds)
    {
        if (started is null)
        {
            Report(new InvalidOperationException($"The operation {DescribeKey(key)} started on '{Name}' returned no promise."));
            if (failureEnds && operation is not null)
            {
                completeCallback?.Invoke(operation);
            }

            return;
        }

        // A promise that has already ended would only sit in the tokens until they fire.
        if (!started.GetAwaiter().IsCompleted)
        {
            started.WithToken(_token).WithToken(AddToken(key)).WithToken(customToken);
        }

        PromiseRunEnd.Await(started, operation, completeCallback, _report, failureEnds);
    }

    // Runners are only made by AddComponent, so they always have an object and a host.
    private void Report(Exception e) => Host.Log.Unhandled(e);

    private static string DescribeKey(object key) => key is Delegate d ? $"{d.Method.DeclaringType?.Name}.{d.Method.Name}" : key.ToString() ?? "?";
}
