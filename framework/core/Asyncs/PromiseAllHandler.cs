namespace Galvor.Core.Asyncs;

/// <summary>Waits until every operation of a set has finished (ended, been terminated, or failed).</summary>
public sealed class PromiseAllHandler
{
    private readonly PromiseCompletionSource _completionSource = new();
    private readonly HashSet<Func<Promise>> _promises;

    public PromiseAllHandler(IEnumerable<Func<Promise>> promises)
    {
        ArgumentNullException.ThrowIfNull(promises);

        // Equal delegates (same method, same target) are one entry.
        _promises = [.. promises];
    }

    internal int PendingCount => _promises.Count;

    /// <summary>The complete callback of each run: the run is done; the last one resolves the wait.</summary>
    public void Complete(Func<Promise> sender)
    {
        if (_promises.Remove(sender) && _promises.Count == 0)
        {
            _completionSource.SetResult();
        }
    }

    internal void CompleteIfEmpty()
    {
        if (_promises.Count == 0)
        {
            _completionSource.SetResult();
        }
    }

    public async Promise WaitComplete() => await _completionSource.promise;
}
