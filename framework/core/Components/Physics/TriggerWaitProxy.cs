using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Galvor.Core;

/// <summary>
/// Waits for the next collider that begins touching a trigger of its object. It holds one wait: a
/// second wait replaces the first, whose promise then never ends. Contacts while nothing waits are ignored.
/// </summary>
public sealed class TriggerWaitProxy : Behaviour, ITriggerEnter2D, ICopyHook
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
