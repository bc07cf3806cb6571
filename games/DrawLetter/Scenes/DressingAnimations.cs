/*
 * Builds the animator controllers of the dressing scene's character and buttons in code, as states
 * joined by triggers and exit times. Both builders make their clips from short key lists through
 * shared helpers, which write to the child path "Look". The animated object therefore needs a
 * child of that name, and its own transform stays free for placement.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The dressing scene's animator content, each over its animator's own object: the character pops
/// up on "Show", breathes, and hops on "Finish"; the buttons pop in on "Show" and out on "Hide",
/// and the bin wobbles while the bool "Shake" is on.
/// </summary>
public static class DressingAnimations
{
    /// <summary>
    /// Each name serves as both parameter and state name, so code that drives the animator must use
    /// these same strings.
    /// </summary>
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Finish = "Finish";
    public const string Shake = "Shake";

    public static AnimatorController Character()
    {
        var controller = new AnimatorController("DressingCharacter");
        controller.AddParameter(Show, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Finish, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Clip("hidden", true, (0f, 0f, 0f), (0.1f, 0f, 0f)));
        var show = layer.AddState(Show, Clip("show", false, (0f, 0f, 0f), (0.35f, 1.08f, 0f), (0.5f, 1f, 0f)));
        var idle = layer.AddState("Idle", Clip("idle", true, (0f, 1f, 0f), (1f, 1.015f, 0f), (2f, 1f, 0f)));
        // Loops with no transition out, so the hop, 0.35 units high at 0.3 s, repeats every 0.6 s
        // until the object goes.
        var finish = layer.AddState(Finish, Clip("finish", true, (0f, 1f, 0f), (0.3f, 1.04f, 0.35f), (0.6f, 1f, 0f)));
        layer.DefaultState = hidden;
        // Show leads only out of Hidden, unlike Finish below, which can interrupt any state.
        hidden.AddTransition(show).AddCondition(AnimatorConditionMode.If, 0f, Show);
        show.AddTransition(idle).WithExitTime(1f);
        layer.AddAnyStateTransition(finish).AddCondition(AnimatorConditionMode.If, 0f, Finish);
        return controller;
    }

    public static AnimatorController Button(bool shakes)
    {
        var controller = new AnimatorController(shakes ? "DressingBin" : "DressingButton");
        controller.AddParameter(Show, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Hide, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Clip("hidden", true, (0f, 0f, 0f), (0.1f, 0f, 0f)));
        var show = layer.AddState(Show, Clip("show", false, (0f, 0f, 0f), (0.25f, 1.1f, 0f), (0.35f, 1f, 0f)));
        var visible = layer.AddState("Visible", Clip("visible", true, (0f, 1f, 0f), (0.1f, 1f, 0f)));
        var hide = layer.AddState(Hide, Clip("hide", false, (0f, 1f, 0f), (0.25f, 0f, 0f)));
        layer.DefaultState = hidden;
        // Show and Hide start from any state, so a button can be hidden while still popping in or
        // shaking.
        layer.AddAnyStateTransition(show).AddCondition(AnimatorConditionMode.If, 0f, Show);
        show.AddTransition(visible).WithExitTime(1f);
        layer.AddAnyStateTransition(hide).AddCondition(AnimatorConditionMode.If, 0f, Hide);
        hide.AddTransition(hidden).WithExitTime(1f);
        if (shakes)
        {
            // Only a shaking button has this parameter; the plain one has neither it nor the
            // state.
            controller.AddParameter(Shake, AnimatorControllerParameterType.Bool);
            // Swings to 10 degrees at 0.08 s, to -10 at 0.24 s and back to 0 at 0.32 s, so the
            // loop joins without a jump.
            var shake = layer.AddState(Shake, Tilt("shake", (0f, 0f), (0.08f, 10f), (0.24f, -10f), (0.32f, 0f)));
            visible.AddTransition(shake).AddCondition(AnimatorConditionMode.If, 0f, Shake);
            shake.AddTransition(visible).AddCondition(AnimatorConditionMode.IfNot, 0f, Shake);
        }

        return controller;
    }

    /// <summary>A clip of the object's scale and its rise (world units) at the given times.</summary>
    private static AnimationClip Clip(string name, bool loop, params (float Time, float Scale, float Y)[] keys)
    {
        // The last key sets the length, so keys must be in time order and at least one must be
        // given.
        var clip = new AnimationClip(name) { Loop = loop, Length = keys[^1].Time };
        var scale = new AnimationCurve();
        var y = new AnimationCurve();
        foreach (var key in keys)
        {
            scale.AddKey(key.Time, key.Scale);
            y.AddKey(key.Time, key.Y);
        }

        clip.SetCurve<Transform>("Look", "LocalScale.x", scale);
        // Width and height share one curve, which keeps the picture's proportions.
        clip.SetCurve<Transform>("Look", "LocalScale.y", scale);
        clip.SetCurve<Transform>("Look", "LocalPosition.y", y);
        return clip;
    }

    private static AnimationClip Tilt(string name, params (float Time, float Degrees)[] keys)
    {
        var clip = new AnimationClip(name) { Loop = true, Length = keys[^1].Time };
        var tilt = new AnimationCurve();
        foreach (var (time, degrees) in keys)
        {
            tilt.AddKey(time, degrees);
        }

        // Holds the scale at 1 for the whole clip, so the button stays full size while this state
        // plays instead of Visible.
        clip.SetCurve<Transform>("Look", "LocalScale.x", AnimationCurve.Constant(0f, keys[^1].Time, 1f));
        clip.SetCurve<Transform>("Look", "LocalScale.y", AnimationCurve.Constant(0f, keys[^1].Time, 1f));
        clip.SetCurve<Transform>("Look", "LocalEulerAngles.z", tilt);
        return clip;
    }
}
