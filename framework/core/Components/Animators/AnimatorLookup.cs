using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>The animator a component works on, with the configuration fault named when it is missing.</summary>
internal static class AnimatorLookup
{
    public static Animator Require(Component owner, Animator? animator = null)
    {
        if (animator is not null && !animator.IsDestroyed)
        {
            return animator;
        }

        return owner.GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.SceneObject.Name}' has no Animator to drive.");
    }
}
