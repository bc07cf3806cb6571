using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// One entry of the dialog template cache: the template of one name, shared by every dialog made
/// from it, with the number of references handed out. The entry raises <see cref="Disposed"/> when
/// the count falls to 0, and the cache then lets the template go.
/// </summary>
public sealed class DialogsAssetHandler : IDisposable
{
    private readonly List<PromiseCompletionSource> _completions = [];
    private int _count;

    public DialogsAssetHandler(string name, int count)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        _count = count;
    }

    /// <summary>Raised once, when the last reference is given back.</summary>
    public event Action<DialogsAssetHandler>? Disposed;

    public string Name { get; }

    /// <summary>The template; none until it has arrived.</summary>
    public SceneObject? Asset { get; private set; }

    public int Count => _count;

    /// <summary>True once the load of the template failed: the entry is dead and never gets a template.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>One reference less; the last one raises <see cref="Disposed"/>. Extra calls do nothing.</summary>
    public void Dispose()
    {
        if (_count <= 0)
        {
            return;
        }

        _count--;
        if (_count == 0)
        {
            Disposed?.Invoke(this);
        }
    }

    /// <summary>Counts one more reference, then ends when the template is there (at once when it already is).</summary>
    public Promise WaitLoading()
    {
        _count++;
        return WaitAsset();
    }

    /// <summary>
    /// Ends when the template is there, without counting a reference (the first request was counted
    /// when the entry was made). A waiter that is terminated before then gives its reference back,
    /// so a dialog opening cut off while its template loads does not keep the template.
    /// </summary>
    internal Promise WaitAsset()
    {
        if (Asset is not null)
        {
            return CompletedPromise();
        }

        var source = new PromiseCompletionSource();
        var released = false;
        source.terminate += () =>
        {
            if (released)
            {
                return;
            }

            released = true;
            _completions.Remove(source);
            Dispose();
        };
        _completions.Add(source);
        return source.promise;
    }

    /// <summary>Keeps the template and releases every waiting request, in the order they came.</summary>
    public void SetResult(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Asset = template;
        foreach (var source in TakeCompletions())
        {
            source.SetResult();
        }
    }

    /// <summary>Ends every waiting request with the load's failure.</summary>
    internal void SetFailed(Exception exception)
    {
        IsFailed = true;
        _count = 0;
        foreach (var source in TakeCompletions())
        {
            source.promise.SetException(exception);
        }
    }

    private PromiseCompletionSource[] TakeCompletions()
    {
        var completions = _completions.ToArray();
        _completions.Clear();
        return completions;
    }

    private static Promise CompletedPromise()
    {
        var promise = new Promise();
        promise.SetResult();
        return promise;
    }
}
