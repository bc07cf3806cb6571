namespace Galvor.Core.Asyncs;

/// <summary>
/// One subscription to a <see cref="PromiseCancellationToken"/>: a node of the token's ordered list
/// and, for a promise's subscription, also a link of that promise's own list of tokens, so that
/// attaching and detaching cost nothing but the node however many promises share the token.
/// </summary>
internal sealed class TokenLink
{
    public TokenLink(PromiseCancellationToken token, Action? callback, ICancellablePromise? promise)
    {
        Token = token;
        Callback = callback;
        Promise = promise;
    }

    public PromiseCancellationToken Token { get; }

    /// <summary>A handler subscribed through the token's <c>cancel</c> event.</summary>
    public Action? Callback { get; }

    /// <summary>A promise attached with <c>WithToken</c>.</summary>
    public ICancellablePromise? Promise { get; }

    public TokenLink? Previous { get; set; }

    public TokenLink? Next { get; set; }

    public bool Attached { get; set; }

    /// <summary>The next token link of the same promise, in attach order.</summary>
    public TokenLink? NextOfPromise { get; set; }

    public void Invoke()
    {
        if (Promise is not null)
        {
            Promise.OnCancel();
        }
        else
        {
            Callback?.Invoke();
        }
    }
}
