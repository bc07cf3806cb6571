using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// Subscribers of one tween callback. Copy on write, so a subscriber may add or remove others
/// while the list runs (the running pass keeps the array it began with), and each subscriber
/// runs on its own: one that throws is logged and the rest still run.
/// </summary>
internal struct CallbackList
{
    private Action[]? _items;

    public void Add(Action? item)
    {
        if (item is null)
        {
            return;
        }

        var old = _items ?? [];
        var grown = new Action[old.Length + 1];
        old.CopyTo(grown, 0);
        grown[^1] = item;
        _items = grown;
    }

    public void Remove(Action? item)
    {
        if (item is null || _items is null)
        {
            return;
        }

        var at = Array.LastIndexOf(_items, item);
        if (at < 0)
        {
            return;
        }

        if (_items.Length == 1)
        {
            _items = null;
            return;
        }

        var shrunk = new Action[_items.Length - 1];
        Array.Copy(_items, 0, shrunk, 0, at);
        Array.Copy(_items, at + 1, shrunk, at, _items.Length - at - 1);
        _items = shrunk;
    }

    public void Clear() => _items = null;

    /// <summary>Runs every subscriber; the log context names the tween's type and <paramref name="callback"/>, built only on an error.</summary>
    public readonly void Invoke(EngineLog log, object owner, string callback)
    {
        var items = _items;
        if (items is null)
        {
            return;
        }

        for (var i = 0; i < items.Length; i++)
        {
            try
            {
                items[i]();
            }
            catch (Exception e)
            {
                log.Exception(e, $"{owner.GetType().Name} {callback} callback");
            }
        }
    }
}
