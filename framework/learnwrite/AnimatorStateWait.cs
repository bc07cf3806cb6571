using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;

namespace Galvor.Game.LearnWrite;

/// <summary>Waits until an animator's state on a layer has been the named state and then another one.</summary>
internal static class AnimatorStateWait
{
    /// <summary>An animator without a controller has no states to pass through, so there is nothing to wait for.</summary>
    public static async Promise WaitStateFinishAsync(Animator? animator, string stateName, int layer)
    {
        if (animator is null || animator.RuntimeAnimatorController is null || !animator.HasState(layer, Animator.StringToHash(stateName)))
        {
            return;
        }

        var seen = false;
        while (true)
        {
            await Timeline.SkipFrame();
            if (animator.IsDestroyed)
            {
                return;
            }

            var inState = animator.GetCurrentAnimatorStateInfo(layer).IsName(stateName);
            seen |= inState;
            if (seen && !inState)
            {
                return;
            }
        }
    }
}
