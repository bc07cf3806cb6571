using System.Buffers;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Cancels promises that its holder does not own: a promise that took the token with
/// <c>WithToken</c> is terminated when the token is cancelled. Reusable: each <see cref="Cancel"/>
/// terminates the promises attached at that moment, in the order they took the token.
/// </summary>
public sealed class PromiseCancellationToken
{
    // The subscribers in subscription order. A linked list so that the many runs of one object,
    // which all hold the object's token, attach and detach in constant time.
    private TokenLink? _head;
    private TokenLink? _tail;
    private int _count;

    /// <summary>Raised by <see cref="Cancel"/>; each attached promise is a subscriber.</summary>
    public event Action cancel
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            Append(new TokenLink(this, value, null));
        }

        remove
        {
            // The most recently added equal handler goes, as with any event.
            for (var link = _tail; link is not null; link = link.Previous)
            {
                if (link.Callback is not null && link.Callback.Equals(value))
                {
                    Detach(link);
                    return;
                }
            }
        }
    }

    /// <summary>How many subscriptions the token has (attached promises and handlers).</summary>
    internal int SubscriberCount => _count;

    /// <summary>
    /// Terminates the promises attached now, in attach order (each detaches itself from all its
    /// tokens first), and calls the handlers of <see cref="cancel"/>. Nothing attached: nothing.
    /// </summary>
    public void Cancel()
    {
        if (_count == 0)
        {
            return;
        }

        // Like any event: the subscribers present when the raise began, even those removed meanwhile.
        var count = _count;
        var snapshot = ArrayPool<TokenLink>.Shared.Rent(count);
        try
        {
            var i = 0;
            for (var link = _head; link is not null && i < count; link = link.Next)
            {
                snapshot[i++] = link;
            }

            for (var k = 0; k < i; k++)
            {
                snapshot[k].Invoke();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<TokenLink>.Shared.Return(snapshot);
        }
    }

    internal TokenLink Attach(ICancellablePromise promise)
    {
        var link = new TokenLink(this, null, promise);
        Append(link);
        return link;
    }

    internal void Detach(TokenLink link)
    {
        if (!link.Attached)
        {
            return;
        }

        if (link.Previous is null)
        {
            _head = link.Next;
        }
        else
        {
            link.Previous.Next = link.Next;
        }

        if (link.Next is null)
        {
            _tail = link.Previous;
        }
        else
        {
            link.Next.Previous = link.Previous;
        }

        link.Previous = null;
        link.Next = null;
        link.Attached = false;
        _count--;
    }

    private void Append(TokenLink link)
    {
        link.Previous = _tail;
        if (_tail is null)
        {
            _head = link;
        }
        else
        {
            _tail.Next = link;
        }

        _tail = link;
        link.Attached = true;
        _count++;
    }
}
