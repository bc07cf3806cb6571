using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>
/// The characters' animator content, built in code over the object at <see cref="BodyPath"/> below
/// the animator (the body, its pivot at the feet). The body's states: "Idle" (breathing, the
/// default), "Yes" (a nod) and "No" (a head shake), both back to idle, "Walk", "Run" (at the float
/// "RunSpeed"), "Jump" (back to running), "Fall" and "Finish" (happy hops). Each has a trigger of
/// its name ("Reset" goes back to idle). The eyes blink ("Blink") or stay open
/// ("EyeClipKeepOpen"); the mouth smiles ("Smile") or talks ("Talk").
/// </summary>
public static class CharacterAnimations
{
    public const string BodyPath = "Body";

    public const string Idle = "Idle";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Finish = "Finish";
    public const string Reset = "Reset";
    public const string RunSpeed = "RunSpeed";
    public const string Blink = "Blink";
    public const string EyeClipKeepOpen = "EyeClipKeepOpen";
    public const string Smile = "Smile";
    public const string Talk = "Talk";

    /// <summary>A blend between two body states, in seconds.</summary>
    public const float Blend = 0.12f;

    public static AnimatorController Body(string name = "CharacterBody")
    {
        var controller = new AnimatorController(name);
        foreach (var trigger in new[] { Yes, No, Walk, Run, Jump, Fall, Finish, Idle, Reset })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        controller.AddParameter(RunSpeed, AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        var layer = controller.BaseLayer;
        var idle = layer.AddState(Idle, Clip(Idle, 2f, true, (0f, 0f, 1f, 1f, 0f), (1f, 0f, 0.985f, 1.03f, 0f), (2f, 0f, 1f, 1f, 0f)));
        var yes = layer.AddState(Yes, Clip(Yes, 0.8f, false, (0f, 0f, 1f, 1f, 0f), (0.15f, 0f, 1.04f, 0.9f, 0f), (0.35f, 0f, 0.98f, 1.04f, 0f), (0.55f, 0f, 1.04f, 0.9f, 0f), (0.8f, 0f, 1f, 1f, 0f)));
        var no = layer.AddState(No, Clip(No, 0.8f, false, (0f, 0f, 1f, 1f, 0f), (0.15f, 0f, 1f, 1f, 8f), (0.35f, 0f, 1f, 1f, -8f), (0.55f, 0f, 1f, 1f, 6f), (0.8f, 0f, 1f, 1f, 0f)));
        var walk = layer.AddState(Walk, Clip(Walk, 0.8f, true, (0f, 0f, 1f, 1f, 0f), (0.2f, 0.06f, 1f, 1f, 3f), (0.4f, 0f, 1f, 1f, 0f), (0.6f, 0.06f, 1f, 1f, -3f), (0.8f, 0f, 1f, 1f, 0f)));
        var run = layer.AddState(Run, Clip(Run, 0.5f, true, (0f, 0f, 1.03f, 0.95f, -6f), (0.125f, 0.14f, 0.98f, 1.04f, -8f), (0.25f, 0f, 1.03f, 0.95f, -6f), (0.375f, 0.14f, 0.98f, 1.04f, -8f), (0.5f, 0f, 1.03f, 0.95f, -6f)));
        run.SpeedParameter = RunSpeed;
        var jump = layer.AddState(Jump, Clip(Jump, 0.8f, false, (0f, 0f, 1f, 1f, 0f), (0.1f, 0f, 1.1f, 0.85f, 0f), (0.4f, 1.2f, 0.95f, 1.08f, 0f), (0.7f, 0f, 1f, 1f, 0f), (0.75f, 0f, 1.1f, 0.88f, 0f), (0.8f, 0f, 1f, 1f, 0f)));
        var fall = layer.AddState(Fall, Clip(Fall, 0.6f, false, (0f, 0f, 1f, 1f, 0f), (0.3f, 0.2f, 1f, 1f, -50f), (0.6f, 0f, 1.05f, 0.95f, -90f)));
        var finish = layer.AddState(Finish, Clip(Finish, 0.9f, true, (0f, 0f, 1.08f, 0.9f, 0f), (0.3f, 0.45f, 0.96f, 1.06f, 0f), (0.6f, 0f, 1.08f, 0.9f, 0f), (0.9f, 0f, 1.08f, 0.9f, 0f)));
        layer.DefaultState = idle;

        yes.AddTransition(idle).WithExitTime(1f).WithDuration(Blend, true);
        no.AddTransition(idle).WithExitTime(1f).WithDuration(Blend, true);
        jump.AddTransition(run).WithExitTime(1f).WithDuration(Blend, true);
        On(layer, yes, Yes);
        On(layer, no, No);
        On(layer, walk, Walk);
        On(layer, run, Run);
        On(layer, jump, Jump);
        On(layer, fall, Fall);
        On(layer, finish, Finish);
        On(layer, idle, Idle);
        On(layer, idle, Reset);
        return controller;
    }

    /// <summary>Eyes that blink every three seconds, or stay open; over the eyes' own object (scaled on y to close).</summary>
    public static AnimatorController Eyes(string name = "CharacterEyes")
    {
        var controller = new AnimatorController(name);
        var blink = new AnimationClip(Blink) { Length = 3f, Loop = true };
        blink.SetCurve<Transform>("", "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(2.75f, 1f), new Keyframe(2.85f, 0.1f), new Keyframe(2.95f, 1f), new Keyframe(3f, 1f)));
        var open = new AnimationClip(EyeClipKeepOpen) { Length = 0.1f, Loop = true };
        open.SetCurve<Transform>("", "LocalScale.y", AnimationCurve.Constant(0f, 0.1f, 1f));
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState(Blink, blink);
        controller.BaseLayer.AddState(EyeClipKeepOpen, open);
        return controller;
    }

    /// <summary>A mouth that smiles, or opens and closes while the character talks; over the mouth's own object.</summary>
    public static AnimatorController Mouth(string name = "CharacterMouth")
    {
        var controller = new AnimatorController(name);
        var smile = new AnimationClip(Smile) { Length = 0.1f, Loop = true };
        smile.SetCurve<Transform>("", "LocalScale.y", AnimationCurve.Constant(0f, 0.1f, 1f));
        var talk = new AnimationClip(Talk) { Length = 0.5f, Loop = true };
        talk.SetCurve<Transform>("", "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.7f), new Keyframe(0.25f, 1f), new Keyframe(0.37f, 1.5f), new Keyframe(0.5f, 1f)));
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState(Smile, smile);
        controller.BaseLayer.AddState(Talk, talk);
        return controller;
    }

    private static void On(AnimatorControllerLayer layer, AnimatorState state, string trigger) =>
        layer.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger).WithDuration(Blend, true);

    /// <summary>A clip of the body's height, width, stretch and tilt (degrees) at the given times.</summary>
    private static AnimationClip Clip(string name, float length, bool loop, params (float Time, float Y, float ScaleX, float ScaleY, float Tilt)[] keys)
    {
        var clip = new AnimationClip(name) { Length = length, Loop = loop };
        clip.SetCurve<Transform>(BodyPath, "LocalPosition.y", Curve(keys, k => k.Y));
        clip.SetCurve<Transform>(BodyPath, "LocalScale.x", Curve(keys, k => k.ScaleX));
        clip.SetCurve<Transform>(BodyPath, "LocalScale.y", Curve(keys, k => k.ScaleY));
        clip.SetCurve<Transform>(BodyPath, "LocalEulerAngles.z", Curve(keys, k => k.Tilt));
        return clip;
    }

    private static AnimationCurve Curve((float Time, float Y, float ScaleX, float ScaleY, float Tilt)[] keys, Func<(float Time, float Y, float ScaleX, float ScaleY, float Tilt), float> value)
    {
        var curve = new AnimationCurve();
        foreach (var key in keys)
        {
            curve.AddKey(key.Time, value(key));
        }

        return curve;
    }
}
