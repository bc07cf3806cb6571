using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Waits for the next collider that enters the trigger of its object; which collider it is does
/// not matter. It holds one wait: a second wait replaces the first, whose promise then never ends.
/// A contact while nothing waits is ignored.
/// </summary>
public class TriggerEnter2DProxy : Behaviour, ITriggerEnter2D, ICopyHook
{
    private PromiseCompletionSource? _promiseCompletionSource;

    public Promise WaitTriggerAsync()
    {
        var source = new PromiseCompletionSource();
        _promiseCompletionSource = source;
        return source.promise;
    }

    public void OnTriggerEnter2D(Collider2D other) => PromiseCompletionSource.SafeCompleteAndNull(ref _promiseCompletionSource);

    void ICopyHook.OnCopied(Component template, CopyMap map) => _promiseCompletionSource = null;
}
