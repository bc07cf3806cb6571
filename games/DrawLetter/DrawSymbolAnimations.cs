/*
 * Builds the state machines for the brush row and for a single brush, as a new controller on each
 * call. BrushButtonsAnimator fires the row's triggers and BrushButton fires the brush's. Resting
 * states loop a constant curve to hold their value, while moving states play an eased curve once.
 * Row and Look turn those curves into clips.
 */
using EduTumbli.GameCore.Shell;
using Galvor.Controls;
using Tumbli.Engine.Animation;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The brushes' animator content: the row fades and pops in on "Show" and out on "Hide"; a brush swells while the finger is on it.</summary>
public static class DrawSymbolAnimations
{
    public static AnimatorController BrushRow(float seconds = 0.35f)
    {
        var controller = new AnimatorController("DrawSymbolBrushes");
        controller.AddParameter("Show", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Hide", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        // The short constant clip loops, so blend 0 keeps being written for as long as the row is
        // hidden.
        var hidden = layer.AddState("Hidden", Row("hidden", AnimationCurve.Constant(0f, 0.1f, 0f), loop: true));
        var showing = layer.AddState("Showing", Row("showing", AnimationCurve.EaseInOut(0f, 0f, seconds, 1f), loop: false));
        var visible = layer.AddState("Visible", Row("visible", AnimationCurve.Constant(0f, 0.1f, 1f), loop: true));
        var hiding = layer.AddState("Hiding", Row("hiding", AnimationCurve.EaseInOut(0f, 1f, seconds, 0f), loop: false));
        layer.DefaultState = hidden;
        // The names must match the triggers BrushButtonsAnimator sends, whose defaults are also
        // "Show" and "Hide".
        hidden.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "Show");
        showing.AddTransition(visible).WithExitTime(1f);
        visible.AddTransition(hiding).AddCondition(AnimatorConditionMode.If, 0f, "Hide");
        // Lets a Hide during the entrance act without waiting for Visible: with the default 0.35
        // s, a brush tapped 0.2 s after Show starts the exit from Showing.
        showing.AddTransition(hiding).AddCondition(AnimatorConditionMode.If, 0f, "Hide");
        // Returning to Hidden lets a later Show start the cycle again.
        hiding.AddTransition(hidden).WithExitTime(1f);
        return controller;
    }

    public static AnimatorController Brush(float seconds = 0.15f)
    {
        var controller = new AnimatorController("DrawSymbolBrush");
        controller.AddParameter(BrushButton.SelectTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(BrushButton.DeselectTrigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", Look("idle", AnimationCurve.Constant(0f, 0.1f, 1f), loop: true));
        var select = layer.AddState("Selected", Look("selected", AnimationCurve.EaseInOut(0f, 1f, seconds, 1.12f), loop: false));
        // Starts at 1.12 because Selected ends there; change both numbers together or the brush
        // jumps in size.
        var deselect = layer.AddState("Deselected", Look("deselected", AnimationCurve.EaseInOut(0f, 1.12f, seconds, 1f), loop: false));
        layer.DefaultState = idle;
        idle.AddTransition(select).AddCondition(AnimatorConditionMode.If, 0f, BrushButton.SelectTrigger);
        // Selected has no exit time, so the brush stays in it until Deselect arrives.
        select.AddTransition(deselect).AddCondition(AnimatorConditionMode.If, 0f, BrushButton.DeselectTrigger);
        deselect.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    /// <summary>The whole row's blend and the scale of every brush's look together.</summary>
    private static AnimationClip Row(string name, AnimationCurve blend, bool loop)
    {
        // The length follows the curve, so an exit time of 1 falls exactly where the fade ends.
        var clip = new AnimationClip(name) { Length = blend.EndTime, Loop = loop };
        clip.SetCurve<Control>("", nameof(Control.Blend), blend);
        return clip;
    }

    private static AnimationClip Look(string name, AnimationCurve scale, bool loop)
    {
        var clip = new AnimationClip(name) { Length = scale.EndTime, Loop = loop };
        ShellAnimations.SetScale(clip, ShellViews.LookPath, scale);
        return clip;
    }
}
