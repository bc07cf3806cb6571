using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// A component whose wait ends when it is enabled again, so an animation track or another
/// component can release a waiting routine by enabling it. Keeps only the newest wait.
/// </summary>
public sealed class PromiseCompleteTrigger : Behaviour
{
    private PromiseCompletionSource? _completionSource;

    /// <summary>Disables the component and returns a promise that ends when it is next enabled.</summary>
    public Promise Wait()
    {
        _completionSource = new PromiseCompletionSource();
        Enabled = false;
        return _completionSource.promise;
    }

    protected override void OnEnabled() => _completionSource?.SetResult();
}
