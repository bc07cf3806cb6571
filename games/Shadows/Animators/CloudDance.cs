using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shadows.Animators;

/// <summary>
/// The animator states of a cloud's dance, over its "Look" child: at rest it stands still; the
/// dance trigger sets it swaying and hopping in a loop; the stop trigger brings it back to rest.
/// </summary>
public static class CloudDance
{
    public const string LookPath = "Look";
    public const string Rest = "Rest";
    public const string Dance = "Dance";

    /// <summary>One sway left and right with two hops, looped.</summary>
    public const float DanceSeconds = 0.7f;

    public static AnimatorController Controller(string toDance, string stopDancing)
    {
        var controller = new AnimatorController("CloudDance");
        var layer = controller.BaseLayer;
        var rest = layer.AddState(Rest, Clip(Rest, 1f, RestCurves));
        layer.DefaultState = rest;
        var dance = layer.AddState(Dance, Clip(Dance, DanceSeconds, DanceCurves));
        controller.AddParameter(toDance, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(stopDancing, AnimatorControllerParameterType.Trigger);
        layer.AddAnyStateTransition(dance).AddCondition(AnimatorConditionMode.If, 0f, toDance);
        dance.AddTransition(rest).AddCondition(AnimatorConditionMode.If, 0f, stopDancing);
        return controller;
    }

    private static AnimationClip Clip(string name, float seconds, Action<AnimationClip, float> curves)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = true };
        curves(clip, seconds);
        return clip;
    }

    private static void RestCurves(AnimationClip clip, float s)
    {
        clip.SetCurve<Transform>(LookPath, "LocalPosition.y", AnimationCurve.Constant(0f, s, 0f));
        clip.SetCurve<Transform>(LookPath, "LocalEulerAngles.z", AnimationCurve.Constant(0f, s, 0f));
    }

    private static void DanceCurves(AnimationClip clip, float s)
    {
        clip.SetCurve<Transform>(LookPath, "LocalPosition.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(s * 0.25f, 0.18f), new Keyframe(s * 0.5f, 0f), new Keyframe(s * 0.75f, 0.18f), new Keyframe(s, 0f)));
        clip.SetCurve<Transform>(LookPath, "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(s * 0.25f, 7f), new Keyframe(s * 0.5f, 0f), new Keyframe(s * 0.75f, -7f), new Keyframe(s, 0f)));
    }
}
