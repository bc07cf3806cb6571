using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>One channel: its listeners and its pending waits, in registration order.</summary>
public sealed class EventInvoker<T>
{
    private readonly List<CompletionInfo> _completionSources = [];
    private readonly Action<EventInvokerProxy> _onProxyDestroyed;
    private List<PromiseCompletionSource<T>>? _completeList = [];

    public EventInvoker()
    {
        _onProxyDestroyed = InvokerProxyOnDestroyEvent;
    }

    public event BusEvent<T>? invoke;

    /// <summary>
    /// Calls the listeners present when the send began, then ends every wait registered so far
    /// (including those registered by the listeners) with the event; the waiting routines resume
    /// inside this call, and a routine that waits again waits for the next send. A listener that
    /// throws stops the send there: later listeners are not called and the waits stay.
    /// </summary>
    public void Invoke(T e)
    {
        invoke?.Invoke(e);

        // A send from a routine resumed below must not reuse the list being walked.
        var completeList = _completeList ?? [];
        _completeList = null;
        completeList.Clear();
        foreach (var info in _completionSources)
        {
            completeList.Add(info.CompletionSource);
            info.EventInvokerProxy.DestroyEvent -= _onProxyDestroyed;
        }

        _completionSources.Clear();
        try
        {
            foreach (var source in completeList)
            {
                source.SetResult(e);
            }
        }
        finally
        {
            completeList.Clear();
            _completeList = completeList;
        }
    }

    /// <summary>A promise of the channel's next event; dropped (never ending) if the object is destroyed first.</summary>
    public async Promise<T> WaitEvent(SceneObject listener)
    {
        var source = new PromiseCompletionSource<T>();
        var proxy = listener.GetOrAddComponent<EventInvokerProxy>();
        proxy.WatchDestruction();
        proxy.DestroyEvent -= _onProxyDestroyed;
        proxy.DestroyEvent += _onProxyDestroyed;
        _completionSources.Add(new CompletionInfo(proxy, source));
        return await source.promise;
    }

    /// <summary>Forgets the waits of the destroyed object; they never end.</summary>
    public void InvokerProxyOnDestroyEvent(EventInvokerProxy proxy)
    {
        for (var i = _completionSources.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_completionSources[i].EventInvokerProxy, proxy))
            {
                _completionSources.RemoveAt(i);
            }
        }
    }

    internal int PendingWaitCount => _completionSources.Count;

    public readonly record struct CompletionInfo(EventInvokerProxy EventInvokerProxy, PromiseCompletionSource<T> CompletionSource);
}
