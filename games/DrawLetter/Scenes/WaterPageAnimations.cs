/*
 * Builds the animator controller that scales the water page. Page adds the two triggers, one state
 * per clip made by Scale, and the transitions between them. Idle and Bounce lead back to each
 * other, while Hide leads through HideWater to Hidden, which has no way out.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The water page's animator content, over the page's own object: "Idle", a small swell on the
/// trigger "Bounce", and on "Hide" the page shrinking away ("HideWater") to stay gone ("Hidden").
/// </summary>
public static class WaterPageAnimations
{
    public const string Idle = "Idle";
    /// <summary>
    /// The trigger and state names are taken from WaterDrawing, so the names it sets and waits for
    /// match those in this controller.
    /// </summary>
    public const string Bounce = WaterDrawing.BounceTrigger;
    public const string Hide = WaterDrawing.HideTrigger;
    public const string HideWater = WaterDrawing.HideState;
    public const string Hidden = "Hidden";

    public static AnimatorController Page()
    {
        var controller = new AnimatorController("WaterPage");
        controller.AddParameter(Bounce, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Hide, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState(Idle, Scale(Idle, true, (0f, 1f), (0.1f, 1f)));
        var bounce = layer.AddState(Bounce, Scale(Bounce, false, (0f, 1f), (0.15f, 1.04f), (0.3f, 0.98f), (0.45f, 1f)));
        var hideWater = layer.AddState(HideWater, Scale(HideWater, false, (0f, 1f), (0.12f, 1.05f), (0.5f, 0f)));
        // Holds the scale at 0 in a loop, so the page stays gone after the shrink.
        var hidden = layer.AddState(Hidden, Scale(Hidden, true, (0f, 0f), (0.1f, 0f)));
        layer.DefaultState = idle;
        idle.AddTransition(bounce).AddCondition(AnimatorConditionMode.If, 0f, Bounce);
        // Exit time 1 means one full play, here 0.45 seconds.
        bounce.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(hideWater).AddCondition(AnimatorConditionMode.If, 0f, Hide);
        // Hide also works in the middle of a bounce, without waiting for Idle.
        bounce.AddTransition(hideWater).AddCondition(AnimatorConditionMode.If, 0f, Hide);
        hideWater.AddTransition(hidden).WithExitTime(1f);
        return controller;
    }

    /// <summary>
    /// The last key's time becomes the clip's length, so keys must be given in rising time and at
    /// least one is required.
    /// </summary>
    private static AnimationClip Scale(string name, bool loop, params (float Time, float Scale)[] keys)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = keys[^1].Time };
        var curve = new AnimationCurve();
        foreach (var (time, scale) in keys)
        {
            curve.AddKey(time, scale);
        }

        clip.SetCurve<Transform>(string.Empty, "LocalScale.x", curve);
        clip.SetCurve<Transform>(string.Empty, "LocalScale.y", curve);
        return clip;
    }
}
