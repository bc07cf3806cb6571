using Galvor.Core.Asyncs;

namespace Galvor.Core.CrossPromo;

/// <summary>A set of handles waited on as one: complete when every member has completed, whatever each one's status.</summary>
public sealed class CrossPromoLoadFilesHandle : IDisposable
{
    private readonly ICrossPromoLoadFileHandle[] _handles;
    private readonly HashSet<ICrossPromoLoadFileHandle> _handlesSet;
    private readonly List<PromiseCompletionSource> _completions = [];
    private bool _subscribed;

    public CrossPromoLoadFilesHandle(params ICrossPromoLoadFileHandle[] handles)
    {
        ArgumentNullException.ThrowIfNull(handles);
        _handles = handles;
        _handlesSet = [.. handles];
    }

    public event Action? Complete;

    public IReadOnlyList<ICrossPromoLoadFileHandle> Handles => _handles;

    public bool IsComplete => _handlesSet.Count == 0;

    public void Load()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            foreach (var handle in _handles)
            {
                handle.CompleteHandle += OnHandleComplete;
            }
        }

        foreach (var handle in _handles)
        {
            handle.Load();
        }
    }

    public async Promise ToPromise()
    {
        if (IsComplete)
        {
            return;
        }

        var source = new PromiseCompletionSource();
        _completions.Add(source);
        await source.promise;
    }

    public void Dispose()
    {
        foreach (var handle in _handles)
        {
            handle.CompleteHandle -= OnHandleComplete;
            handle.Dispose();
        }
    }

    private void OnHandleComplete(ICrossPromoLoadFileHandle handle)
    {
        if (!_handlesSet.Remove(handle) || _handlesSet.Count > 0)
        {
            return;
        }

        Complete?.Invoke();
        var completions = _completions.ToArray();
        _completions.Clear();
        foreach (var completion in completions)
        {
            completion.SetResult();
        }
    }
}
