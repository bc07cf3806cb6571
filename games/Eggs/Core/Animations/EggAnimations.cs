using EduTumbli.GameCore.Shell;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.Core.Animations;

/// <summary>
/// The animator content of the eggs, built in code over the bool "Visible" between "Hidden" and
/// "Visible": the egg fades through its <see cref="EggFade"/> and pops by the scale of its "Look"
/// child. A variant rocks the shown egg gently, as an egg waiting to be picked up does, and the
/// finale of a word's egg opens the shell on its chick.
/// </summary>
public static class EggAnimations
{
    public const float ShowSeconds = 0.35f;
    public const float FromScale = 0.3f;
    private const string Look = ShellViews.LookPath;

    /// <summary>Shown still: for an egg in flight or in the hand.</summary>
    public static AnimatorController Visible(string name) =>
        BoolAnimatorStates.Controller(
            name,
            ShellAnimations.VisibleParameter,
            Pose("hidden", 0f, FromScale),
            Showing("showing"),
            Pose("visible", 1f, 1f),
            Hiding("hiding"));

    /// <summary>Shown and rocking a little from side to side.</summary>
    public static AnimatorController Idle(string name)
    {
        var controller = Visible(name);
        var visible = controller.BaseLayer.FindState("Visible") ?? throw new InvalidOperationException("The egg's content has no \"Visible\" state.");
        visible.Motion = Rocking("rocking", 1.6f, 4f);
        return controller;
    }

    /// <summary>
    /// The finale of a word's egg: shown, the shell stands whole and the chick at
    /// <paramref name="chickPath"/> is folded away; hiding opens the shell and the chick pops out.
    /// The egg stays drawn throughout, so the chick stays in sight once hatched.
    /// </summary>
    public static AnimatorController Hatch(string name, string chickPath)
    {
        return BoolAnimatorStates.Controller(
            name,
            ShellAnimations.VisibleParameter,
            Hatched("hatched", 0f, 1f, chickPath),
            Hatched("closing", 1f, 0f, chickPath),
            Hatched("whole", 1f, 0f, chickPath),
            Opening("opening", 0.5f, chickPath));
    }

    private static AnimationClip Pose(string name, float blend, float scale)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        Fade(clip, AnimationCurve.Constant(0f, 0.1f, blend));
        ShellAnimations.SetScale(clip, Look, AnimationCurve.Constant(0f, 0.1f, scale));
        return clip;
    }

    private static AnimationClip Showing(string name)
    {
        var clip = new AnimationClip(name) { Length = ShowSeconds };
        Fade(clip, AnimationCurve.Linear(0f, 0f, ShowSeconds * 0.6f, 1f));
        ShellAnimations.SetScale(clip, Look, new AnimationCurve(new Keyframe(0f, FromScale), new Keyframe(ShowSeconds * 0.65f, 1.08f), new Keyframe(ShowSeconds, 1f)));
        return clip;
    }

    private static AnimationClip Hiding(string name)
    {
        var seconds = ShowSeconds * 0.7f;
        var clip = new AnimationClip(name) { Length = seconds };
        Fade(clip, AnimationCurve.Linear(0f, 1f, seconds, 0f));
        ShellAnimations.SetScale(clip, Look, AnimationCurve.EaseInOut(0f, 1f, seconds, FromScale));
        return clip;
    }

    private static AnimationClip Rocking(string name, float seconds, float degrees)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = true };
        Fade(clip, AnimationCurve.Constant(0f, seconds, 1f));
        ShellAnimations.SetScale(clip, Look, AnimationCurve.Constant(0f, seconds, 1f));
        clip.SetCurve<Transform>(Look, "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f),
            new Keyframe(seconds * 0.25f, degrees),
            new Keyframe(seconds * 0.75f, -degrees),
            new Keyframe(seconds, 0f)));
        return clip;
    }

    private static AnimationClip Hatched(string name, float shell, float chick, string chickPath)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        Fade(clip, AnimationCurve.Constant(0f, 0.1f, 1f));
        ShellAnimations.SetScale(clip, Look, AnimationCurve.Constant(0f, 0.1f, shell));
        ShellAnimations.SetScale(clip, chickPath, AnimationCurve.Constant(0f, 0.1f, chick));
        return clip;
    }

    private static AnimationClip Opening(string name, float seconds, string chickPath)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        Fade(clip, AnimationCurve.Constant(0f, seconds, 1f));
        ShellAnimations.SetScale(clip, Look, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.3f, 1.15f), new Keyframe(seconds, 0f)));
        ShellAnimations.SetScale(clip, chickPath, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.7f, 1.15f), new Keyframe(seconds, 1f)));
        clip.SetCurve<Transform>(chickPath, "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.6f, 0.35f), new Keyframe(seconds, 0f)));
        return clip;
    }

    /// <summary>The opacity, and whether the egg is drawn at all: not while fully faded.</summary>
    private static void Fade(AnimationClip clip, AnimationCurve blend)
    {
        clip.SetCurve<EggFade>("", nameof(EggFade.Blend), blend);
        var start = blend.Evaluate(blend.StartTime);
        var end = blend.Evaluate(blend.EndTime);
        clip.SetCurve<EggFade>("", nameof(EggFade.Visible), new AnimationCurve(new Keyframe(0f, start > 0f || end > 0f ? 1f : 0f), new Keyframe(blend.EndTime, end > 0f ? 1f : 0f)));
    }
}
