using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// The animator content of the traced letter and of its strokes. The letter waits hidden (all but
/// gone, never at scale 0, so the strokes' world places stay computable), pops up on "Visible" and
/// gives a little jump at its finish. A stroke keeps its brush hidden until it is its turn and hides
/// it again once it is traced; its paint waits hidden too, since an empty stroke of paint still
/// draws its round end, a dot on the next stroke's start before that stroke is the current one.
/// </summary>
public static class LetterAnimations
{
    public const string Visible = "Visible";
    public const string Finish = "Finish";
    public const string FinishUppercase = "FinishUppercase";
    public const string FinishLowercase = "FinishLowercase";
    public const string Thumb = "Thumb";
    public const string Progress = "Progress";

    private const float HiddenScale = 0.01f;

    public static AnimatorController Letter(float showSeconds = 0.45f, float finishSeconds = 0.6f)
    {
        var controller = new AnimatorController("DrawLetterLetter");
        controller.AddParameter(Visible, AnimatorControllerParameterType.Bool);
        controller.AddParameter(FinishUppercase, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(FinishLowercase, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Scale("hidden", AnimationCurve.Constant(0f, 0.1f, HiddenScale), loop: true));
        var show = layer.AddState("Show", Scale("show", new AnimationCurve(new Keyframe(0f, HiddenScale), new Keyframe(showSeconds * 0.7f, 1.08f), new Keyframe(showSeconds, 1f)), loop: false));
        var visible = layer.AddState("Visible", Scale("visible", AnimationCurve.Constant(0f, 0.1f, 1f), loop: true));
        var jump = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(finishSeconds * 0.3f, 1.12f), new Keyframe(finishSeconds * 0.6f, 0.96f), new Keyframe(finishSeconds, 1f));
        var upper = layer.AddState(FinishUppercase, Scale("finish", jump, loop: false));
        var lower = layer.AddState(FinishLowercase, Scale("finish", jump, loop: false));
        layer.DefaultState = hidden;
        hidden.AddTransition(show).AddCondition(AnimatorConditionMode.If, 0f, Visible);
        show.AddTransition(visible).WithExitTime(1f);
        visible.AddTransition(upper).AddCondition(AnimatorConditionMode.If, 0f, FinishUppercase);
        visible.AddTransition(lower).AddCondition(AnimatorConditionMode.If, 0f, FinishLowercase);
        upper.AddTransition(visible).WithExitTime(1f);
        lower.AddTransition(visible).WithExitTime(1f);
        return controller;
    }

    public static AnimatorController Stroke(float showSeconds = 0.2f)
    {
        var controller = new AnimatorController("DrawLetterStroke");
        controller.AddParameter(Visible, AnimatorControllerParameterType.Bool);
        controller.AddParameter(Finish, AnimatorControllerParameterType.Bool);
        controller.AddParameter("AutoComplete", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var waiting = layer.AddState("Waiting", ThumbActive("waiting", false, 0.1f, loop: true, painted: false));
        var show = layer.AddState("Show", ThumbActive("show", true, showSeconds, loop: false));
        var tracing = layer.AddState("Tracing", ThumbActive("tracing", true, 0.1f, loop: true));
        var finish = layer.AddState(Finish, ThumbActive("finish", false, 0.1f, loop: false));
        var done = layer.AddState("Done", ThumbActive("done", false, 0.1f, loop: true));
        layer.DefaultState = waiting;
        waiting.AddTransition(show).AddCondition(AnimatorConditionMode.If, 0f, Visible);
        show.AddTransition(tracing).WithExitTime(1f);
        tracing.AddTransition(finish).AddCondition(AnimatorConditionMode.If, 0f, Finish);
        finish.AddTransition(done).WithExitTime(1f);
        return controller;
    }

    private static AnimationClip Scale(string name, AnimationCurve curve, bool loop)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = curve.EndTime };
        clip.SetCurve<Transform>("", "LocalScale.x", curve);
        clip.SetCurve<Transform>("", "LocalScale.y", curve);
        return clip;
    }

    private static AnimationClip ThumbActive(string name, bool active, float seconds, bool loop, bool painted = true)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = seconds };
        clip.SetActiveCurve(Thumb, AnimationCurve.Constant(0f, seconds, active ? 1f : 0f));
        clip.SetActiveCurve(Progress, AnimationCurve.Constant(0f, seconds, painted ? 1f : 0f));
        return clip;
    }
}
