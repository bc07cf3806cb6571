using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The component-keyed runner: a list of runs per starting component, oldest first, each with its
/// own token. No modes; cancelling walks from the newest run to the oldest.
/// </summary>
public sealed class PromiseRunnerComponentProxy : Behaviour
{
    private readonly List<PromiseRunnerInfo> _promises = [];
    private readonly Action<Promise> _onFinish;
    private readonly Action<Exception> _report;
    private readonly DestroyWatch _destroyWatch;
    private bool _created;

    public PromiseRunnerComponentProxy()
    {
        _onFinish = PromiseInstanceOnFinish;
        _report = Report;
        _destroyWatch = new DestroyWatch(this, CancelAll);
    }

    /// <summary>The runs still listed, oldest first.</summary>
    public IReadOnlyList<PromiseRunnerInfo> Promises => _promises;

    public void RunPromise(Component component, Func<Promise> func)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(func);
        if (!_created)
        {
            _destroyWatch.Start();
        }

        var token = new PromiseCancellationToken();
        Promise? promise;
        try
        {
            promise = func();
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }

        if (promise is null)
        {
            Report(new InvalidOperationException($"An operation started by '{component.Name}' returned no promise."));
            return;
        }

        promise.WithToken(token);
        promise.finish += _onFinish;
        _promises.Add(new PromiseRunnerInfo(component, promise, func, token));
        AwaitPromise(promise);
    }

    /// <summary>Cancels the runs of <paramref name="func"/> started by <paramref name="component"/>, newest first.</summary>
    public void CancelPromise(Component component, Func<Promise> func) =>
        CancelWhere(info => info.Component == component && info.Func.Equals(func));

    /// <summary>Cancels every run started by the component.</summary>
    public void CancelPromise(Component component) => CancelWhere(info => info.Component == component);

    /// <summary>Cancels every run of the operation, whichever component started it.</summary>
    public void CancelPromise(Func<Promise> func) => CancelWhere(info => info.Func.Equals(func));

    public void CancelAllPromises(Component component) => CancelPromise(component);

    /// <summary>Drops every entry whose promise is the given one.</summary>
    public void RemovePromise(Promise promise) => _promises.RemoveAll(info => ReferenceEquals(info.Promise, promise));

    public void PromiseInstanceOnFinish(Promise promise) => RemovePromise(promise);

    /// <summary>Awaits the promise with nobody awaiting the await; an error goes to the engine log.</summary>
    public void AwaitPromise(Promise promise) => PromiseRunEnd.Await(promise, null, null, _report, false);

    protected override void OnCreated()
    {
        _created = true;
        _destroyWatch.Stop();
    }

    protected override void OnDestroyed() => CancelAll();

    /// <summary>Fires the token of every listed run, newest first, then empties the list.</summary>
    private void CancelAll()
    {
        var runs = _promises.ToArray();
        _promises.Clear();
        for (var i = runs.Length - 1; i >= 0; i--)
        {
            runs[i].CancellationToken.Cancel();
        }
    }

    private void CancelWhere(Predicate<PromiseRunnerInfo> match)
    {
        for (var i = _promises.Count - 1; i >= 0; i--)
        {
            if (i >= _promises.Count)
            {
                continue;
            }

            var info = _promises[i];
            if (!match(info))
            {
                continue;
            }

            // Out of the list first, then cancelled, so the finish of that run finds nothing to remove.
            _promises.RemoveAt(i);
            info.CancellationToken.Cancel();
        }
    }

    private void Report(Exception e) => Host.Log.Unhandled(e);
}
