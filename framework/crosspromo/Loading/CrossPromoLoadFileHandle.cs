using Galvor.Core.Asyncs;

namespace Galvor.Core.CrossPromo;

/// <summary>
/// A reader's view of one shared request. <see cref="Load"/> starts the request, joins it while it
/// runs, completes at once from a kept success, or retries a kept failure. The handle stays
/// subscribed until disposed, so a later retry of the same request completes it again.
/// </summary>
public sealed class CrossPromoLoadFileHandle<T> : ICrossPromoLoadFileHandle
{
    private readonly ICrossPromoLoadFileRequest<T> _request;
    private readonly List<PromiseCompletionSource<CrossPromoResponse<T>>> _completions = [];
    private bool _isDisposed;
    private bool _subscribed;

    public CrossPromoLoadFileHandle(ICrossPromoLoadFileRequest<T> request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _request = request;
    }

    public event Action<CrossPromoResponse<T>>? Complete;

    public event Action<ICrossPromoLoadFileHandle>? CompleteHandle;

    public bool IsComplete { get; private set; }

    public CrossPromoResponse<T>? Response { get; private set; }

    public ICrossPromoLoadFileRequest<T> Request => _request;

    public void Load()
    {
        if (_isDisposed)
        {
            return;
        }

        switch (_request.RequestStatus)
        {
            case CrossPromoLoadFileRequestStatus.None:
                Subscribe();
                _request.Load();
                break;
            case CrossPromoLoadFileRequestStatus.Loading:
                Subscribe();
                break;
            default:
                if (_request.Response is { Status: not CrossPromoLoadFileStatus.Fail })
                {
                    OnRequestComplete(_request);
                }
                else
                {
                    Subscribe();
                    _request.Load();
                }

                break;
        }
    }

    /// <summary>The response at once when complete; otherwise waits for this handle's completion. Does not start loading.</summary>
    public async Promise<CrossPromoResponse<T>> ToPromise()
    {
        if (IsComplete)
        {
            return Response!;
        }

        var source = new PromiseCompletionSource<CrossPromoResponse<T>>();
        _completions.Add(source);
        return await source.promise;
    }

    public async Promise ToVoidPromise() => await ToPromise();

    /// <summary>Leaves the request; promises still waiting on this handle are not completed afterwards.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        if (_subscribed)
        {
            _subscribed = false;
            _request.Complete -= OnRequestComplete;
        }
    }

    private void Subscribe()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            _request.Complete += OnRequestComplete;
        }
    }

    private void OnRequestComplete(ICrossPromoLoadFileRequest<T> request)
    {
        Response = request.Response;
        IsComplete = true;
        Complete?.Invoke(Response!);
        CompleteHandle?.Invoke(this);
        var completions = _completions.ToArray();
        _completions.Clear();
        foreach (var completion in completions)
        {
            completion.SetResult(Response!);
        }
    }
}
