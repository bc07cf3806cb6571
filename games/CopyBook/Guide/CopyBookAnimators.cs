using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// The animator controllers of the tracing scenes. Each moves only the child "Look" of its object, so that the
/// movers and tweens of the object itself (fly-in, following, the final jump) are never fought.
/// </summary>
public static class CopyBookAnimators
{
    public const string LookPath = "Look";

    /// <summary>The guide: a gentle hover while idle, a quick bounce while the bool "Attention" is on.</summary>
    public static AnimatorController Guide(string attention = "Attention")
    {
        var controller = new AnimatorController("Guide");
        controller.AddParameter(attention, AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", Loop("hover", 1.2f, "LocalPosition.y", 0f, 0.06f));
        var call = layer.AddState(attention, Loop("attention", 0.4f, "LocalScale.y", 1f, 1.18f));
        layer.DefaultState = idle;
        idle.AddTransition(call).AddCondition(AnimatorConditionMode.If, 0f, attention);
        call.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, attention);
        return controller;
    }

    /// <summary>A one-off pop on a trigger, from any state: targets and props.</summary>
    public static AnimatorController Pop(string trigger, float seconds = 0.5f)
    {
        var controller = new AnimatorController("Pop");
        controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle");
        var clip = new AnimationClip("pop") { Length = seconds };
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.4f, 1.25f), new Keyframe(seconds * 0.7f, 0.92f), new Keyframe(seconds, 1f));
        clip.SetCurve<Transform>(LookPath, "LocalScale.x", curve);
        clip.SetCurve<Transform>(LookPath, "LocalScale.y", curve);
        var pop = layer.AddState(trigger, clip);
        layer.DefaultState = idle;
        layer.AddAnyStateTransition(pop).AddCondition(AnimatorConditionMode.If, 0f, trigger).CanTransitionToSelf = true;
        pop.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    /// <summary>
    /// A stroke: its thumb (child "Thumb", drawn at <paramref name="thumbScale"/>) is away until the stroke is shown,
    /// grows in on the bool "Visible" and shrinks away on the bool "Finish", so only the stroke being traced can
    /// be caught. Its first fill (at <paramref name="fill"/>) is away until then too: an empty fill still draws
    /// its round caps, a dot that would call a child to a stroke not due yet.
    /// </summary>
    public static AnimatorController Stroke(float thumbScale, string fill, string thumb = "Thumb", float seconds = 0.25f)
    {
        var controller = new AnimatorController("Stroke");
        controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        controller.AddParameter("Finish", AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var hiddenClip = Thumb("hidden", thumb, 0.1f, 0f, 0f, active: false, loop: true);
        hiddenClip.SetActiveCurve(fill, AnimationCurve.Constant(0f, 0.1f, 0f));
        var showClip = Thumb("show", thumb, seconds, 0f, thumbScale, active: true, loop: false);
        showClip.SetActiveCurve(fill, AnimationCurve.Constant(0f, seconds, 1f));
        var hidden = layer.AddState("Hidden", hiddenClip);
        var show = layer.AddState("Show", showClip);
        var visible = layer.AddState("Visible", Thumb("visible", thumb, 0.1f, thumbScale, thumbScale, active: true, loop: true));
        var finish = layer.AddState("Finish", Thumb("finish", thumb, seconds, thumbScale, 0f, active: true, loop: false));
        var done = layer.AddState("Done", Thumb("done", thumb, 0.1f, 0f, 0f, active: false, loop: true));
        layer.DefaultState = hidden;
        hidden.AddTransition(show).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
        show.AddTransition(visible).WithExitTime(1f);
        visible.AddTransition(finish).AddCondition(AnimatorConditionMode.If, 0f, "Finish");
        finish.AddTransition(done).WithExitTime(1f);
        return controller;
    }

    private static AnimationClip Thumb(string name, string path, float seconds, float from, float to, bool active, bool loop)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = loop };
        clip.SetActiveCurve(path, AnimationCurve.Constant(0f, seconds, active ? 1f : 0f));
        clip.SetCurve<Transform>(path, "LocalScale.x", AnimationCurve.EaseInOut(0f, from, seconds, to));
        clip.SetCurve<Transform>(path, "LocalScale.y", AnimationCurve.EaseInOut(0f, from, seconds, to));
        return clip;
    }

    private static AnimationClip Loop(string name, float seconds, string property, float rest, float peak)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = true };
        clip.SetCurve<Transform>(LookPath, property, new AnimationCurve(new Keyframe(0f, rest), new Keyframe(seconds / 2f, peak), new Keyframe(seconds, rest)));
        return clip;
    }
}
