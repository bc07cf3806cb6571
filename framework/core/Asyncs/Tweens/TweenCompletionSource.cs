using Tumbli.Engine.Tweening;

namespace Galvor.Core.Asyncs;

/// <summary>
/// A promise of a tween's end: it resolves when the tween completes or is killed by anyone, inside
/// the tween's callback; terminating it kills the tween where it stands, with every tween under
/// the same id, without resolving. Callbacks the tween already has stay and run as before.
/// </summary>
public sealed class TweenCompletionSource
{
    private Tween? _tween;

    public TweenCompletionSource(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        promise = new Promise();
        if (!tween.IsActive)
        {
            // A tween that is already over raises nothing more; waiting for it would never end.
            promise.SetResult();
            return;
        }

        _tween = tween;
        tween.Completed += OnComplete;
        tween.Killed += OnComplete;
        promise.terminate += OnTerminate;
    }

    public Promise promise { get; }

    private void OnComplete()
    {
        if (Detach() is null)
        {
            return;
        }

        promise.SetResult();
    }

    private void OnTerminate()
    {
        if (Detach() is { } tween)
        {
            TweenKill.WithoutCompleting(tween);
        }
    }

    private Tween? Detach()
    {
        var tween = _tween;
        if (tween is null)
        {
            return null;
        }

        tween.Completed -= OnComplete;
        tween.Killed -= OnComplete;
        _tween = null;
        return tween;
    }
}
