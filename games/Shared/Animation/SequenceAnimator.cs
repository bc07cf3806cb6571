using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shared.Animation;

/// <summary>
/// The base of a game's tween animators: one animation at a time. A new animation kills the running
/// one where it stands (not completed; its waiter resumes, as a killed tween counts as finished), and
/// so does disposing the animator.
/// </summary>
public abstract class SequenceAnimator : IDisposable
{
    /// <summary>The sequence of the animation that runs or ran last; none before the first and after a kill.</summary>
    protected Sequence? CurrentSequence { get; set; }

    public virtual void KillAnimation()
    {
        CurrentSequence?.Kill();
        CurrentSequence = null;
    }

    public virtual void Dispose()
    {
        KillAnimation();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stops the running sequence and starts a fresh one in its place.</summary>
    protected Sequence NewSequence()
    {
        KillAnimation();
        CurrentSequence = Tween.Sequence();
        return CurrentSequence;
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
