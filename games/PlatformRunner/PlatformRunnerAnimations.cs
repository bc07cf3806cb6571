/*
 * Builds two state machines, one for the character and one for a platform, anew on each call. Each
 * method declares its parameters first, then adds states whose clips come from Clip or Dip, then
 * wires the transitions. Any-state transitions answer the triggers, while exit-time transitions
 * lead a jump back to running and a released platform back to rest. The curves are bound by child
 * path, so the animated object needs a child at that path for anything to move.
 */
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The runner's animator content, built in code. The character's body (at "Body" below its
/// animator, its pivot at the feet) has the game core's triggers: "Idle", "Run" (at the float
/// "RunSpeed"), "Jump" (a stretch up and a squash, back to running: physics does the rising),
/// "Finish" (happy hops) and "Reset". A platform dips on "push" and springs back on "release".
/// </summary>
public static class PlatformRunnerAnimations
{
    public const string Body = CharacterAnimations.BodyPath;
    public const string PlatformBody = "Body";
    public const string Push = "push";
    public const string Release = "release";

    private const float Blend = 0.1f;

    public static AnimatorController Character()
    {
        var controller = new AnimatorController("PlatformRunnerCharacter");
        foreach (var trigger in new[] { CharacterAnimations.Idle, CharacterAnimations.Run, CharacterAnimations.Jump, CharacterAnimations.Finish, CharacterAnimations.Reset })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        // Scales the playback of the run state and starts at 1 for normal pace; at 2 the 0.4
        // second cycle would take 0.2 seconds.
        controller.AddParameter(CharacterAnimations.RunSpeed, AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        var layer = controller.BaseLayer;
        var idle = layer.AddState(CharacterAnimations.Idle, Clip("idle", 2f, true, (0f, 0f, 1f, 1f, 0f), (1f, 0f, 0.985f, 1.03f, 0f), (2f, 0f, 1f, 1f, 0f)));
        // Two steps a cycle: the body is up at 0.1 and 0.3 and down at 0, 0.2 and 0.4. The first
        // and last keys are equal, so the loop has no visible seam.
        var run = layer.AddState(CharacterAnimations.Run, Clip("run", 0.4f, true, (0f, 0f, 1.03f, 0.96f, -5f), (0.1f, 0.1f, 0.98f, 1.03f, -7f), (0.2f, 0f, 1.03f, 0.96f, -5f), (0.3f, 0.1f, 0.98f, 1.03f, -7f), (0.4f, 0f, 1.03f, 0.96f, -5f)));
        run.SpeedParameter = CharacterAnimations.RunSpeed;
        var jump = layer.AddState(CharacterAnimations.Jump, Clip("jump", 0.7f, false, (0f, 0f, 1.08f, 0.9f, 0f), (0.12f, 0f, 0.9f, 1.12f, -4f), (0.45f, 0f, 0.97f, 1.04f, 8f), (0.7f, 0f, 1f, 1f, 0f)));
        // The hop peaks at 0.45 and lands at 0.6; the equal last key holds the squash until 0.9, a
        // short rest before the next hop.
        var finish = layer.AddState(CharacterAnimations.Finish, Clip("finish", 0.9f, true, (0f, 0f, 1.08f, 0.9f, 0f), (0.3f, 0.45f, 0.96f, 1.06f, 0f), (0.6f, 0f, 1.08f, 0.9f, 0f), (0.9f, 0f, 1.08f, 0.9f, 0f)));
        layer.DefaultState = idle;
        // Exit time 1 is the end of the clip, so running resumes after 0.7 seconds without a
        // trigger, whether or not the character has landed by then.
        jump.AddTransition(run).WithExitTime(1f).WithDuration(Blend, true);
        On(layer, idle, CharacterAnimations.Idle);
        // Reset has no state of its own: it leads to idle, just as the Idle trigger does.
        On(layer, idle, CharacterAnimations.Reset);
        On(layer, run, CharacterAnimations.Run);
        On(layer, jump, CharacterAnimations.Jump);
        On(layer, finish, CharacterAnimations.Finish);
        return controller;
    }

    public static AnimatorController Platform()
    {
        var controller = new AnimatorController("PlatformRunnerPlatform");
        controller.AddParameter(Push, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Release, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var rest = layer.AddState("Rest", Dip("rest", true, (0f, 0f), (0.1f, 0f)));
        // Sinks to -0.12, then settles at -0.06. The clip does not loop, so the platform stays
        // down there until the release trigger comes.
        var pushed = layer.AddState("Pushed", Dip("pushed", false, (0f, 0f), (0.08f, -0.12f), (0.2f, -0.06f)));
        // Starts at -0.06, where the pushed clip ends, so a settled platform springs back without
        // a jump; it overshoots to 0.05 before reaching 0.
        var released = layer.AddState("Released", Dip("released", false, (0f, -0.06f), (0.1f, 0.05f), (0.22f, 0f)));
        layer.DefaultState = rest;
        released.AddTransition(rest).WithExitTime(1f);
        layer.AddAnyStateTransition(pushed).AddCondition(AnimatorConditionMode.If, 0f, Push);
        layer.AddAnyStateTransition(released).AddCondition(AnimatorConditionMode.If, 0f, Release);
        return controller;
    }

    private static void On(AnimatorControllerLayer layer, AnimatorState state, string trigger) =>
        layer.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger).WithDuration(Blend, true);

    /// <summary>A clip of the body's rise, width, stretch and tilt (degrees) at the given times.</summary>
    private static AnimationClip Clip(string name, float length, bool loop, params (float Time, float Y, float ScaleX, float ScaleY, float Tilt)[] keys)
    {
        // The length is given apart from the keys and has to match the last key's time, as it does
        // for the four character clips; a shorter one would cut the motion off.
        var clip = new AnimationClip(name) { Length = length, Loop = loop };
        var (y, sx, sy, tilt) = (new AnimationCurve(), new AnimationCurve(), new AnimationCurve(), new AnimationCurve());
        foreach (var key in keys)
        {
            y.AddKey(key.Time, key.Y);
            sx.AddKey(key.Time, key.ScaleX);
            sy.AddKey(key.Time, key.ScaleY);
            tilt.AddKey(key.Time, key.Tilt);
        }

        clip.SetCurve<Transform>(Body, "LocalPosition.y", y);
        clip.SetCurve<Transform>(Body, "LocalScale.x", sx);
        clip.SetCurve<Transform>(Body, "LocalScale.y", sy);
        clip.SetCurve<Transform>(Body, "LocalEulerAngles.z", tilt);
        return clip;
    }

    /// <summary>A clip of the platform body's dip (world units) at the given times.</summary>
    private static AnimationClip Dip(string name, bool loop, params (float Time, float Y)[] keys)
    {
        // The last key sets the length, so the keys must be in time order and there must be at
        // least one; an empty list throws here.
        var clip = new AnimationClip(name) { Length = keys[^1].Time, Loop = loop };
        var y = new AnimationCurve();
        foreach (var (time, value) in keys)
        {
            y.AddKey(time, value);
        }

        clip.SetCurve<Transform>(PlatformBody, "LocalPosition.y", y);
        return clip;
    }
}
