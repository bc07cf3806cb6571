/*
 * Builds the state machines and clips for animals and bridges as new objects at each call. The
 * path constants must match the names of the objects that DragSymbolNatureScene creates under each
 * animator, since the curves find their targets by path. The state names double as trigger names,
 * which the animation controllers fire.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The nature scene's animator content, built in code. An animal ("Idle", breathing; "Action", a
/// little hop; "Happy", three big hops; each of the two back to idle) over its body at
/// <see cref="AnimalBody"/>; a bridge ("Hidden", then "Show": laid from its left end) over its
/// body at <see cref="BridgeBody"/>.
/// </summary>
public static class NatureAnimations
{
    public const string Walker = "Walker";
    /// <summary>
    /// Hops move the body while the end timelines move its parent, the walker, so an animal can hop
    /// where its walk has taken it without one curve overwriting the other.
    /// </summary>
    public const string AnimalBody = "Walker/Body";
    public const string BridgeBody = "Body";
    public const string Idle = "Idle";
    public const string Action = "Action";
    public const string Happy = "Happy";
    public const string Hidden = "Hidden";
    public const string Show = "Show";

    private const float Blend = 0.1f;

    public static AnimatorController Animal()
    {
        var controller = new AnimatorController("NatureAnimal");
        controller.AddParameter(Action, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Happy, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        // First and last keys are the same pose, so the loop has no jump.
        var idle = layer.AddState(Idle, Clip(Idle, 1.6f, true, (0f, 0f, 1f), (0.8f, 0f, 1.03f), (1.6f, 0f, 1f)));
        var action = layer.AddState(Action, Clip(Action, 0.6f, false, (0f, 0f, 1f), (0.1f, 0f, 0.92f), (0.3f, 0.25f, 1.05f), (0.5f, 0f, 0.95f), (0.6f, 0f, 1f)));
        var happy = layer.AddState(Happy, Clip(Happy, 1.5f, false, (0f, 0f, 1f), (0.25f, 0.6f, 1.06f), (0.5f, 0f, 0.9f), (0.75f, 0.6f, 1.06f), (1f, 0f, 0.9f), (1.25f, 0.6f, 1.06f), (1.5f, 0f, 1f)));
        layer.DefaultState = idle;
        // An exit time of 1 lets the hop play through once before it blends back to idle, with no
        // trigger needed.
        action.AddTransition(idle).WithExitTime(1f).WithDuration(Blend, true);
        happy.AddTransition(idle).WithExitTime(1f).WithDuration(Blend, true);
        // Leaving from any state lets a trigger act at once, even in the middle of another clip.
        layer.AddAnyStateTransition(action).AddCondition(AnimatorConditionMode.If, 0f, Action).WithDuration(Blend, true);
        layer.AddAnyStateTransition(happy).AddCondition(AnimatorConditionMode.If, 0f, Happy).WithDuration(Blend, true);
        return controller;
    }

    public static AnimatorController Bridge()
    {
        var controller = new AnimatorController("NatureBridge");
        controller.AddParameter(Show, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = new AnimationClip(Hidden) { Length = 0.1f, Loop = true };
        // Zero width keeps the bridge out of sight while its object and animator stay active,
        // ready for the trigger.
        hidden.SetCurve<Transform>(BridgeBody, "LocalScale.x", AnimationCurve.Constant(0f, 0.1f, 0f));
        var show = new AnimationClip(Show) { Length = 0.8f };
        // The picture's middle lies half its width to the right of the body's origin, so widening
        // from 0 to 1 keeps the left end fixed and the bridge grows rightwards.
        show.SetCurve<Transform>(BridgeBody, "LocalScale.x", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.8f, 1f)));
        show.SetCurve<Transform>(BridgeBody, "LocalScale.y", new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.6f, 1.1f), new Keyframe(0.8f, 1f)));
        layer.DefaultState = layer.AddState(Hidden, hidden);
        var shown = layer.AddState(Show, show);
        // No transition leads back to hidden, so a bridge once laid stays laid.
        layer.AddAnyStateTransition(shown).AddCondition(AnimatorConditionMode.If, 0f, Show);
        return controller;
    }

    /// <summary>A clip of the animal body's hop and squash at the given times.</summary>
    private static AnimationClip Clip(string name, float length, bool loop, params (float Time, float Y, float Squash)[] keys)
    {
        var clip = new AnimationClip(name) { Length = length, Loop = loop };
        var y = new AnimationCurve();
        var sx = new AnimationCurve();
        var sy = new AnimationCurve();
        foreach (var (time, up, squash) in keys)
        {
            y.AddKey(time, up);
            // Width and height sum to 2, so the body widens as it flattens: a squash of 0.92 gives
            // a width of 1.08.
            sx.AddKey(time, 2f - squash);
            sy.AddKey(time, squash);
        }

        clip.SetCurve<Transform>(AnimalBody, "LocalPosition.y", y);
        clip.SetCurve<Transform>(AnimalBody, "LocalScale.x", sx);
        clip.SetCurve<Transform>(AnimalBody, "LocalScale.y", sy);
        return clip;
    }
}
