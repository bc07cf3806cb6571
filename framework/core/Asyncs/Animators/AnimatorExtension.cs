using Tumbli.Engine.Animation;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Waits on animator states, tested once per frame after all updates by the
/// <see cref="GalvorAsyncAnimatorProxy"/> of the animator's object (added by the first wait). A
/// state name matches a state's full path ("layer.state") or its short name. The waits have no
/// time-outs: they end when their condition holds or when the promise awaiting them is terminated.
/// A wait on no animator ends with an error at once.
/// </summary>
public static class AnimatorExtension
{
    /// <summary>Ends at the first pass in which the state is current.</summary>
    public static Promise WaitStateAsync(this Animator animator, string stateName, int layer = 0) =>
        WaitStateAsync(animator, Animator.StringToHash(stateName), layer);

    public static async Promise WaitStateAsync(this Animator animator, int stateHash, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        await Wait(new AnimatorWaitStatePromiseSource(animator, stateHash, layer));
    }

    /// <summary>Ends at the first pass in which the current state has changed into this one; a state current now must be left first.</summary>
    public static Promise WaitStateEnterAsync(this Animator animator, string stateName, int layer = 0) =>
        WaitStateEnterAsync(animator, Animator.StringToHash(stateName), layer);

    public static async Promise WaitStateEnterAsync(this Animator animator, int stateHash, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        await Wait(new AnimatorWaitEnterStatePromiseSource(animator, stateHash, layer));
    }

    /// <summary>Ends at the first pass in which the state, seen current in an earlier pass, is no longer current.</summary>
    public static Promise WaitStateFinishAsync(this Animator animator, string stateName, int layer = 0) =>
        WaitStateFinishAsync(animator, Animator.StringToHash(stateName), layer);

    public static async Promise WaitStateFinishAsync(this Animator animator, int stateHash, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        await Wait(new AnimatorWaitFinishStatePromiseSource(animator, stateHash, layer));
    }

    /// <summary>Ends at the first pass in which the state is current at or past <paramref name="position"/> (normalized time, kept between 0 and 1).</summary>
    public static Promise WaitStatePositionAsync(this Animator animator, string stateName, float position, int layer = 0) =>
        WaitStatePositionAsync(animator, Animator.StringToHash(stateName), position, layer);

    public static async Promise WaitStatePositionAsync(this Animator animator, int stateHash, float position, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        await Wait(new AnimatorWaitStatePositionPromiseSource(animator, stateHash, position, layer));
    }

    /// <summary>
    /// Sets the trigger, then waits until the state current before it has been left and the state
    /// current after that has been left too. A trigger that changes nothing keeps the wait pending.
    /// Both states count as seen from the moment they are read, so a transition that is over before
    /// the next pass still ends the wait.
    /// </summary>
    public static async Promise SetTriggerAsync(this Animator animator, string triggerName, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var before = animator.GetCurrentAnimatorStateInfo(layer);
        animator.SetTrigger(triggerName);
        await WaitLeft(animator, before, layer);
        await WaitLeft(animator, animator.GetCurrentAnimatorStateInfo(layer), layer);
    }

    private static Promise WaitLeft(Animator animator, AnimatorStateInfo current, int layer)
    {
        var source = new AnimatorWaitFinishStatePromiseSource(animator, current.FullPathHash, layer);
        source.UpdateStateStart(current);
        return Wait(source);
    }

    private static Promise Wait(AnimatorPromiseSource source) =>
        source.Animator.SceneObject.GetOrAddComponent<GalvorAsyncAnimatorProxy>().AddPromise(source);
}
