namespace Galvor.Core.Asyncs;

/// <summary>The tokens a promise holds, in the order they were attached.</summary>
internal struct TokenLinks
{
    private TokenLink? _first;
    private TokenLink? _last;

    public void Attach(PromiseCancellationToken token, ICancellablePromise promise)
    {
        var link = token.Attach(promise);
        if (_last is null)
        {
            _first = link;
        }
        else
        {
            _last.NextOfPromise = link;
        }

        _last = link;
    }

    /// <summary>Unsubscribes from every token, in attach order, and forgets them.</summary>
    public void Release()
    {
        var link = _first;
        _first = null;
        _last = null;
        while (link is not null)
        {
            var next = link.NextOfPromise;
            link.NextOfPromise = null;
            link.Token.Detach(link);
            link = next;
        }
    }
}
