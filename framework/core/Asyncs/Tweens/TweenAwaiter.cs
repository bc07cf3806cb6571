using Tumbli.Engine.Tweening;

namespace Galvor.Core.Asyncs;

/// <summary>
/// What a routine awaits when it awaits a tween directly: it resumes on the next pass after the
/// tween completed (a kill without completing never resumes it), and terminating the routine
/// kills the tween, with every tween under the same id, without completing it.
/// </summary>
public sealed class TweenAwaiter : AsyncAwaiter
{
    private Tween? _tween;

    public TweenAwaiter(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.IsComplete)
        {
            Complete();
            return;
        }

        _tween = tween;
        tween.Completed += Complete;
    }

    protected override void Completed()
    {
        if (_tween is { } tween)
        {
            tween.Completed -= Complete;
            _tween = null;
        }
    }

    public override void OnTerminatePromise()
    {
        if (_tween is not { } tween)
        {
            return;
        }

        tween.Completed -= Complete;
        _tween = null;
        TweenKill.WithoutCompleting(tween);
    }
}
