using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>
/// The base of the game's tween animators: one animation at a time. Each animation kills the
/// running one where it stands (its waiter resumes, as a killed tween counts as finished) and
/// builds its own sequence, linked to the animated object so that it dies with it.
/// </summary>
public abstract class BaseAnimator : IDisposable
{
    /// <summary>The sequence of the animation that runs or ran last; none before the first.</summary>
    protected Sequence? CurrentSequence { get; private set; }

    public void KillAnimation()
    {
        CurrentSequence?.Kill();
        CurrentSequence = null;
    }

    public void Dispose()
    {
        KillAnimation();
        GC.SuppressFinalize(this);
    }

    /// <summary>Kills the running animation and starts <paramref name="sequence"/> in its place, linked to <paramref name="owner"/>; completes when it completes or is killed.</summary>
    protected Promise Play(Sequence sequence, SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        KillAnimation();
        CurrentSequence = sequence;
        _ = sequence.SetLink(owner);
        return sequence.ToPromise();
    }
}
