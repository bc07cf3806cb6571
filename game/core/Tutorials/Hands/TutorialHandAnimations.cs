using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Tutorials;

/// <summary>
/// The hands' animator content, built in code. The first layer shows and hides the hand (the bool
/// "Visible": "Hidden", "Showing", "Visible", "Hiding"); the second loops its gesture: a tap on the
/// spot, or a press, a move along the way (<see cref="SpeedTutorialHandBase.DragAmount"/>, with the
/// "EnableSpeed" and "DisableSpeed" events around it) and a release.
/// </summary>
public static class TutorialHandAnimations
{
    public const string VisibleParameter = "Visible";
    public const string HandPath = "Hand";
    public const string RingPath = "Ring";

    /// <summary>Where the hand hovers above the spot between touches, in world units.</summary>
    public const float Hover = 0.35f;

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.35f;

    /// <summary>The gesture clip's start and end of the move along the way, in seconds.</summary>
    public const float MoveStart = 0.55f;
    public const float MoveEnd = 1.75f;

    public static AnimatorController Tap() => Build("TapTutorialHand", TapClip());

    public static AnimatorController Drag(string name) => Build(name, DragClip());

    private static AnimatorController Build(string name, AnimationClip gesture)
    {
        var controller = BoolAnimatorStates.Controller(
            name,
            VisibleParameter,
            Hold("hidden", 0f),
            Fade("showing", ShowSeconds, 0f, 1f),
            Hold("visible", 1f),
            Fade("hiding", HideSeconds, 1f, 0f));

        var gestures = controller.AddLayer("Gesture");
        gestures.DefaultState = gestures.AddState("Gesture", gesture);
        return controller;
    }

    /// <summary>Down onto the spot, a press with a ring flash, and back up; 1.3 s, looped.</summary>
    private static AnimationClip TapClip()
    {
        var clip = new AnimationClip("tap") { Length = 1.3f, Loop = true };
        clip.SetCurve<Transform>(HandPath, "LocalPosition.y", Curve((0f, Hover), (0.35f, 0f), (0.6f, 0f), (1.3f, Hover)));
        var press = Curve((0f, 1f), (0.35f, 1f), (0.45f, 0.88f), (0.6f, 1f), (1.3f, 1f));
        clip.SetCurve<Transform>(HandPath, "LocalScale.x", press);
        clip.SetCurve<Transform>(HandPath, "LocalScale.y", press);
        Ring(clip, 0.42f);
        clip.SetCurve<TutorialHandLook>("", nameof(TutorialHandLook.GestureAlpha), AnimationCurve.Constant(0f, 1.3f, 1f));
        return clip;
    }

    /// <summary>Appear at the start, press, move to the end, release, fade, and wait a moment; 2.6 s, looped.</summary>
    private static AnimationClip DragClip()
    {
        var clip = new AnimationClip("drag") { Length = 2.6f, Loop = true };
        clip.SetCurve<TutorialHandLook>("", nameof(TutorialHandLook.GestureAlpha), Curve((0f, 0f), (0.25f, 1f), (1.95f, 1f), (2.3f, 0f), (2.6f, 0f)));
        clip.SetCurve<Transform>(HandPath, "LocalPosition.y", Curve((0f, Hover), (0.25f, Hover), (0.45f, 0f), (MoveEnd, 0f), (1.95f, Hover), (2.6f, Hover)));
        var press = Curve((0f, 1f), (0.4f, 1f), (0.5f, 0.9f), (MoveEnd, 0.9f), (1.9f, 1f), (2.6f, 1f));
        clip.SetCurve<Transform>(HandPath, "LocalScale.x", press);
        clip.SetCurve<Transform>(HandPath, "LocalScale.y", press);
        Ring(clip, 0.45f);
        clip.SetCurve<SpeedTutorialHandBase>("", nameof(SpeedTutorialHandBase.DragAmount), Curve((0f, 0f), (MoveStart, 0f), (MoveEnd, 1f), (2.6f, 1f)));
        clip.AddEvent(MoveStart, nameof(SpeedTutorialHandBase.EnableSpeed));
        clip.AddEvent(MoveEnd, nameof(SpeedTutorialHandBase.DisableSpeed));
        return clip;
    }

    /// <summary>A ring that flashes out from the fingertip at the moment of the press.</summary>
    private static void Ring(AnimationClip clip, float at)
    {
        var end = clip.Length;
        var scale = Curve((0f, 0.2f), (at, 0.2f), (at + 0.45f, 0.75f), (end, 0.75f));
        clip.SetCurve<Transform>(RingPath, "LocalScale.x", scale);
        clip.SetCurve<Transform>(RingPath, "LocalScale.y", scale);
        clip.SetCurve<TutorialHandLook>("", nameof(TutorialHandLook.RingAlpha), Curve((0f, 0f), (at, 0f), (at + 0.08f, 1f), (at + 0.45f, 0f), (end, 0f)));
    }

    private static AnimationClip Hold(string name, float visibility)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        clip.SetCurve<TutorialHandLook>("", nameof(TutorialHandLook.Visibility), AnimationCurve.Constant(0f, 0.1f, visibility));
        return clip;
    }

    private static AnimationClip Fade(string name, float seconds, float from, float to)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        clip.SetCurve<TutorialHandLook>("", nameof(TutorialHandLook.Visibility), AnimationCurve.EaseInOut(0f, from, seconds, to));
        return clip;
    }

    /// <summary>A curve through the keys with flat tangents: eased between keys, held where two keys agree.</summary>
    private static AnimationCurve Curve(params (float Time, float Value)[] keys)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in keys)
        {
            curve.AddKey(time, value);
        }

        return curve;
    }
}
