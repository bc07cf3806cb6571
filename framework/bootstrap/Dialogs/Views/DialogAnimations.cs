using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The animator content of the dialog templates, built in code. Every animator here runs in
/// unscaled time, so dialogs and the parental gate work while the game's time scale is 0.
/// </summary>
public static class DialogAnimations
{
    public const string VisibleParameter = "Visible";
    public const string RunTrigger = "Run";

    /// <summary>
    /// States "Hidden" (the default) and "Visible" of a <see cref="BoolAnimator"/>, joined by
    /// "Showing" and "Hiding" clips that fade the object's <see cref="DialogMotion"/> in and out and
    /// grow it from <paramref name="fromScale"/>; a flip half way turns back from where it is.
    /// </summary>
    public static AnimatorController Fade(string name, float seconds, float fromScale = 1f) =>
        BoolAnimatorStates.Controller(
            name,
            VisibleParameter,
            Pose("hidden", 0f, fromScale),
            Motion("showing", seconds, 0f, 1f, fromScale, 1f),
            Pose("visible", 1f, 1f),
            Motion("hiding", seconds, 1f, 0f, 1f, fromScale));

    /// <summary>A side-to-side shake of the object's <see cref="DialogMotion"/> on the trigger "Run" (state "Run", back to "Idle").</summary>
    public static AnimatorController Shake(string name, float seconds = 0.4f, float amplitude = 0.25f)
    {
        var clip = new AnimationClip("shake") { Length = seconds };
        var step = seconds / 6f;
        clip.SetCurve<DialogMotion>("", nameof(DialogMotion.OffsetX), new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(step, -amplitude), new Keyframe(2 * step, amplitude),
            new Keyframe(3 * step, -amplitude * 0.7f), new Keyframe(4 * step, amplitude * 0.5f),
            new Keyframe(5 * step, -amplitude * 0.25f), new Keyframe(seconds, 0f)));
        return Trigger(name, clip, backToIdle: true);
    }

    /// <summary>On the trigger "Run": the child <paramref name="fadeOut"/> fades out and the child <paramref name="fadeIn"/> fades in with a small pop, and stay so.</summary>
    public static AnimatorController Swap(string name, string fadeOut, string fadeIn, float seconds = 0.25f)
    {
        var clip = new AnimationClip("swap") { Length = seconds };
        clip.SetCurve<DialogMotion>(fadeOut, nameof(DialogMotion.Alpha), AnimationCurve.Linear(0f, 1f, seconds, 0f));
        clip.SetCurve<DialogMotion>(fadeIn, nameof(DialogMotion.Alpha), AnimationCurve.Linear(0f, 0f, seconds, 1f));
        clip.SetCurve<DialogMotion>(fadeIn, nameof(DialogMotion.Scale), new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(seconds * 0.6f, 1.15f), new Keyframe(seconds, 1f)));
        return Trigger(name, clip, backToIdle: false);
    }

    /// <summary>Adds an unscaled animator with the controller to the object, with a <see cref="DialogMotion"/> for its clips to drive.</summary>
    public static Animator Attach(SceneObject target, AnimatorController controller)
    {
        if (!target.TryGetComponent<DialogMotion>(out _))
        {
            target.AddComponent<DialogMotion>();
        }

        var animator = target.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static AnimatorController Trigger(string name, AnimationClip clip, bool backToIdle)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(RunTrigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle");
        var run = layer.AddState(RunTrigger, clip);
        layer.DefaultState = idle;
        var again = layer.AddAnyStateTransition(run).AddCondition(AnimatorConditionMode.If, 0f, RunTrigger);
        again.CanTransitionToSelf = true;
        if (backToIdle)
        {
            run.AddTransition(idle).WithExitTime(1f);
        }

        return controller;
    }

    private static AnimationClip Pose(string name, float alpha, float scale)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        clip.SetCurve<DialogMotion>("", nameof(DialogMotion.Alpha), AnimationCurve.Constant(0f, 0.1f, alpha));
        clip.SetCurve<DialogMotion>("", nameof(DialogMotion.Scale), AnimationCurve.Constant(0f, 0.1f, scale));
        return clip;
    }

    private static AnimationClip Motion(string name, float seconds, float fromAlpha, float toAlpha, float fromScale, float toScale)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        clip.SetCurve<DialogMotion>("", nameof(DialogMotion.Alpha), AnimationCurve.EaseInOut(0f, fromAlpha, seconds, toAlpha));
        clip.SetCurve<DialogMotion>("", nameof(DialogMotion.Scale), AnimationCurve.EaseInOut(0f, fromScale, seconds, toScale));
        return clip;
    }
}
