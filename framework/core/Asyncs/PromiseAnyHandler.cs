namespace Galvor.Core.Asyncs;

/// <summary>
/// A race: the first run whose end arrives wins (a run terminated from outside, or one that failed,
/// wins like one that finished); the others are then cancelled, and the wait resolves with the winner.
/// </summary>
public sealed class PromiseAnyHandler
{
    private readonly PromiseAnyItem[] _promises;
    private readonly Promise<Func<Promise>> _result;
    private PromiseCompletionSource<Func<Promise>>? _completionSource;

    public PromiseAnyHandler(IReadOnlyList<Func<Promise>> promises)
    {
        ArgumentNullException.ThrowIfNull(promises);
        _completionSource = new PromiseCompletionSource<Func<Promise>>();
        _result = _completionSource.promise;
        _promises = new PromiseAnyItem[promises.Count];
        for (var i = 0; i < _promises.Length; i++)
        {
            _promises[i] = new PromiseAnyItem(promises[i], new PromiseCancellationToken());
        }
    }

    public IReadOnlyList<PromiseAnyItem> Promises => _promises;

    public void Complete(Func<Promise> sender)
    {
        var source = _completionSource;
        if (source is null)
        {
            return;
        }

        _completionSource = null;
        foreach (var item in _promises)
        {
            if (!item.Promise.Equals(sender))
            {
                item.Cancellation.Cancel();
            }
        }

        source.SetResult(sender);
    }

    /// <summary>A race with no branches has no winner: it resolves at once with none.</summary>
    internal void CompleteIfEmpty()
    {
        if (_promises.Length == 0 && _completionSource is { } source)
        {
            _completionSource = null;
            source.SetResult(null!);
        }
    }

    public async Promise<Func<Promise>> WaitComplete() => await _result;
}
