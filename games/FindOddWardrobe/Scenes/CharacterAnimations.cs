/*
 * Builds in code the state machines that move the game's figures, one for a character and one for
 * the uncovered thing. Each method declares the parameters, adds states with clips made of key
 * poses, and links the states by a trigger or by the clip's end. Clip passes the keys on with the
 * name of the child to move, so an animated object needs a child of that name. Parameters are
 * matched by their text, so a trigger and its condition must be spelled alike.
 */
using EduTumbli.EduGames.Shared.Animation;
using Tumbli.Engine.Animation;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenes;

/// <summary>
/// The animator content of the game's characters and of the uncovered thing, each moving the
/// "Look" child of its animator's object: the character breathes, bobs while it walks, hops on
/// "yes" and "jump" and shakes its head on "no"; the thing pops out on "Explode" and dances on "Finish".
/// </summary>
public static class CharacterAnimations
{
    public const string Look = "Look";

    public static AnimatorController Character()
    {
        var controller = new AnimatorController("WardrobeCharacter");
        foreach (var trigger in new[] { "walk", "stop", "yes", "no", "jump" })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        controller.AddParameter("IdleSpeedDelta", AnimatorControllerParameterType.Float);
        var layer = controller.BaseLayer;
        // A key is time, scale, height and tilt. The breath goes from scale 1 to 1.02 and back
        // over 2, and the last key equals the first so that the loop doesn't jump.
        var idle = layer.AddState("Idle", Clip("idle", true, (0f, 1f, 0f, 0f), (1f, 1.02f, 0f, 0f), (2f, 1f, 0f, 0f)));
        // One loop holds two steps: the look rises 0.12 at 0.2 and at 0.6, tilted 3 and then -3,
        // and is level again at 0.4 and 0.8.
        var walk = layer.AddState("Walk", Clip("walk", true, (0f, 1f, 0f, 0f), (0.2f, 1f, 0.12f, 3f), (0.4f, 1f, 0f, 0f), (0.6f, 1f, 0.12f, -3f), (0.8f, 1f, 0f, 0f)));
        // The hop has landed at 0.65; the equal key at 0.8 holds the rest pose, so idle returns a
        // little later.
        var yes = layer.AddState("Yes", Clip("yes", false, (0f, 1f, 0f, 0f), (0.15f, 0.94f, 0f, 0f), (0.4f, 1.04f, 0.35f, 0f), (0.65f, 1f, 0f, 0f), (0.8f, 1f, 0f, 0f)));
        var no = layer.AddState("No", Clip("no", false, (0f, 1f, 0f, 0f), (0.12f, 1f, 0f, 6f), (0.3f, 1f, 0f, -6f), (0.48f, 1f, 0f, 5f), (0.6f, 1f, 0f, 0f)));
        var jump = layer.AddState("Jump", Clip("jump", false, (0f, 1f, 0f, 0f), (0.2f, 0.92f, 0f, 0f), (0.6f, 1.05f, 0.8f, 0f), (1f, 1f, 0f, 0f), (1.5f, 1f, 0f, 0f)));
        idle.SpeedParameter = "IdleSpeedDelta";
        layer.DefaultState = idle;
        layer.AddAnyStateTransition(walk).AddCondition(AnimatorConditionMode.If, 0f, "walk");
        // The walk loops and has no exit time, so it goes on until "stop" or another any-state
        // trigger.
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, "stop");
        layer.AddAnyStateTransition(yes).AddCondition(AnimatorConditionMode.If, 0f, "yes");
        layer.AddAnyStateTransition(no).AddCondition(AnimatorConditionMode.If, 0f, "no");
        layer.AddAnyStateTransition(jump).AddCondition(AnimatorConditionMode.If, 0f, "jump");
        yes.AddTransition(idle).WithExitTime(1f);
        no.AddTransition(idle).WithExitTime(1f);
        jump.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    public static AnimatorController Item()
    {
        var controller = new AnimatorController("SeasonalItem");
        controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        controller.AddParameter("Explode", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Finish", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        // Scale 0 hides the thing, and the explode clip starts from 0 as well, so the change of
        // state isn't seen.
        var hidden = layer.AddState("Hidden", Clip("hidden", true, (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 0f)));
        var explode = layer.AddState("Explode", Clip("explode", false, (0f, 0f, 0f, 0f), (0.3f, 1.15f, 0f, 0f), (0.45f, 1f, 0f, 0f)));
        var idle = layer.AddState("Visible", Clip("visible", true, (0f, 1f, 0f, 0f), (0.1f, 1f, 0f, 0f)));
        var dance = layer.AddState("Finish", Clip("dance", true, (0f, 1f, 0f, 0f), (0.25f, 1.05f, 0.1f, 8f), (0.5f, 1f, 0f, 0f), (0.75f, 1.05f, 0.1f, -8f), (1f, 1f, 0f, 0f)));
        layer.DefaultState = hidden;
        // Only the hidden state answers "Explode", so the pop can't restart once the thing is out.
        hidden.AddTransition(explode).AddCondition(AnimatorConditionMode.If, 0f, "Explode");
        explode.AddTransition(idle).WithExitTime(1f);
        // No transition leads out of the dance, so it keeps looping after "Finish".
        layer.AddAnyStateTransition(dance).AddCondition(AnimatorConditionMode.If, 0f, "Finish");
        return controller;
    }

    private static AnimationClip Clip(string name, bool loop, params (float Time, float Scale, float Y, float Tilt)[] keys) =>
        LookClips.Clip(Look, name, loop, keys);
}
