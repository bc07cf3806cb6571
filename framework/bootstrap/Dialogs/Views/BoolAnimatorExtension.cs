using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs.Views;

public static class BoolAnimatorExtension
{
    /// <summary>
    /// Hides through the animator, first letting a show that was asked for but not yet started get
    /// going (a few frames at most), so a layer disposed in the frame it was made still plays its hide.
    /// </summary>
    public static async Promise HideAfterShowStarted(this BoolAnimator animator)
    {
        for (var frame = 0; frame < 3 && animator.boolValue && animator.animator.GetCurrentAnimatorStateInfo(0).IsName(animator.FalseState); frame++)
        {
            await Timeline.SkipFrame();
        }

        await animator.SetValueAsync(false);
    }
}
