using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>The animator content of the plays, built in code: pop in and out by triggers, the mouth's states and the body's moves.</summary>
public static class TheatreAnimations
{
    public const string Idle = "Idle";
    public const string Jump = "Jump";
    public const string Walk = "Walk";

    /// <summary>
    /// The triggers "Show" and "Hide" between "Hidden" (the default, the child at <paramref name="path"/>
    /// scaled to nothing) and "Visible", through a pop with a small overshoot and a shrink.
    /// </summary>
    public static AnimatorController ShowHide(string name, string path, string show = "Show", string hide = "Hide")
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(show, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(hide, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Scale("hidden", path, new Keyframe(0f, 0f), new Keyframe(0.1f, 0f), loop: true));
        var showing = layer.AddState("Showing", Scale("showing", path, new Keyframe(0f, 0f), new Keyframe(0.2f, 1.12f), new Keyframe(0.3f, 1f)));
        var visible = layer.AddState("Visible", Scale("visible", path, new Keyframe(0f, 1f), new Keyframe(0.1f, 1f), loop: true));
        var hiding = layer.AddState("Hiding", Scale("hiding", path, new Keyframe(0f, 1f), new Keyframe(0.2f, 0f)));
        layer.DefaultState = hidden;
        hidden.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, show);
        showing.AddTransition(visible).WithExitTime(1f);
        showing.AddTransition(hiding).AddCondition(AnimatorConditionMode.If, 0f, hide);
        visible.AddTransition(hiding).AddCondition(AnimatorConditionMode.If, 0f, hide);
        hiding.AddTransition(hidden).WithExitTime(1f);
        hiding.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, show);

        // A show while shown and a hide while hidden are taken and do nothing, so none waits to fire later.
        visible.AddTransition(visible).AddCondition(AnimatorConditionMode.If, 0f, show);
        hidden.AddTransition(hidden).AddCondition(AnimatorConditionMode.If, 0f, hide);
        return controller;
    }

    /// <summary>One state per mouth, each showing only its own child of <paramref name="paths"/>.</summary>
    public static AnimatorController Mouth(string name, IReadOnlyList<string> states, IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(paths);
        var controller = new AnimatorController(name);
        var layer = controller.BaseLayer;
        for (var i = 0; i < states.Count; i++)
        {
            var clip = new AnimationClip(states[i]) { Length = 0.1f, Loop = true };
            for (var j = 0; j < paths.Count; j++)
            {
                clip.SetActiveCurve(paths[j], AnimationCurve.Constant(0f, 0.1f, i == j ? 1f : 0f));
            }

            var state = layer.AddState(states[i], clip);
            if (i == 0)
            {
                layer.DefaultState = state;
            }
        }

        return controller;
    }

    /// <summary>The body's loops on the child at <paramref name="path"/>: a slow breath, a hop, a bobbing walk.</summary>
    public static AnimatorController Body(string name, string path)
    {
        var controller = new AnimatorController(name);
        var layer = controller.BaseLayer;
        var idle = new AnimationClip(Idle) { Length = 2f, Loop = true };
        idle.SetCurve<Transform>(path, "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1.03f), new Keyframe(2f, 1f)));
        idle.SetCurve<Transform>(path, "LocalPosition.y", AnimationCurve.Constant(0f, 2f, 0f));
        var jump = new AnimationClip(Jump) { Length = 0.6f, Loop = true };
        jump.SetCurve<Transform>(path, "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0.6f), new Keyframe(0.6f, 0f)));
        jump.SetCurve<Transform>(path, "LocalScale.y", AnimationCurve.Constant(0f, 0.6f, 1f));
        var walk = new AnimationClip(Walk) { Length = 0.5f, Loop = true };
        walk.SetCurve<Transform>(path, "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 0.15f), new Keyframe(0.5f, 0f)));
        walk.SetCurve<Transform>(path, "LocalScale.y", AnimationCurve.Constant(0f, 0.5f, 1f));
        layer.DefaultState = layer.AddState(Idle, idle);
        layer.AddState(Jump, jump);
        layer.AddState(Walk, walk);
        return controller;
    }

    private static AnimationClip Scale(string name, string path, Keyframe a, Keyframe b, bool loop = false) => Scale(name, path, [a, b], loop);

    private static AnimationClip Scale(string name, string path, Keyframe a, Keyframe b, Keyframe c) => Scale(name, path, [a, b, c], loop: false);

    private static AnimationClip Scale(string name, string path, Keyframe[] keys, bool loop)
    {
        var clip = new AnimationClip(name) { Length = keys[^1].Time, Loop = loop };
        var curve = new AnimationCurve(keys);
        clip.SetCurve<Transform>(path, "LocalScale.x", curve);
        clip.SetCurve<Transform>(path, "LocalScale.y", curve);
        return clip;
    }
}
