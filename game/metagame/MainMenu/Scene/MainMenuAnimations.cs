/*
 * Builds the menu's three animator controllers in code: sliding curtains, a corner button that
 * cross-fades two faces, and a press bounce. Each public method makes a new controller, declares
 * its one parameter, then adds states and the transitions that test it; nothing is shared between
 * calls. Curtains and CornerButton are rings of four states, two looping holds joined by two
 * one-shot moves, with clips from Slide and Fade. Press writes its own clip and returns to an
 * empty idle state.
 */
using Galvor.Controls;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The animator content of the menu's curtains and corner button, built in code.</summary>
public static class MainMenuAnimations
{
    public const string VisibleParameter = "Visible";
    /// <summary>
    /// Names both the trigger and the state it starts in Press.
    /// </summary>
    public const string RunTrigger = "Run";

    /// <summary>
    /// The curtains on the bool "Visible" (true = closed): the children "Left" and "Right" slide
    /// from <paramref name="openX"/> to <paramref name="closedX"/> (mirrored on the right) and back.
    /// </summary>
    public static AnimatorController Curtains(float openX, float closedX, float seconds = 0.45f)
    {
        var controller = new AnimatorController("Curtains");
        controller.AddParameter(VisibleParameter, AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        // The holds start and end on the same x, so their curves are flat and the looping clips
        // just keep the halves in place. With openX 13.8 the right half rests at 13.8 and the left
        // at -13.8.
        var open = layer.AddState("Hidden", Slide("open", 0.1f, openX, openX, true));
        var closing = layer.AddState("Closing", Slide("closing", seconds, openX, closedX, false));
        var closed = layer.AddState("Visible", Slide("closed", 0.1f, closedX, closedX, true));
        var opening = layer.AddState("Opening", Slide("opening", seconds, closedX, openX, false));
        layer.DefaultState = open;
        open.AddTransition(closing).AddCondition(AnimatorConditionMode.If, 0f, VisibleParameter);
        closing.AddTransition(closed).WithExitTime(1f);
        // Has no exit time, so curtains told to open while still closing turn round before the
        // closing clip ends.
        closing.AddTransition(opening).AddCondition(AnimatorConditionMode.IfNot, 0f, VisibleParameter);
        closed.AddTransition(opening).AddCondition(AnimatorConditionMode.IfNot, 0f, VisibleParameter);
        opening.AddTransition(open).WithExitTime(1f);
        opening.AddTransition(closing).AddCondition(AnimatorConditionMode.If, 0f, VisibleParameter);
        return controller;
    }

    /// <summary>The corner button on the bool "Visible" (true = back): the children "Settings" and "Back" cross-fade.</summary>
    public static AnimatorController CornerButton(float seconds = 0.2f)
    {
        var controller = new AnimatorController("CornerButton");
        controller.AddParameter(VisibleParameter, AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var settings = layer.AddState("Hidden", Fade("settings", 0.1f, 0f, 0f, true));
        var toBack = layer.AddState("ToBack", Fade("toBack", seconds, 0f, 1f, false));
        var back = layer.AddState("Visible", Fade("back", 0.1f, 1f, 1f, true));
        var toSettings = layer.AddState("ToSettings", Fade("toSettings", seconds, 1f, 0f, false));
        layer.DefaultState = settings;
        settings.AddTransition(toBack).AddCondition(AnimatorConditionMode.If, 0f, VisibleParameter);
        // Unlike the curtains, a fade can't be turned round midway: if the bool goes false during
        // ToBack, the clip still plays out, and the next state then leaves for ToSettings.
        toBack.AddTransition(back).WithExitTime(1f);
        back.AddTransition(toSettings).AddCondition(AnimatorConditionMode.IfNot, 0f, VisibleParameter);
        toSettings.AddTransition(settings).WithExitTime(1f);
        return controller;
    }

    /// <summary>A press on the trigger "Run": the child "Look" dips and springs back.</summary>
    public static AnimatorController Press(float seconds = 0.25f)
    {
        var controller = new AnimatorController("Press");
        controller.AddParameter(RunTrigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle");
        var clip = new AnimationClip("press") { Length = seconds };
        // For 0.25 seconds the keys fall at 0, 0.0875, 0.175 and 0.25, with scales 1, 0.85, 1.08
        // and 1. Ending on the starting scale lets the return to idle pass without a jump.
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.35f, 0.85f), new Keyframe(seconds * 0.7f, 1.08f), new Keyframe(seconds, 1f));
        clip.SetCurve<Transform>("Look", "LocalScale.x", curve);
        clip.SetCurve<Transform>("Look", "LocalScale.y", curve);
        var run = layer.AddState(RunTrigger, clip);
        layer.DefaultState = idle;
        // Starting from any state, itself included, lets a second press restart the bounce while
        // the first still plays.
        layer.AddAnyStateTransition(run).AddCondition(AnimatorConditionMode.If, 0f, RunTrigger).CanTransitionToSelf = true;
        run.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    /// <summary>
    /// Takes the right half's x and negates it for the left, so callers give one side only.
    /// </summary>
    private static AnimationClip Slide(string name, float seconds, float fromX, float toX, bool loop)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = loop };
        clip.SetCurve<Transform>("Left", "LocalPosition.x", AnimationCurve.EaseInOut(0f, -fromX, seconds, -toX));
        clip.SetCurve<Transform>("Right", "LocalPosition.x", AnimationCurve.EaseInOut(0f, fromX, seconds, toX));
        return clip;
    }

    /// <summary>
    /// Takes the blend of "Back"; "Settings" gets one minus it, so the two add up to 1 throughout,
    /// 0.5 each halfway.
    /// </summary>
    private static AnimationClip Fade(string name, float seconds, float fromBack, float toBack, bool loop)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = loop };
        clip.SetCurve<Control>("Look/Back", nameof(Control.Blend), AnimationCurve.Linear(0f, fromBack, seconds, toBack));
        clip.SetCurve<Control>("Look/Settings", nameof(Control.Blend), AnimationCurve.Linear(0f, 1f - fromBack, seconds, 1f - toBack));
        return clip;
    }
}
