using Tumbli.Engine.Animation;

namespace Galvor.Core.Asyncs;

/// <summary>
/// One pending wait on an animator: a condition that <see cref="GalvorAsyncAnimatorProxy"/> tests
/// once per frame after the updates, and the promise it resolves when the condition holds.
/// </summary>
public abstract class AnimatorPromiseSource
{
    protected AnimatorPromiseSource()
    {
        promise = new Promise();
    }

    public Promise promise { get; }

    /// <summary>The animator whose state the condition reads.</summary>
    public abstract Animator Animator { get; }

    /// <summary>Resolves the promise; without effect once the awaiting code was terminated.</summary>
    public void Complete() => promise.SetResult();

    /// <summary>Reads the animator's current state once and says whether the wait is over.</summary>
    public abstract bool IsComplete();

    /// <summary>Whether the state info is the state of <paramref name="stateHash"/>, by full path or by short name.</summary>
    protected static bool IsState(in AnimatorStateInfo info, int stateHash) =>
        info.FullPathHash == stateHash || info.ShortNameHash == stateHash;
}
