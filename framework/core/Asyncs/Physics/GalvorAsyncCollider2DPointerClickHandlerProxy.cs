using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Turns clicks on its collider's object into ended waits: every wait pending at a click ends on
/// that one click, the most recent first. A terminated wait stays until the next click, which
/// resolves it without effect. A click with nothing waiting does nothing.
/// </summary>
public sealed class GalvorAsyncCollider2DPointerClickHandlerProxy : Behaviour, IPointerClickHandler, ICopyHook
{
    private readonly List<PromiseCompletionSource> _promiseSources = [];
    private readonly List<PromiseCompletionSource> _completePromises = [];

    public int PendingCount => _promiseSources.Count;

    public async Promise AddPromise()
    {
        var source = new PromiseCompletionSource();
        _promiseSources.Add(source);
        Enabled = true;
        await source.promise;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        _completePromises.Clear();
        for (var i = _promiseSources.Count - 1; i >= 0; i--)
        {
            _completePromises.Add(_promiseSources[i]);
        }

        _promiseSources.Clear();

        // The resumed routines run inside these calls and may start new waits for the next click.
        foreach (var source in _completePromises.ToArray())
        {
            source.SetResult();
        }

        _completePromises.Clear();
        if (_promiseSources.Count == 0)
        {
            Enabled = false;
        }
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // The waits belong to the template's object.
        _promiseSources.Clear();
        _completePromises.Clear();
    }
}
