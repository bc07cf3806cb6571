using Galvor.Controls;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Shell;

/// <summary>
/// The animator content of the frame's views, built in code. Every view fades through the
/// <see cref="Control"/> of its object (which also stops its taps while hidden) and pops in by the
/// scale of one child, so a button's own press animation on the object itself is left alone.
/// </summary>
public static class ShellAnimations
{
    public const string VisibleParameter = "Visible";

    /// <summary>
    /// The bool "Visible" between the states "Hidden" (the default) and "Visible", through
    /// "Showing" and "Hiding": the blend goes 0 → 1 and the child at <paramref name="scalePath"/>
    /// (when there is one) grows from <paramref name="fromScale"/> with a small overshoot; a flip
    /// half way turns back.
    /// </summary>
    public static AnimatorController Visibility(string name, float seconds, string? scalePath, float fromScale = 0.6f) =>
        BoolAnimatorStates.Controller(
            name,
            VisibleParameter,
            Pose("hidden", 0f, fromScale, scalePath),
            Show("showing", seconds, fromScale, scalePath),
            Pose("visible", 1f, 1f, scalePath),
            Hide("hiding", seconds * 0.7f, fromScale, scalePath));

    /// <summary>Adds an animator with the controller to the object, on unscaled time unless told otherwise.</summary>
    public static Animator Attach(SceneObject target, AnimatorController controller, bool unscaled = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        var animator = target.AddComponent<Animator>();
        animator.UpdateMode = unscaled ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    /// <summary>A uniform scale of the child at the path; nothing without a path.</summary>
    public static void SetScale(AnimationClip clip, string? path, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (path is null)
        {
            return;
        }

        clip.SetCurve<Transform>(path, "LocalScale.x", curve);
        clip.SetCurve<Transform>(path, "LocalScale.y", curve);
    }

    private static AnimationClip Pose(string name, float blend, float scale, string? scalePath)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        Blend(clip, AnimationCurve.Constant(0f, 0.1f, blend));
        SetScale(clip, scalePath, AnimationCurve.Constant(0f, 0.1f, scale));
        return clip;
    }

    private static AnimationClip Show(string name, float seconds, float fromScale, string? scalePath)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        Blend(clip, AnimationCurve.Linear(0f, 0f, seconds * 0.6f, 1f));
        SetScale(clip, scalePath, new AnimationCurve(new Keyframe(0f, fromScale), new Keyframe(seconds * 0.65f, 1.08f), new Keyframe(seconds, 1f)));
        return clip;
    }

    private static AnimationClip Hide(string name, float seconds, float toScale, string? scalePath)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        Blend(clip, AnimationCurve.Linear(0f, 1f, seconds, 0f));
        SetScale(clip, scalePath, AnimationCurve.EaseInOut(0f, 1f, seconds, toScale));
        return clip;
    }

    /// <summary>The blend, and the visibility that keeps a hidden view from being drawn or tapped.</summary>
    private static void Blend(AnimationClip clip, AnimationCurve blend)
    {
        clip.SetCurve<Control>("", nameof(Control.Blend), blend);
        var end = blend.Evaluate(blend.EndTime);
        var start = blend.Evaluate(blend.StartTime);
        clip.SetCurve<Control>("", nameof(Control.Visible), new AnimationCurve(new Keyframe(0f, start > 0f || end > 0f ? 1f : 0f), new Keyframe(blend.EndTime, end > 0f ? 1f : 0f)));
    }
}
